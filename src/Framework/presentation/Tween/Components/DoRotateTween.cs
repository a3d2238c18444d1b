/*
 * Connects the transform's Euler angles to the base class's loop, which sets the start angles
 * before each case begins.
 */
using Engine;

namespace Vek;

/// <summary>Loops the world Euler angles.</summary>
public sealed class DoRotateTween : TweenComponent<Transform, Vector3>
{
    protected override Vector3 GetTargetValue() => TargetComponent.EulerAngles;

    protected override void SetTargetValue(Vector3 value) => TargetComponent.EulerAngles = value;

    protected override TweenCase StartCase() => TargetComponent.DOCustomRotate(endValue, duration);

    /// <summary>
    /// Carries the turn on by the same step: 0 to 90 is followed by 90 to 180.
    /// </summary>
    protected override void IncrementLoopChangeValues() => (startValue, endValue) = (endValue, endValue + (endValue - startValue));
}
