/*
 * Eases all four channels of a UI graphic's colour, alpha included.
 */
using Engine;

namespace Vek;

/// <summary>Tints a UI graphic.</summary>
public sealed class TweenCaseGraphicColor : TweenCaseFunction<UiGraphic, Colour>
{
    public TweenCaseGraphicColor(UiGraphic tweenObject, Colour resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Colour;
    }

    /// <summary>
    /// Overwrites the whole colour, so a separate fade on the same graphic would compete with it.
    /// </summary>
    public override void Invoke(float deltaTime) => tweenObject.Colour = Colour.LerpUnclamped(startValue, resultValue, Interpolate(state));

    public override void DefaultComplete() => tweenObject.Colour = resultValue;
}
