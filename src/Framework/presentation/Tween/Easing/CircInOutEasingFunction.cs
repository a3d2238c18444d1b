/*
 * Passes p to the shared Easing.Evaluate with Ease.InOutCirc, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The CircInOut curve.</summary>
public sealed class CircInOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InOutCirc, p);
}
