/*
 * Checks three things: lookup, ray sampling and smoothing of a height grid, conversion of float
 * colour channels to bytes, and reading the texture pixel under a world position. Map fills a grid
 * by hand for the lookup and smoothing tests, while the ray tests give the creator an empty grid
 * that SampleHeightmap fills. Catcher builds a texture whose colours encode their own coordinates,
 * so a returned colour tells which pixel was read. Tests that use scene components open a
 * GeometryScope before creating them.
 */
using Engine;
using Vek;
using Vek.Grid;

namespace Framework.Tests.Geometry;

public sealed class HeightmapTests
{
    /// <summary>
    /// Both loops include their upper bound, as a grid has one more sample line than cells each
    /// way. Samples go in row by row, so (r, c) lies at c + r · (cols + 1): with 4 rows and 3 cols,
    /// (2, 1) is at index 9.
    /// </summary>
    private static GridHeightmapObject Map(int rows, int cols, Func<int, int, float> value)
    {
        var map = new GridHeightmapObject { row = rows, col = cols };
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= cols; c++)
                map.samples.Add(value(r, c));
        }
        return map;
    }

    private static GridHeightmapCreator Creator(GridHeightmapObject? map)
    {
        var creator = new SceneObject("Sampler").AddComponent<GridHeightmapCreator>();
        creator.HeightmapObj = map;
        return creator;
    }

    /// <summary>
    /// The index is the clamped coordinate times size, rounded: at size 3, 0.16 gives 0.48 and row
    /// 0, while 0.17 gives 0.51 and row 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0.5f, 0, 0)] // the tie 0.5 goes to 0
    [InlineData(3, 0.5f, 0.5f, 2, 2)] // the tie 1.5 goes to 2
    [InlineData(3, 0.16f, 0.84f, 0, 3)]
    [InlineData(3, 0.17f, 0.83f, 1, 2)]
    [InlineData(3, -2f, 7f, 0, 3)] // outside 0..1 clamps first
    public void A_lookup_takes_the_nearest_sample_with_ties_to_even(int size, float r, float c, int row, int col)
    {
        var map = Map(size, size, (rr, cc) => (rr * 10) + cc);
        Assert.Equal((row * 10) + col, map.GetSample(r, c));
    }

    [Fact]
    public void A_lookup_on_an_unsampled_asset_says_to_sample_it()
    {
        // Setting row and col adds no samples, so the lookup has dimensions but nothing to read.
        var map = new GridHeightmapObject { row = 2, col = 2 };
        var error = Assert.Throws<InvalidOperationException>(() => map.GetSample(0.5f, 0.5f));
        Assert.Contains("sample it again", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Sampling_without_an_asset_logs_the_error_and_changes_nothing()
    {
        using var scope = new GeometryScope();
        scope.Expect("数据对象不能为空！！！");
        Creator(null).SampleHeightmap();
    }

    [Fact]
    public void With_the_default_mask_every_sample_stays_0()
    {
        using var scope = new GeometryScope();
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        // The box top is at y 0.5 and the creator at y 2, so a hit would record -1.5. Zeros
        // therefore show that no ray hit the box, though the samples are still written.
        ground.Size = new Vector3(10f, 1f, 10f);
        var map = new GridHeightmapObject();
        var creator = Creator(map);
        creator.Transform.Position = new Vector3(0f, 2f, 0f);
        creator.SampleHeightmap();
        Assert.Equal([0f, 0f, 0f, 0f], map.samples);
        Assert.Contains(scope.Lines, l => l.Text == "Sample Vertices: 4");
    }

    [Fact]
    public void Downward_rays_record_the_local_height_of_what_they_hit()
    {
        using var scope = new GeometryScope();
        // A block whose top is at world y 1 under the right half of the sampled rectangle.
        var block = new SceneObject("Block");
        block.Transform.Position = new Vector3(1f, 0.5f, 0f);
        block.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 10f);
        var map = new GridHeightmapObject();
        var creator = Creator(map);
        // Heights are relative to the creator: the block top at 1 minus -1 gives 2, and a ray that
        // misses leaves 0.
        creator.Transform.Position = new Vector3(0f, -1f, 0f);
        creator.SampleMask = Layers.Everything;
        creator.SampleWidth = 4f;
        creator.SampleHeight = 2f;
        creator.SampleRow = 2;
        creator.SampleCol = 4;
        // Smoothing would blend the 0 and 2 columns, so it is off while raw heights are checked.
        creator.SmoothCount = 0;
        creator.SampleHeightmap();

        Assert.Equal((4f, 2f, 2, 4), (map.width, map.height, map.row, map.col));
        Assert.Equal(15, map.samples.Count);
        for (var r = 0; r <= 2; r++)
        {
            // Columns at x = -2, -1, 0, 1, 2: the block spans 0..2.
            Assert.Equal([0f, 0f, 2f, 2f, 2f], map.samples.Skip(r * 5).Take(5));
        }
        Assert.Contains(scope.Lines, l => l.Text == "Sample Vertices: 15");
    }

    /// <summary>
    /// A spike of 7 adds exactly 1 to a mean of seven. Rows are 4 samples long, so index 3 is (0,
    /// 3), and also where column -1 of row 1 would land (4 - 1).
    /// </summary>
    [Fact]
    public void Smoothing_takes_the_mean_of_seven_staggered_samples_and_keeps_even_rows_in_their_own_row()
    {
        using var scope = new GeometryScope();
        // A spike at the end of row 0: before the sound form, (2, 1) read it as column -1 of row 1.
        var map = Map(4, 3, (r, c) => r == 0 && c == 3 ? 7f : 0f);
        var creator = Creator(map);
        creator.SampleSmooth(0);
        Assert.Equal(7f, map.samples[3]);
        creator.SampleSmooth(1);
        Assert.Equal(0f, map.samples[1 + (2 * 4)]); // (2, 1), an even row at c = 1
        Assert.Equal(1f, map.samples[2 + (1 * 4)]); // (1, 2), an odd row, has (0, 3) as a neighbour
        Assert.Equal(7f, map.samples[3]); // the border is never smoothed
    }

    /// <summary>
    /// With one row, sample rows 0 and 1 are both border, and likewise for one column, so no inner
    /// sample exists.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(5, 1)]
    public void Fewer_than_two_rows_or_columns_leave_nothing_to_smooth(int rows, int cols)
    {
        using var scope = new GeometryScope();
        var map = Map(rows, cols, (r, c) => (r * 3) + c);
        // A copy is needed because smoothing writes to map.samples; the list compared with itself
        // would match whatever happened.
        var before = map.samples.ToArray();
        Creator(map).SampleSmooth(3);
        Assert.Equal(before, map.samples);
    }

    [Theory]
    [InlineData(0.5f, 128)] // 127.5 goes to the even 128
    [InlineData(0.502f, 128)]
    [InlineData(0f, 0)]
    [InlineData(1.5f, 255)]
    [InlineData(-1f, 0)]
    public void Channels_become_bytes_rounded_to_the_nearest_even(float channel, byte expected)
    {
        Assert.Equal(expected, Colour32.FromColour(new Colour(channel, channel, channel, channel)).R);
    }

    /// <summary>
    /// The corners are 4 apart on all three axes, so both view planes give 8 / 4 = 2 pixels per
    /// unit. Dividing by 255 lets the byte conversion return the exact multiple of 32, at most 224.
    /// </summary>
    private static (PixelCatcher Catcher, Texture2D Texture) Catcher(ViewAxis axis)
    {
        var catcher = new SceneObject("Catcher").AddComponent<PixelCatcher>();
        catcher.viewAxis = axis;
        var lb = new SceneObject("LB").Transform;
        var rt = new SceneObject("RT").Transform;
        lb.Position = new Vector3(-2f, -2f, -2f);
        rt.Position = new Vector3(2f, 2f, 2f);
        catcher.leftBottomTrans = lb;
        catcher.rightTopTrans = rt;
        // 8 × 8 pixels over 4 × 4 units: pixel (x, y) is red x · 32, green y · 32.
        var texture = new Texture2D(8, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
                texture.SetPixel(x, y, new Colour(x * 32 / 255f, y * 32 / 255f, 0f, 1f));
        }
        return (catcher, texture);
    }

    /// <summary>
    /// The index is (position - left bottom) · 2, truncated: 0.1 gives 4.2 and column 4, 1.3 gives
    /// 6.6 and row 6. kXZ takes the row from z, and kXY ignores z.
    /// </summary>
    [Theory]
    [InlineData(ViewAxis.kXY, 0.1f, 1.3f, 0f, 4, 6)]
    [InlineData(ViewAxis.kXZ, 0.1f, 0f, 1.3f, 4, 6)]
    [InlineData(ViewAxis.kXY, -1.99f, -1.99f, 5f, 0, 0)]
    [InlineData(ViewAxis.kXY, 1.99f, 1.99f, 0f, 7, 7)]
    [InlineData(ViewAxis.kXY, -2.6f, 0f, 0f, 7, 4)] // left of the corner: -1.2 truncates to -1, which wraps to 7
    public void The_pixel_under_a_world_position_comes_back_as_four_bytes(ViewAxis axis, float x, float y, float z, int px, int py)
    {
        using var scope = new GeometryScope();
        var (catcher, texture) = Catcher(axis);
        var pixel = catcher.GetPixelFromTexture2D(texture, new Vector3(x, y, z));
        Assert.Equal(new Colour32((byte)(px * 32), (byte)(py * 32), 0, 255), pixel);
        Assert.Equal(2f, catcher.ppdWidth);
        Assert.Equal(2f, catcher.ppdHeight);
    }

    /// <summary>
    /// Index -1 is held at column 0 here instead of wrapping to 7, so red is 0 while row 4 still
    /// gives green 128.
    /// </summary>
    [Fact]
    public void A_clamped_texture_reads_its_edge_for_positions_outside()
    {
        using var scope = new GeometryScope();
        var (catcher, texture) = Catcher(ViewAxis.kXY);
        texture.WrapMode = TextureWrapMode.Clamp;
        Assert.Equal(new Colour32(0, 4 * 32, 0, 255), catcher.GetPixelFromTexture2D(texture, new Vector3(-2.6f, 0f, 0f)));
    }

    /// <summary>
    /// The cast makes a value that is neither kXY nor kXZ. Either of those would read pixel (4, 4)
    /// here, with red and green 128.
    /// </summary>
    [Fact]
    public void Another_view_axis_value_answers_opaque_black()
    {
        using var scope = new GeometryScope();
        var (catcher, texture) = Catcher((ViewAxis)7);
        Assert.Equal(new Colour32(0, 0, 0, 255), catcher.GetPixelFromTexture2D(texture, Vector3.Zero));
    }
}
