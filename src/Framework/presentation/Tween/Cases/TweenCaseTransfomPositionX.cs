using Engine;

namespace Vek;

/// <summary>Moves the world x alone.</summary>
public sealed class TweenCaseTransfomPositionX : TweenCaseFunction<Transform, float>
{
    public TweenCaseTransfomPositionX(Transform tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Position.x;
    }

    public override void Invoke(float deltaTime)
    {
        var value = tweenObject.Position;
        value.x = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));
        tweenObject.Position = value;
    }

    public override void DefaultComplete()
    {
        var value = tweenObject.Position;
        value.x = resultValue;
        tweenObject.Position = value;
    }
}
