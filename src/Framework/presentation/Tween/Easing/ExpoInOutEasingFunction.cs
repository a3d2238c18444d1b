/*
 * Passes p to the shared Easing.Evaluate with Ease.InOutExpo, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The ExpoInOut curve.</summary>
public sealed class ExpoInOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InOutExpo, p);
}
