using Engine;

namespace Vek;

/// <summary>Fills an image.</summary>
public sealed class TweenCaseImageFill : TweenCaseFunction<UiImage, float>
{
    public TweenCaseImageFill(UiImage tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.FillAmount;
    }

    public override void Invoke(float deltaTime) => tweenObject.FillAmount = startValue + ((resultValue - startValue) * Interpolate(state));

    public override void DefaultComplete() => tweenObject.FillAmount = resultValue;
}
