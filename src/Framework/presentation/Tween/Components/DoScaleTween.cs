/*
 * Connects the transform's local scale to the base class's loop, which sets the start scale before
 * each case begins.
 */
using Engine;

namespace Vek;

/// <summary>Loops the local scale.</summary>
public sealed class DoScaleTween : TweenComponent<Transform, Vector3>
{
    protected override Vector3 GetTargetValue() => TargetComponent.LocalScale;

    protected override void SetTargetValue(Vector3 value) => TargetComponent.LocalScale = value;

    protected override TweenCase StartCase() => TargetComponent.DOCustomScale(endValue, duration);

    /// <summary>
    /// The step is added, not multiplied: 1 to 1.5 is followed by 1.5 to 2.
    /// </summary>
    protected override void IncrementLoopChangeValues() => (startValue, endValue) = (endValue, endValue + (endValue - startValue));
}
