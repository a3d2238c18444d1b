/*
 * Passes p to the shared Easing.Evaluate with Ease.InCubic, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The CubicIn curve.</summary>
public sealed class CubicInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InCubic, p);
}
