/*
 * Evaluates Ease.OutQuart, a fourth-power curve that starts fast and decelerates.
 */
using Engine;

namespace Vek;

/// <summary>The QuartOut curve.</summary>
public sealed class QuartOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.OutQuart, p);
}
