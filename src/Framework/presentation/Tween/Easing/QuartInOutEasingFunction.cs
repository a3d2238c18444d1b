/*
 * Evaluates Ease.InOutQuart, a fourth-power curve that is slow at both ends.
 */
using Engine;

namespace Vek;

/// <summary>The QuartInOut curve.</summary>
public sealed class QuartInOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InOutQuart, p);
}
