/*
 * Evaluates Ease.InQuad, a squared curve that starts slowly and accelerates.
 */
using Engine;

namespace Vek;

/// <summary>The QuadIn curve.</summary>
public sealed class QuadInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InQuad, p);
}
