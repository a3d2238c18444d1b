/*
 * Stretches progress over the curve's time, so the last key is reached at p = 1 wherever it lies.
 */
using Engine;

namespace Vek;

/// <summary>An easing read from a curve over its whole time.</summary>
public sealed class AnimationCurveEasingFunction : IEasingFunction
{
    public Curve easingCurve;
    public float totalEasingTime;

    public AnimationCurveEasingFunction(Curve easingCurve)
    {
        ArgumentNullException.ThrowIfNull(easingCurve);
        if (easingCurve.Length == 0)
            throw new ArgumentException("The easing curve has no keys: give it at least one key.", nameof(easingCurve));
        this.easingCurve = easingCurve;
        // Read once; a last key moved later is not noticed.
        totalEasingTime = easingCurve.LastKeyTime;
    }

    /// <summary>
    /// With the last key at time 2, p 0.5 reads the curve at 1.
    /// </summary>
    public float Interpolate(float p) => easingCurve.Evaluate(p * totalEasingTime);
}
