/*
 * Covers the surface's stored vertices apart from painting: changing heights and colours,
 * blurring, write-back to the mesh, progress per layer and the mapping of layers to mask bits.
 * Modify calls change the surface data and mark it dirty; the next frame carries the change to the
 * mesh and clears the mark. Membership is kept as bits in each vertex's mask, which InLayer and
 * CalculatePaintProgressInArea read by layer number. Each test that needs a surface builds its own
 * GridFixture inside a GeometryScope.
 */
using Engine;
using Vek.Grid;

namespace Framework.Tests.Geometry;

public sealed class GridSurfaceTests
{
    private static readonly Func<int, int, float> One = (_, _) => 1f;

    /// <summary>
    /// The limit is inclusive: 0.001 qualifies and 0.00099 does not. Height and colour are stored
    /// either way; only cFlag depends on it.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, false)]
    [InlineData(0.00099f, false)]
    [InlineData(0.001f, true)]
    [InlineData(0.2f, true)]
    public void Only_a_vertex_raised_by_a_thousandth_may_be_blurred(float height, bool flag)
    {
        using var scope = new GeometryScope();
        var f = new GridFixture(4, 4, 4f, 4f);
        f.Surface.ModifyHeightColor(f.Index(2, 2), height, Colour.Red, true);
        var v = f.Surface.GridVertices[f.Index(2, 2)];
        Assert.Equal(flag, v.cFlag);
        Assert.Equal(height, v.height);
        Assert.Equal(Colour.Red, v.color);
    }

    [Fact]
    public void Changes_are_written_back_once_in_the_frame_after_them()
    {
        using var scope = new GeometryScope();
        var f = new GridFixture(4, 4, 4f, 4f);
        // Lets the first write-back after building happen, so that the version read next is a
        // settled one.
        scope.Frame();
        var mesh = f.Mesh.Mesh;
        var version = mesh.VertexVersion;
        scope.Frames(3);
        // Idle frames must leave the version alone; a rise would mean the mesh is uploaded without
        // need.
        Assert.Equal(version, mesh.VertexVersion);

        f.Surface.ModifyHeight(f.Index(2, 2), 0.5f);
        f.Surface.ModifyVertex(f.Index(1, 1), new Vector3(9f, 0.25f, 8f), false);
        Assert.True(f.Surface.IsDirty);
        scope.Frame();
        Assert.False(f.Surface.IsDirty);
        Assert.Equal(0.5f, mesh.Vertices[f.Index(2, 2)].y);
        Assert.Equal(new Vector3(9f, 0.25f, 8f), mesh.Vertices[f.Index(1, 1)]);
        var written = mesh.VertexVersion;
        scope.Frames(3);
        Assert.Equal(written, mesh.VertexVersion);

        f.Surface.IsDownHeight = true;
        // With IsDownHeight set, the height is taken off the vertex's y: 2 - 0.5 = 1.5, while x
        // and z stay as given.
        f.Surface.ModifyVertex(f.Index(3, 3), new Vector3(1f, 2f, 3f), true);
        f.Surface.ModifyHeight(f.Index(3, 3), 0.5f);
        scope.Frame();
        Assert.Equal(new Vector3(1f, 1.5f, 3f), mesh.Vertices[f.Index(3, 3)]);
    }

    [Fact]
    public void A_blur_mixes_a_raised_vertex_with_its_six_neighbours_by_their_alpha()
    {
        using var scope = new GeometryScope();
        var f = new GridFixture(4, 4, 4f, 4f);
        var centre = f.Index(2, 2);
        f.Surface.ModifyHeightColor(centre, 0.1f, new Colour(1f, 0f, 0f, 1f), true);
        // Its neighbours on an even row: (2,1), (2,3), (1,1), (1,2), (3,1), (3,2); one is made transparent.
        f.Surface.ModifyHeightColor(f.Index(1, 1), 0f, new Colour(0f, 0f, 1f, 0f), false);
        scope.Frame();
        var blurred = f.Surface.GridVertices[centre].color;
        // (red + 5 white) / (1 + 5): the transparent neighbour adds nothing.
        Assert.Equal(1f, blurred.r, 4);
        Assert.Equal(5f / 6f, blurred.g, 4);
        Assert.Equal(5f / 6f, blurred.b, 4);
        // The request is used up by the blur, so the vertex is not mixed again in later frames.
        Assert.False(f.Surface.GridVertices[centre].cBlur);
    }

