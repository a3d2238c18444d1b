using System.Globalization;

namespace Engine;

/// <summary>A rectangle of a texture with a pivot and a scale (pixels per world unit), drawn by sprite renderers and UI images.</summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>The texture the sprite is cut from.</summary>
    public Texture2D Texture { get; }

    /// <summary>The sprite's rectangle in the texture, in pixels from the bottom-left.</summary>
    public Rect Rect { get; }

    /// <summary>The same rectangle (textures are not trimmed or rotated in atlases here).</summary>
    public Rect TextureRect => Rect;

    /// <summary>The pivot in pixels from the rectangle's bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Texture pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>The rectangle's size in pixels (what a UI image's native size is).</summary>
    public Vector2 NativeSize => new(Rect.width, Rect.height);

    /// <summary>The rectangle in texture coordinates (0..1).</summary>
    public Rect UvRect => new(Rect.x / Texture.Width, Rect.y / Texture.Height, Rect.width / Texture.Width, Rect.height / Texture.Height);

    /// <summary>The box the sprite covers in its object's local space, in world units (zero depth).</summary>
    public Bounds Bounds
    {
        get
        {
            var size = new Vector3(Rect.width / PixelsPerUnit, Rect.height / PixelsPerUnit, 0f);
            var centre = new Vector3(((Rect.width * 0.5f) - Pivot.x) / PixelsPerUnit, ((Rect.height * 0.5f) - Pivot.y) / PixelsPerUnit, 0f);
            return new Bounds(centre, size);
        }
    }

    /// <summary>Makes a sprite; <paramref name="pivotFraction"/> is a fraction of the rectangle ((0.5, 0.5) is its centre).</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivotFraction, float pixelsPerUnit = 100f) =>
        Create(texture, rect, pivotFraction, pixelsPerUnit, Vector4.Zero);

    /// <summary>Makes a sprite with nine-slice borders (left, bottom, right, top, in pixels).</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivotFraction, float pixelsPerUnit, Vector4 border)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0f || rect.height <= 0f || rect.x < 0f || rect.y < 0f || rect.xMax > texture.Width || rect.yMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), string.Create(CultureInfo.InvariantCulture, $"A sprite's rectangle {rect} must have a positive size and lie inside its {texture.Width} x {texture.Height} texture '{texture.Name}'."));
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be a positive number.");
        var pivot = new Vector2(pivotFraction.x * rect.width, pivotFraction.y * rect.height);
        return new Sprite(texture, rect, pivot, pixelsPerUnit, border) { Name = texture.Name };
    }

    /// <summary>A sprite covering a whole texture with its pivot at the centre.</summary>
    public static Sprite FromTexture(Texture2D texture, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
    }

    internal override void DestroyNowCore() => IsDestroyed = true;
}
