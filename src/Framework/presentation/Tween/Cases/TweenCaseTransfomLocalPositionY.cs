using Engine;

namespace Vek;

/// <summary>Moves the local y alone.</summary>
public sealed class TweenCaseTransfomLocalPositionY : TweenCaseFunction<Transform, float>
{
    public TweenCaseTransfomLocalPositionY(Transform tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.LocalPosition.y;
    }

    public override void Invoke(float deltaTime)
    {
        var value = tweenObject.LocalPosition;
        value.y = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));
        tweenObject.LocalPosition = value;
    }

    public override void DefaultComplete()
    {
        var value = tweenObject.LocalPosition;
        value.y = resultValue;
        tweenObject.LocalPosition = value;
    }
}
