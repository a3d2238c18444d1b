using Engine;

namespace Vek;

/// <summary>Moves the local x alone.</summary>
public sealed class TweenCaseTransfomLocalPositionX : TweenCaseFunction<Transform, float>
{
    public TweenCaseTransfomLocalPositionX(Transform tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.LocalPosition.x;
    }

    public override void Invoke(float deltaTime)
    {
        var value = tweenObject.LocalPosition;
        value.x = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));
        tweenObject.LocalPosition = value;
    }

    public override void DefaultComplete()
    {
        var value = tweenObject.LocalPosition;
        value.x = resultValue;
        tweenObject.LocalPosition = value;
    }
}
