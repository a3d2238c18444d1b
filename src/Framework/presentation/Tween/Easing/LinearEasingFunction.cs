/*
 * Evaluates Ease.Linear, so progress keeps a constant rate throughout.
 */
using Engine;

namespace Vek;

/// <summary>The Linear curve.</summary>
public sealed class LinearEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.Linear, p);
}
