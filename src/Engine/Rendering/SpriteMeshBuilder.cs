/*
 * Fills a mesh with the quads that draw a sprite in a given local rectangle. Build picks a layout
 * by draw mode; each layout appends corners and texture coordinates through Quad to two scratch
 * lists, which Build then copies into the mesh along with colour, normals and triangles. Layouts
 * know nothing of flipping: Build hands them a mirrored rectangle and mirrors the positions back
 * afterwards. The lists must stay in step, four entries per quad, because the triangle indices are
 * worked out from that count alone.
 */
namespace Engine;

// Quads for sprite renderers: one for simple drawing, a 3 x 3 grid for nine-slicing, repeated cells for tiling.
internal static class SpriteMeshBuilder
{
    /// <summary>
    /// Scratch lists kept per thread to avoid allocating on each build. They are created on first
    /// use in Build, since an initialiser on a thread-static field would run for one thread only.
    /// </summary>
    [ThreadStatic] private static List<Vector3>? t_vertices;
    [ThreadStatic] private static List<Vector2>? t_uvs;

    public static void Build(Mesh mesh, Sprite sprite, (Vector2 Min, Vector2 Max) rect, SpriteDrawMode mode, bool flipX, bool flipY, Colour colour)
    {
        var vertices = t_vertices ??= new List<Vector3>();
        var uvs = t_uvs ??= new List<Vector2>();
        vertices.Clear();
        uvs.Clear();
        var uv = sprite.UvRect;
        // Work in the unflipped rectangle; flipping mirrors positions at the end.
        var min = new Vector2(flipX ? -rect.Max.x : rect.Min.x, flipY ? -rect.Max.y : rect.Min.y);
        // With flipX, a rectangle from x = -1 to 3 becomes -3 to 1. Negating the finished
        // positions puts it back on -1 to 3, but the sprite's left edge, laid at -3, now sits at
        // 3.
        var max = new Vector2(flipX ? -rect.Min.x : rect.Max.x, flipY ? -rect.Min.y : rect.Max.y);
        switch (mode)
        {
            case SpriteDrawMode.Sliced:
                Sliced(sprite, min, max, uv, vertices, uvs);
                break;
            case SpriteDrawMode.Tiled:
                Tiled(sprite, min, max, uv, vertices, uvs);
                break;
            default:
                Quad(min, max, new Vector2(uv.xMin, uv.yMin), new Vector2(uv.xMax, uv.yMax), vertices, uvs);
                break;
        }

        var quads = vertices.Count / 4;
        var outVertices = mesh.EditVertices(vertices.Count);
        var outUvs = mesh.EditUvs(vertices.Count);
        var outColours = mesh.EditColours(vertices.Count);
        var outNormals = mesh.EditNormals(vertices.Count);
        for (var i = 0; i < vertices.Count; i++)
        {
            var p = vertices[i];
            outVertices[i] = new Vector3(flipX ? -p.x : p.x, flipY ? -p.y : p.y, 0f);
            outUvs[i] = uvs[i];
            outColours[i] = colour;
            outNormals[i] = Vector3.Back;
        }
        // Mirroring one axis reverses the winding; mirroring both is a half turn, which keeps it.
        var mirrored = flipX != flipY;
        var tris = mesh.EditTriangles(quads * 6);
        for (var q = 0; q < quads; q++)
        {
            var k = q * 4;
            // Corners run bottom-left, top-left, top-right, bottom-right: clockwise seen from -z; a single flip mirrors it.
            if (mirrored)
            {
                tris[(q * 6) + 0] = k; tris[(q * 6) + 1] = k + 2; tris[(q * 6) + 2] = k + 1;
                tris[(q * 6) + 3] = k; tris[(q * 6) + 4] = k + 3; tris[(q * 6) + 5] = k + 2;
            }
            else
            {
                tris[(q * 6) + 0] = k; tris[(q * 6) + 1] = k + 1; tris[(q * 6) + 2] = k + 2;
                tris[(q * 6) + 3] = k; tris[(q * 6) + 4] = k + 2; tris[(q * 6) + 5] = k + 3;
            }
        }
        mesh.EndEdit(indicesChanged: true);
    }

