/*
 * Passes p to the shared Easing.Evaluate with Ease.OutCubic, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The CubicOut curve.</summary>
public sealed class CubicOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.OutCubic, p);
}
