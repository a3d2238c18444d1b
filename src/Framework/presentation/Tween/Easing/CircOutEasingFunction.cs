/*
 * Passes p to the shared Easing.Evaluate with Ease.OutCirc, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The CircOut curve.</summary>
public sealed class CircOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.OutCirc, p);
}
