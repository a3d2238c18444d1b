namespace Engine;

/// <summary>An image shaped by a polygon of local points: it draws only inside the polygon and is hit only there.</summary>
/// <remarks>Points are in the rectangle's local space (relative to the pivot). With fewer than three points it draws and hits as its rectangle.</remarks>
public class UiPolygonImage : UiGraphic
{
    [Saved("sprite")] private Sprite? m_sprite;
    [Saved("points")] private Vector2[] m_points = [];

    private readonly List<int> m_triangles = new();
    private readonly List<int> m_scratch = new();
    private readonly List<Draw2DVertex> m_vertices = new();

    /// <summary>The sprite laid over the rectangle and cut by the polygon, or null for plain colour.</summary>
    public Sprite? Sprite
    {
        get => m_sprite is { IsDestroyed: false } s ? s : null;
        set => m_sprite = value;
    }

    /// <summary>The polygon's corners in local space, in order (either winding); a copy is kept.</summary>
    public IReadOnlyList<Vector2> Points => m_points;

    /// <summary>Replaces the polygon.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points) => m_points = points.ToArray();

    /// <summary>True when the local point lies inside the polygon (or the rectangle, without a polygon).</summary>
    public bool ContainsLocalPoint(Vector2 local) =>
        m_points.Length >= 3 ? UiPolygon.Contains(m_points, local) : UiSpace.Contains(UiRect.Rect, local);

    /// <inheritdoc/>
    public override bool IsHitAt(Vector2 screenPoint, Camera? eventCamera) =>
        UiSpace.ScreenPointToLocalPointInRectangle(UiRect, screenPoint, eventCamera, out var local) && ContainsLocalPoint(local);

    /// <summary>Builds the polygon's triangles in local space (three vertices per triangle).</summary>
    public void BuildGeometry(List<Draw2DVertex> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var rect = UiRect.Rect;
        var uv = Sprite?.UvRect ?? new Rect(0f, 0f, 1f, 1f);
        if (m_points.Length < 3)
        {
            UiImageGeometry.Quad(into, rect, uv, Colour);
            return;
        }
        m_triangles.Clear();
        UiPolygon.Triangulate(m_points, m_triangles, m_scratch);
        foreach (var index in m_triangles)
        {
            var p = m_points[index];
            var u = rect.width != 0f ? (p.x - rect.xMin) / rect.width : 0f;
            var v = rect.height != 0f ? (p.y - rect.yMin) / rect.height : 0f;
            into.Add(new Draw2DVertex(p, new Vector2(uv.xMin + (u * uv.width), uv.yMin + (v * uv.height)), Colour));
        }
    }

    /// <inheritdoc/>
    protected internal override void Paint(UiPainter painter)
    {
        m_vertices.Clear();
        BuildGeometry(m_vertices);
        painter.AddTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_vertices), Sprite?.Texture);
    }
}
