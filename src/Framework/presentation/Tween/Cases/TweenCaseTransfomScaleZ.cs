using Engine;

namespace Vek;

/// <summary>Scales the local z alone.</summary>
public sealed class TweenCaseTransfomScaleZ : TweenCaseFunction<Transform, float>
{
    public TweenCaseTransfomScaleZ(Transform tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.LocalScale.z;
    }

    public override void Invoke(float deltaTime)
    {
        var value = tweenObject.LocalScale;
        value.z = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));
        tweenObject.LocalScale = value;
    }

    public override void DefaultComplete()
    {
        var value = tweenObject.LocalScale;
        value.z = resultValue;
        tweenObject.LocalScale = value;
    }
}
