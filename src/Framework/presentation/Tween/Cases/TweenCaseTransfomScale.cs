/*
 * Reads the starting local scale at construction; an easing that leaves 0 to 1 overshoots the
 * result, and completion then writes it exactly.
 */
using Engine;

namespace Vek;

/// <summary>Scales locally.</summary>
public sealed class TweenCaseTransfomScale : TweenCaseFunction<Transform, Vector3>
{
    public TweenCaseTransfomScale(Transform tweenObject, Vector3 resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.LocalScale;
    }

    public override void Invoke(float deltaTime) => tweenObject.LocalScale = Vector3.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.LocalScale = resultValue;
}
