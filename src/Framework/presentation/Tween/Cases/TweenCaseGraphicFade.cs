using Engine;

namespace Vek;

/// <summary>Fades the alpha of a UiGraphic, keeping its current red, green and blue.</summary>
public sealed class TweenCaseGraphicFade(UiGraphic tweenObject, float resultValue)
    : TweenCaseFloatProperty<UiGraphic>(tweenObject, resultValue, static t => t.Colour.a, static (t, v) => t.Colour = t.Colour with { a = v });
