/*
 * Passes p to the shared Easing.Evaluate with Ease.OutBounce, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The BounceOut curve.</summary>
public sealed class BounceOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.OutBounce, p);
}