    /// <summary>
    /// With 20 members, 19 raised give 0.95 × 1.05 = 0.9975, and 20 would give 1.05, which is
    /// clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(20, 1f)]
    [InlineData(19, 0.9975f)]
    [InlineData(10, 0.525f)]
    [InlineData(0, 0f)]
    public void Progress_is_the_raised_share_of_the_layer_times_1_05(int raised, float progress)
    {
        using var scope = new GeometryScope();
        // Layer 1: the 20 vertices of rows 1 and 2, columns 0..9.
        var f = new GridFixture(3, 9, 4f, 4f, ((r, _) => r is 1 or 2, One, 0.1f));
        // Layer 1 owns the lowest bit, so a mask of exactly 1 means layer 1 alone. Nine cells make
        // ten columns, and two rows of them make the 20 members.
        var members = Enumerable.Range(0, f.Surface.GridVertices.Count).Where(i => f.Surface.GridVertices[i].mask == 1).ToArray();
        Assert.Equal(20, members.Length);
        // A height of 1e-30 is far too small to see or to be blurred, yet it counts as raised for
        // progress.
        foreach (var i in members.Take(raised))
            f.Surface.ModifyHeight(i, 1e-30f);
        Assert.Equal(progress, f.Surface.CalculatePaintProgressInArea(1), 4);
    }

    [Fact]
    public void Progress_asked_for_two_layers_in_turn_counts_each_layer()
    {
        using var scope = new GeometryScope();
        var f = new GridFixture(4, 4, 4f, 4f, ((_, c) => c < 2, One, 0.1f), ((_, c) => c >= 2, One, 0.1f));
        for (var i = 0; i < f.Surface.GridVertices.Count; i++)
        {
            if (GridSurface.InLayer(f.Surface.GridVertices[i].mask, 1))
                f.Surface.ModifyHeight(i, 0.1f);
        }
        // Layer 1 is asked for again after layer 2, so a count carried over from one layer to the
        // other would show in either direction.
        Assert.Equal(1f, f.Surface.CalculatePaintProgressInArea(1));
        Assert.Equal(0f, f.Surface.CalculatePaintProgressInArea(2));
        Assert.Equal(1f, f.Surface.CalculatePaintProgressInArea(1));
        // Layer 0 counts the whole surface: two columns of five vertices are raised, 10 of 25, and
        // 0.4 × 1.05 = 0.42.
        Assert.Equal(10f / 25f * 1.05f, f.Surface.CalculatePaintProgressInArea(0), 4);
    }

    /// <summary>
    /// Layer n maps to bit n - 1, so layer 3 gives 1 &lt;&lt; 2 = 4, and 0 or less gives no bit.
    /// Layer 32 lands on the sign bit, and 33 wraps round to 1 because C# takes an int's shift
    /// count modulo 32.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    [InlineData(31, 1 << 30)]
    [InlineData(32, int.MinValue)]
    [InlineData(33, 1)]
    public void Layer_numbers_map_to_mask_bits(int layer, int bit)
    {
        Assert.Equal(bit, GridSurface.GetPaintMask(layer));
    }

    [Fact]
    public void Layer_32_never_matches_and_more_than_31_layers_are_reported()
    {
        using var scope = new GeometryScope();
        // Declared before the fixture is built, since building the surface with 32 layers is what
        // raises the message.
        scope.Expect("lists 32 layers");
        var layers = Enumerable.Range(0, 32).Select(_ => ((Func<int, int, bool>)((_, _) => true), One, 0.1f)).ToArray();
        var f = new GridFixture(2, 2, 2f, 2f, layers);
        var vertex = f.Surface.GridVertices[f.Index(1, 1)];
        // All 32 bits are set, which as a signed int is -1. The sign bit is therefore present, yet
        // layer 32 is still reported as no match and its progress as 0.
        Assert.Equal(-1, vertex.mask);
        Assert.True(GridSurface.InLayer(vertex.mask, 31));
        Assert.False(GridSurface.InLayer(vertex.mask, 32));
        Assert.Equal(0f, f.Surface.CalculatePaintProgressInArea(32));
    }

    [Fact]
    public void Layers_take_their_targets_from_weights_and_masks_answer_false_outside()
    {
        using var scope = new GeometryScope();
        var f = new GridFixture(2, 2, 2f, 2f, ((r, c) => r == 1 && c == 1, (r, c) => r + c, 0.5f));
        var layer = f.Surface.GridLayers[0]!;
        // Target is weight times StretchHeight: vertex (1, 1) has weight 2, so 2 × 0.5 = 1, and
        // vertex (2, 2) has weight 4, so 4 × 0.5 = 2.
        Assert.Equal(1f, layer.GetHeights(false)[f.Index(1, 1)]);
        Assert.Equal(2f, layer.GetHeights(true)[f.Index(2, 2)]);
        Assert.NotSame(layer.GetHeights(false), layer.GetHeights(true));
        var mask = layer.GridMask!;
        Assert.True(mask.IsMask(1, 1));
        Assert.False(mask.IsMask(0, 1));
        // The 3 × 3 vertices have indices 0 to 8, so -1 and 9 are the nearest values outside; both
        // answer false instead of throwing.
        Assert.False(mask.IsMask(-1));
        Assert.False(mask.IsMask(9));
        // The setters clamp: a negative height becomes 0, and a softness of 0 is raised to 0.001,
        // so it stays above zero.
        layer.StretchHeight = -1f;
        Assert.Equal(0f, layer.StretchHeight);
        layer.StretchSoftness = 0f;
        Assert.Equal(0.001f, layer.StretchSoftness);
    }
}
