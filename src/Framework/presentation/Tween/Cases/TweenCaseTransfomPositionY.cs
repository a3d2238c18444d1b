using Engine;

namespace Vek;

/// <summary>Moves the world y alone.</summary>
public sealed class TweenCaseTransfomPositionY : TweenCaseFunction<Transform, float>
{
    public TweenCaseTransfomPositionY(Transform tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Position.y;
    }

    public override void Invoke(float deltaTime)
    {
        var value = tweenObject.Position;
        value.y = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));
        tweenObject.Position = value;
    }

    public override void DefaultComplete()
    {
        var value = tweenObject.Position;
        value.y = resultValue;
        tweenObject.Position = value;
    }
}
