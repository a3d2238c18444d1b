namespace Engine;

/// <summary>A whole texture (or a render texture) drawn in a UI rectangle, showing the part given by a uv rectangle.</summary>
public class UiTextureImage : UiGraphic
{
    [Saved("texture")] private Texture? m_texture;
    [Saved("uvRect")] private Rect m_uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>The texture drawn, or null for a plain rectangle of <see cref="UiGraphic.Colour"/>.</summary>
    public Texture? Texture
    {
        get => m_texture is { IsDestroyed: false } t ? t : null;
        set
        {
            m_texture = value;
            UiChanges.Bump();
        }
    }

    /// <summary>The part of the texture shown, in texture coordinates (0..1 from the bottom-left).</summary>
    public Rect UvRect
    {
        get => m_uvRect;
        set => m_uvRect = value;
    }

    /// <summary>The shown part's size in texture pixels, or zero without a texture.</summary>
    public Vector2 NativeSize => Texture is { } t ? new Vector2(t.Width * MathF.Abs(m_uvRect.width), t.Height * MathF.Abs(m_uvRect.height)) : Vector2.Zero;

    /// <summary>Resizes the rectangle to the shown part's pixel size (anchors drawn together at their lower corner).</summary>
    public void SetNativeSize()
    {
        if (Texture is null)
            return;
        var rect = UiRect;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = NativeSize;
    }

    /// <inheritdoc/>
    protected internal override void Paint(UiPainter painter) => painter.AddQuad(UiRect.Rect, Texture, m_uvRect, Colour);
}
