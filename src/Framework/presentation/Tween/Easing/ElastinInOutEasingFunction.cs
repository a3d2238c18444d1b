/*
 * Passes p to the shared Easing.Evaluate with Ease.InOutElastic, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The ElastinInOut curve.</summary>
public sealed class ElastinInOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InOutElastic, p);
}
