/*
 * Passes p to the shared Easing.Evaluate with Ease.InExpo, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The ExpoIn curve.</summary>
public sealed class ExpoInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InExpo, p);
}
