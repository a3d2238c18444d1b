/*
 * Eases an object's position relative to its parent, so it still moves along with a parent that
 * moves.
 */
using Engine;

namespace Vek;

/// <summary>Moves the local position.</summary>
public sealed class TweenCaseTransfomLocalMove : TweenCaseFunction<Transform, Vector3>
{
    public TweenCaseTransfomLocalMove(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.LocalPosition;
    }

    /// <summary>
    /// Writes all three axes, so single-axis moves on the same object would be overwritten.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.LocalPosition = Vector3.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.LocalPosition = resultValue;
}
