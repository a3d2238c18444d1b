/*
 * Passes p to the shared Easing.Evaluate with Ease.OutBack, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The BackOut curve.</summary>
public sealed class BackOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.OutBack, p);
}
