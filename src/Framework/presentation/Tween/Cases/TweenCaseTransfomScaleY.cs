using Engine;

namespace Vek;

/// <summary>Scales the local y alone.</summary>
public sealed class TweenCaseTransfomScaleY : TweenCaseFunction<Transform, float>
{
    public TweenCaseTransfomScaleY(Transform tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.LocalScale.y;
    }

    public override void Invoke(float deltaTime)
    {
        var value = tweenObject.LocalScale;
        value.y = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));
        tweenObject.LocalScale = value;
    }

    public override void DefaultComplete()
    {
        var value = tweenObject.LocalScale;
        value.y = resultValue;
        tweenObject.LocalScale = value;
    }
}
