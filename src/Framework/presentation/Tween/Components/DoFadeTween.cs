/*
 * Connects a fade group's alpha to the base class's loop, which writes the start alpha before
 * asking for the case.
 */
using Engine;

namespace Vek;

/// <summary>Loops a fade group's alpha.</summary>
public sealed class DoFadeTween : TweenComponent<UiFadeGroup, float>
{
    protected override float GetTargetValue() => TargetComponent.Alpha;

    protected override void SetTargetValue(float value) => TargetComponent.Alpha = value;

    protected override TweenCase StartCase() => TargetComponent.DOCustomFade(endValue, duration);

    /// <summary>
    /// Keeps the step: 0 to 0.25 is followed by 0.25 to 0.5.
    /// </summary>
    protected override void IncrementLoopChangeValues() => (startValue, endValue) = (endValue, endValue + (endValue - startValue));
}
