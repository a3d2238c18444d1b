/*
 * Evaluates Ease.InQuart, a fourth-power curve that starts slowly and accelerates.
 */
using Engine;

namespace Vek;

/// <summary>The QuartIn curve.</summary>
public sealed class QuartInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InQuart, p);
}
