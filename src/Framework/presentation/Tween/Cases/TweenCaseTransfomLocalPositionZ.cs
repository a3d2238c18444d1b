using Engine;

namespace Vek;

/// <summary>Moves the local z alone.</summary>
public sealed class TweenCaseTransfomLocalPositionZ : TweenCaseFunction<Transform, float>
{
    public TweenCaseTransfomLocalPositionZ(Transform tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.LocalPosition.z;
    }

    public override void Invoke(float deltaTime)
    {
        var value = tweenObject.LocalPosition;
        value.z = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));
        tweenObject.LocalPosition = value;
    }

    public override void DefaultComplete()
    {
        var value = tweenObject.LocalPosition;
        value.z = resultValue;
        tweenObject.LocalPosition = value;
    }
}
