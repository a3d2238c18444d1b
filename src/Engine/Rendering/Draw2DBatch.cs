using System.Runtime.InteropServices;

namespace Engine;

/// <summary>An ordered list of screen-space UI elements (one canvas, say), handed to the backend after the cameras.</summary>
/// <remarks>Fill it and pass it to <see cref="Graphics.Submit2D"/> each frame; reuse it across frames to avoid allocation.</remarks>
public sealed class Draw2DBatch
{
    private readonly List<Draw2DItem> m_items = new();
    private readonly List<Draw2DVertex> m_vertices = new();

    /// <summary>Batches draw in ascending order; equal orders keep submission order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Where the batch draws: null for the screen, or a render texture.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The elements, first drawn first.</summary>
    public ReadOnlySpan<Draw2DItem> Items => CollectionsMarshal.AsSpan(m_items);

    /// <summary>The vertices of every triangle element, in order; an element reads its own range.</summary>
    public ReadOnlySpan<Draw2DVertex> Vertices => CollectionsMarshal.AsSpan(m_vertices);

    /// <summary>The vertices of one triangle element (empty for quads and text).</summary>
    public ReadOnlySpan<Draw2DVertex> VerticesOf(in Draw2DItem item) => Vertices.Slice(item.VertexStart, item.VertexCount);

    /// <summary>Number of elements.</summary>
    public int Count => m_items.Count;

    /// <summary>Adds an axis-aligned quad.</summary>
    public void AddQuad(Rect screenRect, Texture? texture, Rect uvRect, Colour colour, Material? material = null, Rect? clipRect = null) =>
        AddQuad(screenRect, Matrix4x4.Identity, texture, uvRect, colour, material, clipRect);

    /// <summary>Adds a quad whose rectangle is mapped to the screen by a matrix (rotated or scaled UI).</summary>
    public void AddQuad(Rect rect, Matrix4x4 transform, Texture? texture, Rect uvRect, Colour colour, Material? material = null, Rect? clipRect = null) =>
        m_items.Add(new Draw2DItem(Draw2DKind.Quad, rect, transform, texture, uvRect, colour, material, clipRect, null, 0, FontStyle.Normal));

    /// <summary>Adds a text run laid out from the top-left of a box.</summary>
    public void AddText(string text, Rect box, int fontSize, FontStyle style, Colour colour, Rect? clipRect = null) =>
        AddText(text, box, Matrix4x4.Identity, fontSize, style, colour, clipRect);

    /// <summary>Adds a text run whose box is mapped to the screen by a matrix.</summary>
    public void AddText(string text, Rect box, Matrix4x4 transform, int fontSize, FontStyle style, Colour colour, Rect? clipRect = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        m_items.Add(new Draw2DItem(Draw2DKind.Text, box, transform, null, new Rect(0f, 0f, 1f, 1f), colour, null, clipRect, text, fontSize, style));
    }

    /// <summary>Adds triangles (three vertices each, in screen pixels); a count that is not a multiple of three is an error.</summary>
    public void AddTriangles(ReadOnlySpan<Draw2DVertex> vertices, Texture? texture, Material? material = null, Rect? clipRect = null)
    {
        if (vertices.Length % 3 != 0)
            throw new ArgumentException($"Triangles need three vertices each; got {vertices.Length}.", nameof(vertices));
        if (vertices.Length == 0)
            return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (ref readonly var v in vertices)
        {
            minX = MathF.Min(minX, v.Position.x);
            minY = MathF.Min(minY, v.Position.y);
            maxX = MathF.Max(maxX, v.Position.x);
            maxY = MathF.Max(maxY, v.Position.y);
        }
        var start = m_vertices.Count;
        foreach (ref readonly var v in vertices)
            m_vertices.Add(v);
        m_items.Add(new Draw2DItem(Draw2DKind.Triangles, Rect.MinMaxRect(minX, minY, maxX, maxY), Matrix4x4.Identity, texture, new Rect(0f, 0f, 1f, 1f),
            Colour.White, material, clipRect, null, 0, FontStyle.Normal, start, vertices.Length));
    }

    /// <summary>Removes every element.</summary>
    public void Clear()
    {
        m_items.Clear();
        m_vertices.Clear();
    }
}
