using Engine;

namespace ContentBuilder;

/// <summary>How a picture is cut into a sprite: pivot (fractions of the size), pixels per unit and the 9-slice border in pixels (left, bottom, right, top).</summary>
public readonly record struct SpriteInfo(Vector2 Pivot, float PixelsPerUnit, Vector4 Border)
{
    /// <summary>Centre pivot, 100 pixels per unit, no border.</summary>
    public static SpriteInfo Default => new(new Vector2(0.5f, 0.5f), 100f, Vector4.Zero);

    /// <summary>The default settings with a 9-slice border (left, bottom, right, top) in pixels.</summary>
    public static SpriteInfo Sliced(float left, float bottom, float right, float top) =>
        Default with { Border = new Vector4(left, bottom, right, top) };
}
