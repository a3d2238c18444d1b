namespace Engine;

/// <summary>Draws a sprite as a tinted quad in the x-y plane of its object, simple, nine-sliced or tiled.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Saved("colour")] private Colour m_colour = Colour.White;
    [Saved("flipX")] private bool m_flipX;
    [Saved("flipY")] private bool m_flipY;
    [Saved("drawMode")] private SpriteDrawMode m_drawMode;
    [Saved("sprite")] private Sprite? m_sprite;
    [Saved("size")] private Vector2 m_size = Vector2.One;
    private Mesh? m_mesh;
    private (Sprite? Sprite, Vector2 Size, SpriteDrawMode Mode, bool FlipX, bool FlipY, Colour Colour) m_built;

    /// <summary>The sprite drawn; setting one also sets <see cref="Size"/> to its size in world units.</summary>
    public Sprite? Sprite
    {
        get => m_sprite is { IsDestroyed: false } ? m_sprite : null;
        set
        {
            m_sprite = value;
            if (value is not null)
                m_size = new Vector2(value.Rect.width / value.PixelsPerUnit, value.Rect.height / value.PixelsPerUnit);
        }
    }

    /// <summary>Tint multiplied with the sprite's pixels.</summary>
    public Colour Colour
    {
        get => m_colour;
        set => m_colour = value;
    }

    /// <summary>Mirrors the sprite left to right.</summary>
    public bool FlipX
    {
        get => m_flipX;
        set => m_flipX = value;
    }

    /// <summary>Mirrors the sprite top to bottom.</summary>
    public bool FlipY
    {
        get => m_flipY;
        set => m_flipY = value;
    }

    /// <summary>How the sprite fills <see cref="Size"/>.</summary>
    public SpriteDrawMode DrawMode
    {
        get => m_drawMode;
        set => m_drawMode = value;
    }

    /// <summary>Drawn size in local units for sliced and tiled drawing (simple drawing uses the sprite's own size).</summary>
    public Vector2 Size
    {
        get => m_size;
        set => m_size = new Vector2(MathF.Max(0f, value.x), MathF.Max(0f, value.y));
    }

    internal override bool HasContent => Sprite is not null;

    internal override Material DefaultMaterial => Material.DefaultSprite;

    internal override Bounds ComputeLocalBounds(out Matrix4x4 localToWorld)
    {
        localToWorld = Transform.LocalToWorldMatrix;
        var sprite = Sprite;
        if (sprite is null)
            return default;
        var (min, max) = LocalRect(sprite);
        var b = default(Bounds);
        b.SetMinMax(new Vector3(min.x, min.y, 0f), new Vector3(max.x, max.y, 0f));
        return b;
    }

    internal override void CollectDraws(CameraPass pass, in Matrix4x4 world, float depth, int frame)
    {
        var sprite = Sprite!;
        var state = (sprite, m_size, DrawMode, FlipX, FlipY, Colour);
        if (m_mesh is null || m_built != state)
        {
            m_mesh ??= new Mesh { Name = "Sprite" };
            SpriteMeshBuilder.Build(m_mesh, sprite, LocalRect(sprite), DrawMode, FlipX, FlipY, Colour);
            m_built = state;
        }
        PassBuilder.Add(pass, MeshDrawKind.Mesh, this, m_mesh, 0, world, MaterialForSlot(0), sprite.Texture, depth);
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed()
    {
        if (m_mesh is not null)
            DestroyNow(m_mesh);
    }

    // The drawn rectangle in local units: the sprite's own for simple drawing, Size around the pivot otherwise.
    private (Vector2 Min, Vector2 Max) LocalRect(Sprite sprite)
    {
        var size = DrawMode == SpriteDrawMode.Simple ? new Vector2(sprite.Rect.width / sprite.PixelsPerUnit, sprite.Rect.height / sprite.PixelsPerUnit) : m_size;
        var pivot = new Vector2(sprite.Pivot.x / sprite.Rect.width, sprite.Pivot.y / sprite.Rect.height);
        var min = new Vector2(-pivot.x * size.x, -pivot.y * size.y);
        var max = min + size;
        if (FlipX)
            (min.x, max.x) = (-max.x, -min.x);
        if (FlipY)
            (min.y, max.y) = (-max.y, -min.y);
        return (min, max);
    }
}
