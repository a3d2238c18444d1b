/*
 * Evaluates Ease.OutQuint, a fifth-power curve that starts fast and decelerates.
 */
using Engine;

namespace Vek;

/// <summary>The QuintOut curve.</summary>
public sealed class QuintOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.OutQuint, p);
}
