/*
 * Passes p to the shared Easing.Evaluate with Ease.InCirc, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The CircIn curve.</summary>
public sealed class CircInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InCirc, p);
}
