/*
 * Evaluates Ease.InOutSine, a gentle sine curve that is slow at both ends.
 */
using Engine;

namespace Vek;

/// <summary>The SineInOut curve.</summary>
public sealed class SineInOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InOutSine, p);
}
