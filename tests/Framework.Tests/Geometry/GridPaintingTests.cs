/*
 * Exercises painting on a grid surface from a single vertex up to a whole scripted drag. Paint
 * lays a dab around a point and spreads it to neighbours, PaintPV paints one vertex directly,
 * PaintFill raises a layer with a tween, and GridPainter turns movement into evenly spaced dabs.
 * These calls only start paintings; heights and colours change as the scope steps frames, so most
 * tests paint, run some time and then read the vertex or the surface. Layer numbers count from 1,
 * and 0 paints without regard to layers.
 */
using Engine;
using Vek.Grid;

namespace Framework.Tests.Geometry;

public sealed class GridPaintingTests
{
    private static readonly Func<int, int, float> One = (_, _) => 1f;

    // 20 × 20 cells of 0.2: the default pen (radius 0.1) reaches no vertex but the one it is centred on.
    private static GridFixture Grid20(params (Func<int, int, bool>, Func<int, int, float>, float)[] layers) => new(20, 20, 4f, 4f, layers);

    /// <summary>
    /// Picks the vertices that still hold a running painting, sorted by index. It must be read
    /// before enough frames pass for paintings to complete, because completed ones are removed.
    /// </summary>
    private static int[] Painted(GridFixture f) =>
        f.Paintable.PaintVertices.Where(p => p.paintings.Count > 0).Select(p => p.idx).Order().ToArray();

    [Fact]
    public void A_dab_on_one_vertex_spreads_a_seventh_of_its_coverage_over_it_and_its_six_neighbours()
    {
        using var scope = new GeometryScope();
        var f = Grid20();
        // A linear start profile makes the start height proportional to coverage, so the spread
        // share can be read straight from painting.start.
        var pen = f.Pen(p => p.StartCurve = Curve.Linear(0f, 0f, 1f, 1f));
        var at = f.Mesh.ConvertGridToLocal(5, 7); // an odd row
        f.Paintable.Paint(at.x, at.y, pen, Colour.Red, false, false, 0);

        // Row 5 is odd and shifted right, so its neighbours in rows 4 and 6 are columns 7 and 8;
        // on an even row they would be 6 and 7.
        int[] expected = [f.Index(5, 6), f.Index(5, 7), f.Index(5, 8), f.Index(4, 7), f.Index(4, 8), f.Index(6, 7), f.Index(6, 8)];
        Assert.Equal(expected.Order(), Painted(f));
        foreach (var i in expected)
        {
            var painting = f.Paintable.PaintVertices[i].paintings.Single();
            Assert.Equal(0.1f / 7f, painting.start, 5); // coverage / radius = 1/7 on a linear start profile
        }
    }

    [Fact]
    public void With_the_default_pen_a_full_coverage_rises_to_the_pen_height_and_completes_in_one_second()
    {
        using var scope = new GeometryScope();
        var f = Grid20();
        var pen = f.Pen();
        var pv = f.Paintable.PaintVertices[f.Index(10, 10)];
        scope.Frame();
        // Coverage equal to the radius is full coverage, and float.MaxValue as the cap leaves the
        // height unlimited. Going straight to one vertex avoids the spreading that Paint does.
        f.Paintable.PaintPV(pv, pen.Radius, pen, Colour.Blue, false, float.MaxValue);
        scope.Run(0.5f);
        // Half-way through, the surface already shows the full 0.1, yet the painting is still
        // running, so height alone does not tell whether it has finished.
        Assert.Single(pv.paintings);
        Assert.Equal(0.1f, f.Height(10, 10), 5);
        // 27 more frames of 0.02 s bring the total to 1.04 s, just past the one second a painting
        // takes.
        scope.Run(0.54f);
        Assert.Empty(pv.paintings);
        Assert.Equal(0.1f, pv.height, 5);
        Assert.True(Colour.Blue == pv.color, $"{pv.color}");
        // The paint list is checked after one further frame, by which time the vertex with no
        // paintings left must have been dropped from it.
        scope.Frame();
        Assert.Empty(f.Paintable.PaintList);
    }

    [Fact]
    public void A_start_above_the_end_shows_at_once_and_settles_at_the_end()
    {
        using var scope = new GeometryScope();
        var f = Grid20();
        var pen = f.Pen(p =>
        {
            // With the pen height of 0.1, the constant curves give a start of 1 × 0.1 = 0.1 and an
            // end of 0.5 × 0.1 = 0.05, so this painting sinks instead of rising.
            p.StartCurve = Curve.Constant(0f, 1f, 1f);
            p.EndCurve = Curve.Constant(0f, 1f, 0.5f);
        });
        scope.Frame();
        f.Paintable.PaintPV(f.Paintable.PaintVertices[f.Index(10, 10)], pen.Radius, pen, Colour.Red, false, float.MaxValue);
        scope.Frame();
        Assert.True(f.Height(10, 10) > 0.09f);
        scope.Run(1.1f);
        Assert.Equal(0.05f, f.Height(10, 10), 5);
    }

