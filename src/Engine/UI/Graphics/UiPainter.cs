namespace Engine;

/// <summary>What a graphic draws with: quads, triangles and text runs in the graphic's local space, mapped to the screen here.</summary>
/// <remarks>
/// For overlay canvases the mapping is the object's local-to-world matrix (world units are pixels); for camera and world canvases
/// each point is projected through the canvas's camera. Colours are multiplied by the fade-group alpha; the clip rectangle of the
/// enclosing masks and the graphic's material go with every element.
/// </remarks>
public sealed class UiPainter
{
    private readonly List<Draw2DVertex> m_scratch = new();
    private Draw2DBatch m_batch;
    private Matrix4x4 m_toWorld = Matrix4x4.Identity;
    private Camera? m_camera;
    private float m_alpha = 1f;
    private Material? m_material;
    private Rect? m_clip;

    internal UiPainter(Draw2DBatch batch) => m_batch = batch;

    /// <summary>The batch elements go to.</summary>
    public Draw2DBatch Batch => m_batch;

    /// <summary>The opacity every colour is multiplied by (fade groups).</summary>
    public float Alpha => m_alpha;

    /// <summary>The clip rectangle in screen pixels, or null.</summary>
    public Rect? Clip => m_clip;

    internal void Begin(Draw2DBatch batch, in Matrix4x4 localToWorld, Camera? camera, float alpha, Material? material, Rect? clip)
    {
        m_batch = batch;
        m_toWorld = localToWorld;
        m_camera = camera is { IsDestroyed: false } ? camera : null;
        m_alpha = alpha;
        m_material = material;
        m_clip = clip;
    }

    /// <summary>Maps a local point to screen pixels.</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        var world = m_toWorld.MultiplyPoint3x4(new Vector3(local.x, local.y, 0f));
        return m_camera is null ? new Vector2(world.x, world.y) : UiSpace.WorldToScreenPoint(m_camera, world);
    }

    /// <summary>Adds a textured quad covering a local rectangle.</summary>
    public void AddQuad(Rect local, Texture? texture, Rect uvRect, Colour colour)
    {
        if (local.width == 0f || local.height == 0f)
            return;
        colour.a *= m_alpha;
        if (m_camera is null)
        {
            m_batch.AddQuad(local, m_toWorld, texture, uvRect, colour, m_material, m_clip);
            return;
        }
        m_scratch.Clear();
        var bl = new Draw2DVertex(new Vector2(local.xMin, local.yMin), new Vector2(uvRect.xMin, uvRect.yMin), colour);
        var tl = new Draw2DVertex(new Vector2(local.xMin, local.yMax), new Vector2(uvRect.xMin, uvRect.yMax), colour);
        var tr = new Draw2DVertex(new Vector2(local.xMax, local.yMax), new Vector2(uvRect.xMax, uvRect.yMax), colour);
        var br = new Draw2DVertex(new Vector2(local.xMax, local.yMin), new Vector2(uvRect.xMax, uvRect.yMin), colour);
        AddMapped(bl);
        AddMapped(tl);
        AddMapped(tr);
        AddMapped(bl);
        AddMapped(tr);
        AddMapped(br);
        if (m_scratch.Count == 6)
            m_batch.AddTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_scratch), texture, m_material, m_clip);
    }

    /// <summary>Adds triangles (three local vertices each); vertex colours are multiplied by the fade alpha.</summary>
    public void AddTriangles(ReadOnlySpan<Draw2DVertex> local, Texture? texture)
    {
        if (local.Length < 3)
            return;
        m_scratch.Clear();
        foreach (ref readonly var v in local)
        {
            var c = v.Colour;
            c.a *= m_alpha;
            AddMapped(new Draw2DVertex(v.Position, v.Uv, c));
        }
        if (m_scratch.Count == local.Length)
            m_batch.AddTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_scratch), texture, m_material, m_clip);
    }

    /// <summary>Adds a run of text whose first line starts at the top-left of a local box, at a font size in local units.</summary>
    public void AddText(string text, Rect localBox, float fontSize, FontStyle style, Colour colour)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0 || !(fontSize > 0f))
            return;
        colour.a *= m_alpha;
        // Text maps like an affine rectangle: origin at the box's top-left, x along the box, y up; projected canvases use
        // the tangent plane at the box, which is exact for canvases facing their camera.
        var origin = ToScreen(new Vector2(localBox.xMin, localBox.yMax));
        var right = ToScreen(new Vector2(localBox.xMin + 1f, localBox.yMax)) - origin;
        var up = ToScreen(new Vector2(localBox.xMin, localBox.yMax + 1f)) - origin;
        var scale = MathF.Sqrt(MathF.Abs((right.x * up.y) - (right.y * up.x)));
        var pixels = Math.Max(1, (int)MathF.Round(fontSize * scale, MidpointRounding.AwayFromZero));
        var k = fontSize / pixels;
        var axisAligned = MathF.Abs(right.y) < 1e-4f && MathF.Abs(up.x) < 1e-4f && MathF.Abs(right.x - up.y) < 1e-4f && right.x > 0f;
        if (axisAligned && MathF.Abs((pixels / (fontSize * right.x)) - 1f) < 0.02f)
        {
            // Screen-aligned and within 2 % of a whole pixel size: drawn unscaled at that size, so glyphs stay crisp.
            var w = localBox.width * right.x;
            var h = localBox.height * up.y;
            m_batch.AddText(text, new Rect(origin.x, origin.y - h, w, h), pixels, style, colour, m_clip);
            return;
        }
        var place = new Matrix4x4(
            new Vector4(right.x * k, right.y * k, 0f, 0f),
            new Vector4(up.x * k, up.y * k, 0f, 0f),
            new Vector4(0f, 0f, 1f, 0f),
            new Vector4(origin.x, origin.y, 0f, 1f));
        var box = new Rect(0f, -localBox.height / k, localBox.width / k, localBox.height / k);
        m_batch.AddText(text, box, place, pixels, style, colour, m_clip);
    }

    private void AddMapped(Draw2DVertex v)
    {
        var world = m_toWorld.MultiplyPoint3x4(new Vector3(v.Position.x, v.Position.y, 0f));
        Vector2 screen;
        if (m_camera is null)
        {
            screen = new Vector2(world.x, world.y);
        }
        else
        {
            var s = m_camera.WorldToScreenPoint(world);
            if (!(s.z > 0f))
                return; // behind the camera: the caller drops the element
            screen = new Vector2(s.x, s.y);
        }
        m_scratch.Add(new Draw2DVertex(screen, v.Uv, v.Colour));
    }
}
