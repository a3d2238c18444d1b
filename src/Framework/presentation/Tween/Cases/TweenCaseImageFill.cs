/*
 * Eases an image's fill amount from its value at construction to the target.
 */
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

    /// <summary>
    /// An overshooting easing can write amounts beyond the target, as the lerp does not clamp.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.FillAmount = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.FillAmount = resultValue;
}
