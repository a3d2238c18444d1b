namespace Engine;

/// <summary>One screen-space UI element: a textured quad, a text run or a triangle list, in pixels with the origin bottom-left.</summary>
public readonly struct Draw2DItem
{
    internal Draw2DItem(Draw2DKind kind, Rect rect, Matrix4x4 transform, Texture? texture, Rect uvRect, Colour colour, Material? material,
        Rect? clipRect, string? text, int fontSize, FontStyle fontStyle, int vertexStart = 0, int vertexCount = 0)
    {
        VertexStart = vertexStart;
        VertexCount = vertexCount;
        Kind = kind;
        Rect = rect;
        Transform = transform;
        Texture = texture;
        UvRect = uvRect;
        Colour = colour;
        Material = material;
        HasClip = clipRect.HasValue;
        ClipRect = clipRect ?? default;
        Text = text;
        FontSize = fontSize;
        FontStyle = fontStyle;
    }

    /// <summary>For triangles: the first vertex in <see cref="Draw2DBatch.Vertices"/>.</summary>
    public int VertexStart { get; }

    /// <summary>For triangles: how many vertices (three per triangle).</summary>
    public int VertexCount { get; }

    /// <summary>Quad, text or triangles.</summary>
    public Draw2DKind Kind { get; }

    /// <summary>The element's rectangle before <see cref="Transform"/>; for text, the box whose top-left the first line starts at; for triangles, their bounds.</summary>
    public Rect Rect { get; }

    /// <summary>Maps the rectangle's space to screen pixels (identity for an axis-aligned element).</summary>
    public Matrix4x4 Transform { get; }

    /// <summary>The quad's texture, or null for plain colour.</summary>
    public Texture? Texture { get; }

    /// <summary>The part of the texture shown, in texture coordinates.</summary>
    public Rect UvRect { get; }

    /// <summary>Tint (quads) or text colour.</summary>
    public Colour Colour { get; }

    /// <summary>The UI material, or null for the default; a desaturating shader draws greyed out.</summary>
    public Material? Material { get; }

    /// <summary>True when <see cref="ClipRect"/> applies.</summary>
    public bool HasClip { get; }

    /// <summary>Screen rectangle outside which nothing of the element shows.</summary>
    public Rect ClipRect { get; }

    /// <summary>The text of a run.</summary>
    public string? Text { get; }

    /// <summary>Font size in pixels (one em).</summary>
    public int FontSize { get; }

    /// <summary>Font face.</summary>
    public FontStyle FontStyle { get; }

    /// <summary>True when the element draws greyed out.</summary>
    public bool Desaturate => Material is { Shader.Desaturates: true };
}