    [Fact]
    public void Overlapping_dabs_blend_by_the_height_each_one_added()
    {
        using var scope = new GeometryScope();
        var f = Grid20();
        var high = f.Pen();
        var low = f.Pen(p => p.Height = 0.05f);
        var pv = f.Paintable.PaintVertices[f.Index(10, 10)];
        scope.Frame();
        f.Paintable.PaintPV(pv, high.Radius, high, Colour.Red, false, float.MaxValue); // adds 0.1
        f.Paintable.PaintPV(pv, low.Radius, low, Colour.Blue, false, float.MaxValue); // adds 0.05
        scope.Run(1.1f);
        // The weights are the heights added: red 0.1 / 0.15 = 2/3 and blue 0.05 / 0.15 = 1/3.
        Assert.Equal(2f / 3f, pv.color.r, 3);
        Assert.Equal(1f / 3f, pv.color.b, 3);
        Assert.Equal(0f, pv.color.g, 3);
        // Heights do not add up: the result is the taller dab's 0.1, not 0.15, even though the
        // lower one came second.
        Assert.Equal(0.1f, pv.height, 5);
    }

    [Fact]
    public void A_delayed_dab_keeps_the_vertex_colour_until_it_rises()
    {
        using var scope = new GeometryScope();
        var f = Grid20();
        var pen = f.Pen(p => p.PaintDelay = 0.5f);
        var pv = f.Paintable.PaintVertices[f.Index(10, 10)];
        scope.Frame();
        f.Paintable.PaintPV(pv, pen.Radius, pen, Colour.Red, false, float.MaxValue);
        // 0.2 s lies within the 0.5 s delay, so the vertex must still be white; the later 1.5 s
        // covers the rest of the delay and the full second of rising.
        scope.Run(0.2f);
        Assert.True(Colour.White == pv.color, $"{pv.color}");
        scope.Run(1.5f);
        Assert.True(Colour.Red == pv.color, $"{pv.color}");
    }

    [Fact]
    public void A_zero_cap_with_a_zero_start_rises_to_nothing_instead_of_nan()
    {
        using var scope = new GeometryScope();
        var f = Grid20();
        var pen = f.Pen(p => p.StartCurve = Curve.Constant(0f, 1f, 0f));
        var pv = f.Paintable.PaintVertices[f.Index(10, 10)];
        scope.Frame();
        // A start of zero and a cap of zero leave nothing to rise. A share computed as progress
        // over that rise would be 0 / 0, and the NaN would spread into height and colour, hence
        // the three finite checks.
        f.Paintable.PaintPV(pv, pen.Radius, pen, Colour.Red, false, 0f);
        scope.Run(0.5f);
        Assert.True(float.IsFinite(f.Height(10, 10)));
        Assert.True(float.IsFinite(pv.height));
        Assert.True(float.IsFinite(pv.color.r));
    }

    [Fact]
    public void The_border_ring_is_never_painted()
    {
        using var scope = new GeometryScope();
        var f = new GridFixture(4, 4, 4f, 4f);
        // A radius of 3 around the corner reaches ring and inner vertices alike, so the ring is
        // left out by rule and not by distance.
        var pen = f.Pen(p => p.Radius = 3f);
        var corner = f.Mesh.ConvertGridToLocal(0, 0);
        f.Paintable.Paint(corner.x, corner.y, pen, Colour.Red, false, false, 0);
        var painted = Painted(f);
        Assert.NotEmpty(painted);
        Assert.All(painted, i =>
        {
            // Four cells make five vertices per row, so dividing by 5 gives the row and the
            // remainder the column; 0 and 4 are the ring.
            var (r, c) = (i / 5, i % 5);
            Assert.InRange(r, 1, 3);
            Assert.InRange(c, 1, 3);
        });
    }

    [Fact]
    public void A_layer_dab_covers_only_its_vertices_in_its_own_colour()
    {
        using var scope = new GeometryScope();
        // Two layers without members come first, so that the painted one is number 3 at index 2
        // and a mix-up of number and index would show.
        var none = ((Func<int, int, bool>)((_, _) => false), One, 0.1f);
        var f = Grid20(none, none, ((_, c) => c >= 10, One, 0.1f));
        var layer3 = f.Surface.GridLayers[2]!;
        // With this set, the layer's own green replaces the red passed to Paint.
        layer3.useSelfColor = true;
        layer3.selfColor = Colour.Green;
        var pen = f.Pen(p => p.Radius = 0.5f);
        var at = f.Mesh.ConvertGridToLocal(10, 10);
        f.Paintable.Paint(at.x, at.y, pen, Colour.Red, false, false, 3);
        var painted = Painted(f);
        Assert.NotEmpty(painted);
        Assert.All(painted, i => Assert.True(i % 21 >= 9, $"vertex {i} lies left of the layer")); // smoothing reaches one column over
        Assert.All(painted, i => Assert.All(f.Paintable.PaintVertices[i].paintings, p => Assert.Equal(Colour.Green, p.color)));
        Assert.Contains(f.Index(10, 12), painted);
        // Column 8 is only two columns, 0.4, from the centre and inside the 0.5 radius; it stays
        // unpainted because it is outside the layer.
        Assert.DoesNotContain(f.Index(10, 8), painted);
    }

