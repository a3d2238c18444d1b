/*
 * Evaluates Ease.OutSine, a gentle sine curve that starts fast and decelerates.
 */
using Engine;

namespace Vek;

/// <summary>The SineOut curve.</summary>
public sealed class SineOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.OutSine, p);
}
