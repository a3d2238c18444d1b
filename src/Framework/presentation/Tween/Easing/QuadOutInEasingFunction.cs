/*
 * Evaluates Ease.InOutQuad, so progress is slow at both ends and fastest midway.
 */
using Engine;

namespace Vek;

/// <summary>The QuadOutIn curve.</summary>
public sealed class QuadOutInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InOutQuad, p);
}
