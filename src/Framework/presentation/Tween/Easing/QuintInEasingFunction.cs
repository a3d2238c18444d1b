/*
 * Evaluates Ease.InQuint, a fifth-power curve that starts slowly and accelerates.
 */
using Engine;

namespace Vek;

/// <summary>The QuintIn curve.</summary>
public sealed class QuintInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InQuint, p);
}
