using Engine;

namespace Vek;

/// <summary>Moves the world z alone.</summary>
public sealed class TweenCaseTransfomPositionZ : TweenCaseFunction<Transform, float>
{
    public TweenCaseTransfomPositionZ(Transform tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Position.z;
    }

    public override void Invoke(float deltaTime)
    {
        var value = tweenObject.Position;
        value.z = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));
        tweenObject.Position = value;
    }

    public override void DefaultComplete()
    {
        var value = tweenObject.Position;
        value.z = resultValue;
        tweenObject.Position = value;
    }
}
