/*
 * Checks the triangles that images produce for each image type, and how materials and disabling
 * affect what is drawn. Most tests call BuildGeometry directly and reduce the triangle list to an
 * area and a centroid, which together show how much is covered and where. Positions are local to
 * the pivot, while hit tests use screen points. Every test opens a UiScope before it builds any
 * UI.
 */
namespace Engine.Tests.UI.Graphics;

public sealed class UiImageGeometryTests
{
    // A 200 x 100 image with a centred pivot: its rect is (-100, -50, 200, 100).
    private static UiImage Image(UiImageType type)
    {
        var image = Core.UiScope.Child<UiImage>(Core.UiScope.Canvas(), "fill", new Vector2(200f, 100f));
        image.Type = type;
        return image;
    }

    /// <summary>
    /// Sums the triangle areas and averages their centroids weighted by area. Areas are taken as
    /// absolute values, so winding does not matter, but overlapping triangles would count twice and
    /// push the total above the expected figure. With no area the centroid is reported as zero,
    /// which avoids a division by zero and matches the rows with a fill amount of 0.
    /// </summary>
    private static (float Area, Vector2 Centroid, List<Draw2DVertex> Vertices) Geometry(UiImage image)
    {
        var vertices = new List<Draw2DVertex>();
        image.BuildGeometry(vertices);
        Assert.Equal(0, vertices.Count % 3);
        float area = 0f, cx = 0f, cy = 0f;
        for (var i = 0; i < vertices.Count; i += 3)
        {
            Vector2 a = vertices[i].Position, b = vertices[i + 1].Position, c = vertices[i + 2].Position;
            // Half the absolute cross product of two edges gives the triangle's area.
            var t = MathF.Abs(((b.x - a.x) * (c.y - a.y)) - ((c.x - a.x) * (b.y - a.y))) * 0.5f;
            area += t;
            cx += t * (a.x + b.x + c.x) / 3f;
            cy += t * (a.y + b.y + c.y) / 3f;
        }
        return (area, area > 0f ? new Vector2(cx / area, cy / area) : Vector2.Zero, vertices);
    }

    /// <summary>
    /// Expected area is the amount times 20000. The centroid tells the origins apart: a horizontal
    /// fill of 0.25 from origin 1 covers x 50..100, so its centre is 75, and a vertical one from
    /// origin 1 covers y 25..50, centred at 37.5.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.Horizontal, 0, true, 0f, 0f, 0f, 0f)]
    [InlineData(UiFillMethod.Horizontal, 0, true, 0.25f, 5000f, -75f, 0f)]
    [InlineData(UiFillMethod.Horizontal, 1, true, 0.25f, 5000f, 75f, 0f)]
    [InlineData(UiFillMethod.Horizontal, 0, true, 1f, 20000f, 0f, 0f)]
    [InlineData(UiFillMethod.Vertical, 1, true, 0.25f, 5000f, 0f, 37.5f)]
    [InlineData(UiFillMethod.Radial360, 0, true, 0f, 0f, 0f, 0f)]
    [InlineData(UiFillMethod.Radial360, 0, true, 0.25f, 5000f, -50f, -25f)]   // from the bottom, clockwise: the lower-left quarter
    [InlineData(UiFillMethod.Radial360, 0, false, 0.25f, 5000f, 50f, -25f)]   // anticlockwise: the lower-right quarter
    [InlineData(UiFillMethod.Radial360, 2, true, 0.25f, 5000f, 50f, 25f)]     // from the top, clockwise: the upper-right quarter
    [InlineData(UiFillMethod.Radial360, 0, true, 0.5f, 10000f, -50f, 0f)]
    [InlineData(UiFillMethod.Radial360, 0, true, 1f, 20000f, 0f, 0f)]
    public void Fill_covers_the_amount_from_its_origin(UiFillMethod method, int origin, bool clockwise, float amount,
        float area, float centroidX, float centroidY)
    {
        using var scope = new Core.UiScope();
        var image = Image(UiImageType.Filled);
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var (drawnArea, centroid, vertices) = Geometry(image);
        Assert.Equal(area, drawnArea, 1);
        Assert.Equal(centroidX, centroid.x, 2);
        Assert.Equal(centroidY, centroid.y, 2);
        Assert.All(vertices, v =>
        {
            // Texture coordinates follow the positions across the whole rect.
            Assert.Equal((v.Position.x + 100f) / 200f, v.Uv.x, 4);
            Assert.Equal((v.Position.y + 50f) / 100f, v.Uv.y, 4);
        });
    }

    [Fact]
    public void Radial_eighth_is_one_exact_triangle()
    {
        using var scope = new Core.UiScope();
        var image = Image(UiImageType.Filled);
        // Method, origin and direction stay at their defaults. The sweep is proportional to the
        // rectangle and not a true 45 degrees: an eighth ends exactly at the corner (-100, -50),
        // giving 100 x 50 / 2 = 2500, one eighth of 20000.
        image.FillAmount = 0.125f;

        var (area, _, vertices) = Geometry(image);
        Assert.Equal(3, vertices.Count);
        Assert.Equal([new Vector2(0f, 0f), new Vector2(0f, -50f), new Vector2(-100f, -50f)], vertices.Select(v => v.Position));
        Assert.Equal(2500f, area, 2);
    }

