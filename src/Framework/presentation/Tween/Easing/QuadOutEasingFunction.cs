/*
 * Evaluates Ease.OutQuad, a squared curve that starts fast and decelerates.
 */
using Engine;

namespace Vek;

/// <summary>The QuadOut curve.</summary>
public sealed class QuadOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.OutQuad, p);
}
