using Engine;

namespace Vek;

/// <summary>Fades the alpha of a SpriteRenderer, keeping its current red, green and blue.</summary>
public sealed class TweenCaseSpriteRendererFade(SpriteRenderer tweenObject, float resultValue)
    : TweenCaseFloatProperty<SpriteRenderer>(tweenObject, resultValue, static t => t.Colour.a, static (t, v) => t.Colour = t.Colour with { a = v });
