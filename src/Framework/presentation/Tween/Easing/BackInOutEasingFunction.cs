/*
 * Passes p to the shared Easing.Evaluate with Ease.InOutBack, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The BackInOut curve.</summary>
public sealed class BackInOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InOutBack, p);
}
