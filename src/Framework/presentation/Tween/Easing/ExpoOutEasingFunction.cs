/*
 * Evaluates the engine's Ease.OutExpo curve, which starts fast and levels off.
 */
using Engine;

namespace Vek;

/// <summary>The ExpoOut curve.</summary>
public sealed class ExpoOutEasingFunction : IEasingFunction
{
    public float Interpolate(float p) => Easing.Evaluate(Ease.OutExpo, p);
}
