/*
 * Supplies the looping base class with the property to read and write and the case to run for each
 * loop.
 */
using Engine;

namespace Vek;

/// <summary>Loops the anchored 3D position.</summary>
public sealed class DoAnchoredPositionTween : TweenComponent<UiRect, Vector3>
{
    protected override Vector3 GetTargetValue() => TargetComponent.AnchoredPosition3D;

    protected override void SetTargetValue(Vector3 value) => TargetComponent.AnchoredPosition3D = value;

    protected override TweenCase StartCase() => TargetComponent.DOCustomAnchoredPosition(endValue, duration);

    /// <summary>
    /// The right side is read before either field changes: 0 to 10 becomes 10 to 20.
    /// </summary>
    protected override void IncrementLoopChangeValues() => (startValue, endValue) = (endValue, endValue + (endValue - startValue));
}
