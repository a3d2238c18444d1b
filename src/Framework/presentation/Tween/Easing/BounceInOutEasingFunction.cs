/*
 * Passes p to the shared Easing.Evaluate with Ease.InOutBounce, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The BounceInOut curve.</summary>
public sealed class BounceInOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InOutBounce, p);
}
