/*
 * Passes p to the shared Easing.Evaluate with Ease.InBounce, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The BounceIn curve.</summary>
public sealed class BounceInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InBounce, p);
}
