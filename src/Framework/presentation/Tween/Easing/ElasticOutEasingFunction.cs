/*
 * Passes p to the shared Easing.Evaluate with Ease.OutElastic, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The ElasticOut curve.</summary>
public sealed class ElasticOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.OutElastic, p);
}
