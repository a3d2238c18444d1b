/*
 * Evaluates Ease.InOutQuint, a fifth-power curve that is slow at both ends.
 */
using Engine;

namespace Vek;

/// <summary>The QuintInOut curve.</summary>
public sealed class QuintInOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InOutQuint, p);
}