    [Fact]
    public void Sliced_keeps_corners_and_tiled_repeats_at_native_size()
    {
        using var scope = new Core.UiScope();
        var texture = new Texture2D(40, 40);
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, 40f, 40f), new Vector2(0.5f, 0.5f), 100f, new Vector4(10f, 10f, 10f, 10f));
        var image = Image(UiImageType.Sliced);
        image.Sprite = sprite;

        var (area, _, vertices) = Geometry(image);
        // Three columns by three rows of quads, with two triangles of three vertices each.
        Assert.Equal(9 * 6, vertices.Count);
        Assert.Equal(20000f, area, 1);
        var xs = vertices.Select(v => v.Position.x).Distinct().Order().ToArray();
        Assert.Equal([-100f, -90f, 90f, 100f], xs);
        // The inner corner of the border sits 10 units in from the lower left, and its texture
        // coordinate is 10 / 40 = 0.25.
        Assert.Contains(vertices, v => v.Position == new Vector2(-90f, -40f) && v.Uv == new Vector2(0.25f, 0.25f));

        // Without the centre, the 180 x 80 middle disappears and 5600 of the area is left.
        image.FillCenter = false;
        Assert.Equal(20000f - (180f * 80f), Geometry(image).Area, 1);

        // FillCenter is still false and the sprite still has its border here, yet tiling is
        // expected to cover the whole rectangle.
        image.Type = UiImageType.Tiled;
        var tiled = Geometry(image);
        Assert.Equal(5 * 3 * 6, tiled.Vertices.Count);   // 200/40 across, 100/40 rounded up down
        Assert.Equal(20000f, tiled.Area, 1);
        // Tiles start at the lower left, so the third row spans y 30..70 and is cut at 50. Only 20
        // of its 40 units show, hence a vertical coordinate of 0.5 at the top edge.
        Assert.Contains(tiled.Vertices, v => v.Position == new Vector2(-60f, 50f) && v.Uv == new Vector2(1f, 0.5f));

        image.Type = UiImageType.Simple;
        image.SetNativeSize();
        Assert.Equal(new Vector2(40f, 40f), image.UiRect.SizeDelta);
    }

    [Fact]
    public void Polygon_image_draws_and_hits_only_inside_its_shape()
    {
        using var scope = new Core.UiScope();
        var canvas = Core.UiScope.Canvas();
        // The outline is concave, so neither drawing nor hits may fall back to the bounding box.
        // Six points triangulate into 6 - 2 = 4 triangles, and the area is 40000 less the missing
        // 10000.
        var shape = Core.UiScope.Child<UiPolygonImage>(canvas, "bg", new Vector2(200f, 200f));
        // An L shape: the top-right quarter is cut away.
        shape.SetPoints([new(-100f, -100f), new(100f, -100f), new(100f, 0f), new(0f, 0f), new(0f, 100f), new(-100f, 100f)]);
        scope.Frame();

        var vertices = new List<Draw2DVertex>();
        shape.BuildGeometry(vertices);
        Assert.Equal(4 * 3, vertices.Count);
        var area = 0f;
        for (var i = 0; i < vertices.Count; i += 3)
        {
            Vector2 a = vertices[i].Position, b = vertices[i + 1].Position, c = vertices[i + 2].Position;
            area += MathF.Abs(((b.x - a.x) * (c.y - a.y)) - ((c.x - a.x) * (b.y - a.y))) * 0.5f;
        }
        Assert.Equal(30000f, area, 1);
        // The canvas centre is the shape's pivot: (375, 667) on screen.
        Assert.True(shape.IsHitAt(new Vector2(375f - 50f, 667f + 50f), null));
        Assert.False(shape.IsHitAt(new Vector2(375f + 50f, 667f + 50f), null));
        Assert.True(shape.IsHitAt(new Vector2(375f + 50f, 667f - 50f), null));
    }

    [Fact]
    public void Material_override_greys_out_and_disabling_removes_the_graphic()
    {
        var backend = new Core.CapturingBackend();
        using var scope = new Core.UiScope(backend: backend);
        var canvas = Core.UiScope.Canvas();
        var video = Core.UiScope.Child<UiImage>(canvas, "btnVideo", new Vector2(100f, 40f));
        // The grey shader reaches the backend as the Desaturate flag on the item. The second image
        // has no override and shows that the flag does not spread to its neighbour.
        video.Material = new Material(Shader.Find(Shader.UiGreyName)!);
        var added = Core.UiScope.Child(canvas, "later", new Vector2(10f, 10f)).Owner.AddComponent<UiImage>();
        scope.Frame();
        Assert.Equal([true, false], backend.AllItems.Select(i => i.Desaturate));

        video.Material = null;
        // A disabled graphic must leave both the drawn items and the canvas's list of graphics,
        // which is why both are checked after the next frame.
        added.Enabled = false;
        scope.Frame();
        Assert.Equal([false], backend.AllItems.Select(i => i.Desaturate));
        Assert.Equal([video], canvas.GetGraphics());
    }
}