    /// <summary>
    /// Appends one quad. The corner order here is what the triangle indices in Build rely on, so
    /// the two must change together.
    /// </summary>
    private static void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, List<Vector3> v, List<Vector2> uv)
    {
        v.Add(new Vector3(min.x, min.y, 0f));
        v.Add(new Vector3(min.x, max.y, 0f));
        v.Add(new Vector3(max.x, max.y, 0f));
        v.Add(new Vector3(max.x, min.y, 0f));
        uv.Add(new Vector2(uvMin.x, uvMin.y));
        uv.Add(new Vector2(uvMin.x, uvMax.y));
        uv.Add(new Vector2(uvMax.x, uvMax.y));
        uv.Add(new Vector2(uvMax.x, uvMin.y));
    }

    private static void Sliced(Sprite sprite, Vector2 min, Vector2 max, Rect uv, List<Vector3> v, List<Vector2> uvs)
    {
        var ppu = sprite.PixelsPerUnit;
        var b = sprite.Border;
        // Borders shrink together when the drawn size is smaller than both borders.
        var sx = Shrink(b.x / ppu, b.z / ppu, max.x - min.x);
        var sy = Shrink(b.y / ppu, b.w / ppu, max.y - min.y);
        // Four cut positions per axis bound the three columns and rows. Positions use the shrunken
        // borders in world units, while the texture cuts below keep the full borders, so a
        // squeezed corner still shows its whole artwork.
        Span<float> xs = [min.x, min.x + (b.x / ppu * sx), max.x - (b.z / ppu * sx), max.x];
        Span<float> ys = [min.y, min.y + (b.y / ppu * sy), max.y - (b.w / ppu * sy), max.y];
        Span<float> us = [uv.xMin, uv.xMin + (b.x / sprite.Texture.Width), uv.xMax - (b.z / sprite.Texture.Width), uv.xMax];
        Span<float> vs = [uv.yMin, uv.yMin + (b.y / sprite.Texture.Height), uv.yMax - (b.w / sprite.Texture.Height), uv.yMax];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // A zero border, or a centre squeezed out by shrinking, leaves a cell with no
                // area, which gets no quad.
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row])
                    continue;
                Quad(new Vector2(xs[col], ys[row]), new Vector2(xs[col + 1], ys[row + 1]),
                    new Vector2(us[col], vs[row]), new Vector2(us[col + 1], vs[row + 1]), v, uvs);
            }
        }
    }

    private static void Tiled(Sprite sprite, Vector2 min, Vector2 max, Rect uv, List<Vector3> v, List<Vector2> uvs)
    {
        // Whole sprite cells from the bottom-left; the last row and column are cut (with their texture coordinates).
        var cellW = sprite.Rect.width / sprite.PixelsPerUnit;
        var cellH = sprite.Rect.height / sprite.PixelsPerUnit;
        // Caps the quads from a tiny sprite over a large area; once it is reached both loops stop
        // and the rest stays uncovered.
        const int MaxCells = 4096;
        var cells = 0;
        // The small tolerance keeps rounding in the repeated additions from adding a sliver cell
        // at the far edge.
        for (var y = min.y; y < max.y - 1e-6f && cells < MaxCells; y += cellH)
        {
            var y1 = MathF.Min(y + cellH, max.y);
            for (var x = min.x; x < max.x - 1e-6f && cells < MaxCells; x += cellW, cells++)
            {
                var x1 = MathF.Min(x + cellW, max.x);
                // For a cell 1 wide and an area 2.5 wide, the third column is 0.5 wide and takes
                // half of the sprite's texture width.
                var uvMax = new Vector2(uv.xMin + (uv.width * (x1 - x) / cellW), uv.yMin + (uv.height * (y1 - y) / cellH));
                Quad(new Vector2(x, y), new Vector2(x1, y1), new Vector2(uv.xMin, uv.yMin), uvMax, v, uvs);
            }
        }
    }

    /// <summary>
    /// Borders of 0.2 and 0.3 in a width of 0.25 give 0.5, so they become 0.1 and 0.15 and exactly
    /// fill it. The a + b &gt; 0 test keeps borderless sprites from dividing by zero.
    /// </summary>
    private static float Shrink(float a, float b, float size) => a + b > size && a + b > 0f ? size / (a + b) : 1f;
}