    [Fact]
    public void A_capsule_dab_covers_the_vertices_along_the_segment()
    {
        using var scope = new GeometryScope();
        var f = Grid20();
        var pen = f.Pen(p => p.Radius = 0.15f);
        var a = f.Mesh.ConvertGridToLocal(10, 4);
        var b = f.Mesh.ConvertGridToLocal(10, 12);
        f.Paintable.Paint(a.x, a.y, pen, Colour.Red, false, false, 0);
        // The flag before the layer is now true, which joins this dab to the previous one. The two
        // centres are eight columns, 1.6, apart, far more than the 0.15 radius, so the vertices
        // between them are reached only through the joined segment.
        f.Paintable.Paint(b.x, b.y, pen, Colour.Red, false, true, 0);
        var painted = Painted(f);
        for (var c = 4; c <= 12; c++)
            Assert.Contains(f.Index(10, c), painted);
        Assert.DoesNotContain(f.Index(10, 15), painted);
        Assert.DoesNotContain(f.Index(14, 8), painted);
    }

    [Fact]
    public void A_drag_of_0_35_at_spacing_0_1_lays_three_dabs_and_keeps_0_05()
    {
        using var scope = new GeometryScope();
        var f = Grid20();
        var pen = f.Pen();
        var painter = new SceneObject("Finger").AddComponent<GridPainter>();
        painter.Paintable = f.Paintable;
        // A negative layer is stored as 0, as the next line checks.
        painter.SetPaint(pen, Colour.Red, false, -2);
        Assert.Equal(0, painter.Layer);
        painter.Transform.Position = new Vector3(0f, 0f, 0f);
        painter.PaintBegin();
        Assert.True(painter.IsPainting);
        painter.Transform.Position = new Vector3(0.35f, 0f, 0f);
        painter.PaintUpdate();
        // Position is the place of the last dab, not of the finger: dabs fall at 0.1, 0.2 and 0.3,
        // and the leftover 0.05 counts towards the next one.
        Assert.Equal(0.3f, painter.Position.x, 5);
        Assert.Equal(0.05f, (painter.Transform.Position - painter.Position).Magnitude, 5);
        // The finger moves just 0.09, less than the spacing, but measured from the last dab it is
        // 0.44 - 0.3 = 0.14, enough for one more dab at 0.4.
        painter.Transform.Position = new Vector3(0.44f, 0f, 0f);
        painter.PaintUpdate();
        Assert.Equal(0.4f, painter.Position.x, 5);
        painter.PaintEnd();
        Assert.False(painter.IsPainting);
        Assert.NotEmpty(f.Paintable.PaintList); // the painter's end does not settle the paintings
    }

    [Fact]
    public void A_fill_raises_a_layer_to_its_targets_and_then_calls_back()
    {
        using var scope = new GeometryScope();
        // One layer of 5 × 5 vertices, rows and columns 3 to 7, with a target of 1 × 0.2;
        // elsewhere both mask and weight are empty.
        var f = Grid20(((r, c) => r is > 2 and < 8 && c is > 2 and < 8, (r, c) => r is > 2 and < 8 && c is > 2 and < 8 ? 1f : 0f, 0.2f));
        scope.Frame();
        var done = 0;
        f.Paintable.PaintFill(1, 0.5f, () => done++);
        // 0.3 s is short of the 0.5 s fill, so the callback must not have come; the next 0.3 s
        // passes the end.
        scope.Run(0.3f);
        Assert.Equal(0, done);
        scope.Run(0.3f);
        Assert.Equal(1, done);
        Assert.Equal(0.2f, f.Height(5, 5), 5);
        Assert.Equal(0f, f.Height(10, 10));

        // Everything reached: nothing is collected, yet the callback still comes when the tween ends.
        f.Paintable.PaintFill(1, 0.2f, () => done++);
        scope.Run(0.3f);
        Assert.Equal(2, done);
    }

