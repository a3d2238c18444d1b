namespace Engine;

/// <summary>A sprite (or plain colour) drawn in a UI rectangle: simple, nine-sliced, tiled or partly filled.</summary>
/// <remarks>
/// Sprite pixels map to canvas units at 100 pixels per unit (one pixel per unit for a sprite of 100 pixels per world unit),
/// divided by <see cref="PixelsPerUnitMultiplier"/>; that is the native size and the size of slice borders and tiles.
/// </remarks>
public class UiImage : UiGraphic, IUiLayoutSource
{
    private const float ReferencePixelsPerUnit = 100f;

    [Saved("sprite")] private Sprite? m_sprite;
    [Saved("type")] private UiImageType m_type;
    [Saved("preserveAspect")] private bool m_preserveAspect;
    [Saved("fillCenter")] private bool m_fillCenter = true;
    [Saved("fillMethod")] private UiFillMethod m_fillMethod = UiFillMethod.Radial360;
    [Saved("fillOrigin")] private int m_fillOrigin;
    [Saved("fillAmount")] private float m_fillAmount = 1f;
    [Saved("fillClockwise")] private bool m_fillClockwise = true;
    [Saved("pixelsPerUnitMultiplier")] private float m_pixelsPerUnitMultiplier = 1f;

    private readonly List<Draw2DVertex> m_vertices = new();

    /// <summary>The sprite drawn, or null for a plain rectangle of <see cref="UiGraphic.Colour"/>.</summary>
    public Sprite? Sprite
    {
        get => m_sprite is { IsDestroyed: false } s ? s : null;
        set
        {
            m_sprite = value;
            UiChanges.Bump();
        }
    }

    /// <summary>Simple, sliced, tiled or filled.</summary>
    public UiImageType Type
    {
        get => m_type;
        set => m_type = value;
    }

    /// <summary>Keeps the sprite's aspect (simple and filled images), fitting it inside the rectangle by the pivot.</summary>
    public bool PreserveAspect
    {
        get => m_preserveAspect;
        set => m_preserveAspect = value;
    }

    /// <summary>Whether a sliced image draws its centre.</summary>
    public bool FillCenter
    {
        get => m_fillCenter;
        set => m_fillCenter = value;
    }

    /// <summary>Horizontal, vertical or radial (filled images).</summary>
    public UiFillMethod FillMethod
    {
        get => m_fillMethod;
        set => m_fillMethod = value;
    }

    /// <summary>Where the fill starts: 0 left/bottom, 1 right/top for linear fills; 0 bottom, 1 right, 2 top, 3 left for radial ones.</summary>
    public int FillOrigin
    {
        get => m_fillOrigin;
        set
        {
            if (value < 0 || value > 3)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A fill origin is 0 to 3 (radial) or 0 to 1 (horizontal, vertical).");
            m_fillOrigin = value;
        }
    }

    /// <summary>How much of a filled image shows, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => m_fillAmount;
        set => m_fillAmount = FloatMath.Clamp01(value);
    }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise
    {
        get => m_fillClockwise;
        set => m_fillClockwise = value;
    }

    /// <summary>Divides the sprite's size in canvas units (larger values make borders and tiles smaller); must be positive.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => m_pixelsPerUnitMultiplier;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The pixels-per-unit multiplier must be positive; 1 keeps the sprite's own size.");
            m_pixelsPerUnitMultiplier = value;
            UiChanges.Bump();
        }
    }

    /// <summary>The sprite's size in canvas units, or zero without a sprite.</summary>
    public Vector2 NativeSize => Sprite is { } s ? s.NativeSize * UnitsPerPixel(s) : Vector2.Zero;

    /// <summary>Resizes the rectangle to the sprite's native size (anchors drawn together at their lower corner).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
            return;
        var rect = UiRect;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = NativeSize;
    }

    /// <summary>Builds the image's triangles in local space (three vertices per triangle); what drawing and tests use.</summary>
    public void BuildGeometry(List<Draw2DVertex> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var rect = UiRect.Rect;
        var sprite = Sprite;
        var uv = sprite?.UvRect ?? new Rect(0f, 0f, 1f, 1f);
        var colour = Colour;
        switch (m_type)
        {
            case UiImageType.Sliced when sprite is not null && sprite.Border != default:
                var k = UnitsPerPixel(sprite);
                var b = sprite.Border;
                var tex = sprite.Texture;
                UiImageGeometry.Sliced(into, rect, uv, b * k, new Vector4(b.x / tex.Width, b.y / tex.Height, b.z / tex.Width, b.w / tex.Height), m_fillCenter, colour);
                break;
            case UiImageType.Tiled when sprite is not null:
                UiImageGeometry.Tiled(into, rect, NativeSize, uv, colour);
                break;
            case UiImageType.Filled:
                rect = Fitted(rect, sprite);
                if (m_fillMethod == UiFillMethod.Radial360)
                    UiImageGeometry.Radial(into, rect, uv, m_fillAmount, m_fillOrigin, m_fillClockwise, colour);
                else
                    UiImageGeometry.Linear(into, rect, uv, m_fillAmount, m_fillMethod == UiFillMethod.Vertical, m_fillOrigin, colour);
                break;
            default:
                UiImageGeometry.Quad(into, Fitted(rect, sprite), uv, colour);
                break;
        }
    }

    int IUiLayoutSource.LayoutPriority => 0;

    float IUiLayoutSource.MinSize(int axis) => 0f;

    float IUiLayoutSource.PreferredSize(int axis) => NativeSize[axis];

    float IUiLayoutSource.FlexibleSize(int axis) => -1f;

    /// <inheritdoc/>
    protected internal override void Paint(UiPainter painter)
    {
        var sprite = Sprite;
        if (m_type == UiImageType.Simple || (m_type == UiImageType.Sliced && (sprite is null || sprite.Border == default)))
        {
            var rect = Fitted(UiRect.Rect, sprite);
            painter.AddQuad(rect, sprite?.Texture, sprite?.UvRect ?? new Rect(0f, 0f, 1f, 1f), Colour);
            return;
        }
        m_vertices.Clear();
        BuildGeometry(m_vertices);
        painter.AddTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_vertices), sprite?.Texture);
    }

    private Rect Fitted(Rect rect, Sprite? sprite)
    {
        if (!m_preserveAspect || sprite is null || m_type is UiImageType.Sliced or UiImageType.Tiled)
            return rect;
        var size = sprite.NativeSize;
        if (!(size.x > 0f) || !(size.y > 0f) || !(rect.width > 0f) || !(rect.height > 0f))
            return rect;
        var spriteAspect = size.x / size.y;
        var pivot = UiRect.Pivot;
        if (rect.width / rect.height > spriteAspect)
        {
            var w = rect.height * spriteAspect;
            return new Rect(rect.x + ((rect.width - w) * pivot.x), rect.y, w, rect.height);
        }
        var h = rect.width / spriteAspect;
        return new Rect(rect.x, rect.y + ((rect.height - h) * pivot.y), rect.width, h);
    }

    private float UnitsPerPixel(Sprite sprite) => ReferencePixelsPerUnit / sprite.PixelsPerUnit / m_pixelsPerUnitMultiplier;
}
