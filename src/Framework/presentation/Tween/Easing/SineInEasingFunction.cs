/*
 * Evaluates Ease.InSine, a gentle sine curve that starts slowly and accelerates.
 */
using Engine;

namespace Vek;

/// <summary>The SineIn curve.</summary>
public sealed class SineInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InSine, p);
}