    /// <summary>
    /// The fixture has one layer, so 1 is the only number that can be filled. Unlike in Paint, 0
    /// does not stand for the whole surface here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_fill_of_a_layer_out_of_range_does_nothing(int layer)
    {
        using var scope = new GeometryScope();
        var f = Grid20(((_, _) => true, One, 0.2f));
        scope.Frame();
        var done = 0;
        f.Paintable.PaintFill(layer, 0.1f, () => done++);
        scope.Run(0.5f);
        Assert.Equal(0, done);
        // No tween may have been started, not merely one whose callback was dropped.
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_fill_stops_without_calling_back_when_the_paintable_goes()
    {
        using var scope = new GeometryScope();
        var f = Grid20(((_, _) => true, One, 0.2f));
        scope.Frame();
        var done = 0;
        f.Paintable.PaintFill(1, 0.5f, () => done++);
        scope.Run(0.1f);
        // Destroyed 0.1 s into a 0.5 s fill. The run afterwards is longer than the remaining time,
        // so a tween that outlived its paintable would have called back by then.
        EngineObject.Destroy(f.Root);
        scope.Run(1f);
        Assert.Equal(0, done);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_painter_follows_a_scripted_node_over_two_layers_within_their_targets()
    {
        using var scope = new GeometryScope();
        // Layer 1 is the left half, layer 2 the right half, each 0.05 high; the border ring is in neither.
        static bool Inside(int r, int c) => r is > 0 and < 20 && c is > 0 and < 20;
        var f = Grid20(((r, c) => Inside(r, c) && c < 10, One, 0.05f), ((r, c) => Inside(r, c) && c >= 10, One, 0.05f));
        var pen = f.Pen(p =>
        {
            p.Radius = 0.3f;
            p.Height = 0.2f;
            p.FlowSpeed = 1f;
            p.PaintSpace = 0.1f;
            p.IsConnect = true;
        });
        var painter = new SceneObject("Finger").AddComponent<GridPainter>();
        painter.Paintable = f.Paintable;
        scope.Frame();

        // Each entry paints one half in its own colour; the x ranges stop 0.2 short of the middle
        // and of the outer edge.
        foreach (var (layer, colour, fromX, toX) in new[] { (1, Colour.Red, -1.8f, -0.2f), (2, Colour.Blue, 0.2f, 1.8f) })
        {
            painter.SetPaint(pen, colour, true, layer);
            for (var pass = 0; pass < 6; pass++)
            {
                // Six passes go from z = -1.5 to 1.5 in steps of 0.6, twice the pen radius, so
                // neighbouring strips just meet.
                var z = -1.5f + (pass * 0.6f);
                painter.Transform.Position = new Vector3(fromX, 0f, z);
                painter.PaintBegin();
                for (var step = 1; step <= 16; step++)
                {
                    // Each step moves 1.6 / 16 = 0.1, which equals the pen's PaintSpace.
                    painter.Transform.Position = new Vector3(fromX + ((toX - fromX) * step / 16f), 0f, z);
                    painter.PaintUpdate();
                    scope.Frame();
                }
                painter.PaintEnd();
            }
        }
        // The painter's own PaintEnd leaves paintings running; this call on the paintable settles
        // them, and the following frame writes the result to the mesh that is compared below.
        f.Paintable.PaintEnd();
        scope.Frame();

        var vertices = f.Surface.GridVertices;
        var layers = f.Surface.GridLayers;
        for (var r = 0; r <= 20; r++)
        {
            for (var c = 0; c <= 20; c++)
            {
                var i = f.Index(r, c);
                var h = vertices[i].height;
                if (!Inside(r, c))
                {
                    Assert.Equal(0f, h);
                    continue;
                }
                var layer = c < 10 ? 0 : 1;
                // The layer's target height is the ceiling for each vertex, however many passes
                // overlap it; the small margin allows for float rounding.
                Assert.True(h <= layers[layer]!.GetHeights(false)[i] + 1e-6f, $"({r}, {c}) at {h}");
            }
        }
        foreach (var k in new[] { 1, 2 })
        {
            var members = Enumerable.Range(0, vertices.Count).Where(i => GridSurface.InLayer(vertices[i].mask, k)).ToArray();
            // float.Epsilon is the smallest positive float, so any height above zero counts as
            // raised.
            var raised = members.Count(i => vertices[i].height >= float.Epsilon);
            Assert.Equal(Math.Clamp(raised / (float)members.Length * 1.05f, 0f, 1f), f.Surface.CalculatePaintProgressInArea(k), 5);
            Assert.True(raised > members.Length / 2, $"layer {k}: {raised} of {members.Length}");
        }
        var mesh = f.Mesh.Mesh;
        // The mesh is read as well as the surface data, to show that heights and colours were
        // really written back. Column 5 lies in the red half and column 15 in the blue one.
        Assert.Equal(vertices[f.Index(10, 5)].height, mesh.Vertices[f.Index(10, 5)].y, 5);
        Assert.True(mesh.Colours[f.Index(10, 5)].r > 0.9f);
        Assert.True(mesh.Colours[f.Index(10, 15)].b > 0.9f);
    }
}
