/*
 * Passes p to the shared Easing.Evaluate with Ease.InBack, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The BackIn curve.</summary>
public sealed class BackInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InBack, p);
}
