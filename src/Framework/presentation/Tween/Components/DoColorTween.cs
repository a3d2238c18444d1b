/*
 * Connects a graphic's colour to the base class's loop, which sets the start colour before
 * StartCase runs.
 */
using Engine;
using Vek;

namespace Tidewren;

/// <summary>Loops a UI graphic's colour.</summary>
public sealed class DoColorTween : TweenComponent<UiGraphic, Colour>
{
    protected override Colour GetTargetValue() => TargetComponent.Colour;

    protected override void SetTargetValue(Colour value) => TargetComponent.Colour = value;

    protected override TweenCase StartCase() => TargetComponent.DOCustomColor(endValue, duration);

    /// <summary>
    /// Adds the same colour step to each channel, so a channel going 0.2 to 0.4 next goes 0.4 to
    /// 0.6.
    /// </summary>
    protected override void IncrementLoopChangeValues() => (startValue, endValue) = (endValue, endValue + (endValue - startValue));
}
