using Engine;

namespace Vek;

/// <summary>Fades the alpha of a TextMesh, keeping its current red, green and blue.</summary>
public sealed class TweenCaseTextMeshFade(TextMesh tweenObject, float resultValue)
    : TweenCaseFloatProperty<TextMesh>(tweenObject, resultValue, static t => t.Colour.a, static (t, v) => t.Colour = t.Colour with { a = v });
