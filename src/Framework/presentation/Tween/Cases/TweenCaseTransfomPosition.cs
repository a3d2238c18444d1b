/*
 * Reads the start position at construction, not at the first Invoke, then writes the eased point
 * between start and result; completion writes the exact result.
 */
using Engine;

namespace Vek;

/// <summary>Moves the world position.</summary>
public sealed class TweenCaseTransfomPosition : TweenCaseFunction<Transform, Vector3>
{
    public TweenCaseTransfomPosition(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Position;
    }

    public override void Invoke(float deltaTime) => tweenObject.Position = Vector3.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.Position = resultValue;
}
