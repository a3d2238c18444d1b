/*
 * Passes p to the shared Easing.Evaluate with Ease.InElastic, keeping no state.
 */
using Engine;

namespace Vek;

/// <summary>The ElasticIn curve.</summary>
public sealed class ElasticInEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.InElastic, p);
}
