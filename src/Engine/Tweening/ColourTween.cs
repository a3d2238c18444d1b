namespace Engine;

internal sealed class ColourTween(Func<Colour> get, Action<Colour> set, Colour end, float duration, Ease? ease = null)
    : ValueTween<Colour>(get, set, end, duration, ease)
{
    protected override Colour Add(Colour a, Colour b) => a + b;

    protected override Colour Lerp(Colour a, Colour b, float t) => Colour.LerpUnclamped(a, b, t);

    // Colours are not whole numbers; snapping leaves them as they are.
    protected override Colour Snap(Colour value) => value;
}
