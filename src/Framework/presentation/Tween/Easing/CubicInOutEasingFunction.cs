/*
 * Passes p to the shared Easing.Evaluate with Ease.InOutCubic, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The CubicInOut curve.</summary>
public sealed class CubicInOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InOutCubic, p);
}
