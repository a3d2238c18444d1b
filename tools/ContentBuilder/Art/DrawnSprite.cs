namespace ContentBuilder.Art;

/// <summary>
/// A generated sprite: its asset name, the drawn pixels, the pivot as a fraction of the size measured from the
/// bottom-left (the engine's convention), and the nine-slice border. Pixels per unit is always 100.
/// </summary>
public sealed record DrawnSprite(string Name, RgbaCanvas Canvas, float PivotX, float PivotY, NineSlice Border)
{
    /// <summary>Texture pixels per world unit of every generated sprite.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>A centred sprite without slicing.</summary>
    public static DrawnSprite Centred(string name, RgbaCanvas canvas) => new(name, canvas, 0.5f, 0.5f, NineSlice.None);

    /// <summary>A centred sprite with nine-slice borders.</summary>
    public static DrawnSprite Sliced(string name, RgbaCanvas canvas, NineSlice border) => new(name, canvas, 0.5f, 0.5f, border);

    /// <summary>The sprite's PNG file.</summary>
    public byte[] ToPng() => Canvas.ToPng();
}
