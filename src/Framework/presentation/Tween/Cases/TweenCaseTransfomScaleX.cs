using Engine;

namespace Vek;

/// <summary>Scales the local x alone.</summary>
public sealed class TweenCaseTransfomScaleX : TweenCaseFunction<Transform, float>
{
    public TweenCaseTransfomScaleX(Transform tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.LocalScale.x;
    }

    public override void Invoke(float deltaTime)
    {
        var value = tweenObject.LocalScale;
        value.x = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));
        tweenObject.LocalScale = value;
    }

    public override void DefaultComplete()
    {
        var value = tweenObject.LocalScale;
        value.x = resultValue;
        tweenObject.LocalScale = value;
    }
}
