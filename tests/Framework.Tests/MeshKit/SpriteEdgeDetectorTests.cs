/*
 * Checks SpriteEdgeDetector by drawing small textures as text, running Detect and comparing the
 * outline it leaves in _edgePoints. Texture turns the rows into pixels, Detector wraps them in a
 * sprite on a new object with a renderer, and Pixels reads the result back as whole coordinates.
 * Settings such as SmoothCount have to be in place before Detect runs. The static helpers
 * PixelMask and SmoothPath are also called directly, without an object.
 */
using Engine;
using Vek;

namespace Framework.Tests.MeshKit;

public sealed class SpriteEdgeDetectorTests : IDisposable
{
    private readonly MeshKitScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // Rows are written top first; '#' is opaque, '+' half transparent, '.' clear.
    private static Texture2D Texture(params string[] rows)
    {
        var height = rows.Length;
        var width = rows[0].Length;
        var texture = new Texture2D(width, height);
        for (var r = 0; r < height; r++)
        {
            for (var c = 0; c < width; c++)
            {
                // Pixel rows count up from the bottom, so the last string becomes y = 0: with
                // three rows, r = 0 reads rows[2]. Characters other than '#' and '+' count as
                // clear.
                var alpha = rows[height - 1 - r][c] switch { '#' => 1f, '+' => 0.5f, _ => 0f };
                texture.SetPixel(c, r, new Colour(1f, 1f, 1f, alpha));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The sprite covers the whole texture at one pixel per unit, so raw outline points differ from
    /// pixel coordinates only by the pivot. The renderer goes on the same object because Detect
    /// throws without one.
    /// </summary>
    private static (SpriteEdgeDetector Detector, Sprite Sprite) Detector(Texture2D texture, Vector2 pivot, float cutoff = 0.5f)
    {
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), pivot, 1f);
        var obj = new SceneObject("shape");
        obj.AddComponent<SpriteRenderer>().Sprite = sprite;
        var detector = obj.AddComponent<SpriteEdgeDetector>();
        detector.AlphaCutoff = cutoff;
        return (detector, sprite);
    }

    /// <summary>
    /// The casts cut towards zero, so this is exact only for whole-number points, as with a zero
    /// pivot and no smoothing.
    /// </summary>
    private static (int, int)[] Pixels(SpriteEdgeDetector detector) => detector._edgePoints.Select(p => ((int)p.x, (int)p.y)).ToArray();

    [Fact]
    public void A_single_pixel_gives_one_point_and_a_clear_texture_none()
    {
        var (single, _) = Detector(Texture("...", ".#.", "..."), Vector2.Zero);
        var (clear, _) = Detector(Texture("...", "...", "..."), Vector2.Zero);

        single.Detect();
        clear.Detect();

        Assert.Equal([(1, 1)], Pixels(single));
        Assert.Empty(clear._edgePoints);
    }

    [Fact]
    public void Only_the_region_of_the_left_most_lowest_pixel_is_traced_round_its_whole_boundary()
    {
        // The block fills x 1 to 2 and y 0 to 1, while the separate column stands at x 6, y 1 to
        // 2. The trace starts at (1, 0), runs anticlockwise and leaves the column out.
        var (detector, _) = Detector(Texture(
            "......#",
            ".##...#",
            ".##...."), Vector2.Zero);

        detector.Detect();

        Assert.Equal([(1, 0), (2, 0), (2, 1), (1, 1)], Pixels(detector));
    }

    [Fact]
    public void A_one_pixel_spur_is_followed_to_its_tip_and_back()
    {
        var (detector, _) = Detector(Texture(
            "........",
            "........",
            "........",
            "........",
            "........",
            "###.....",
            "########",
            "###....."), Vector2.Zero);

        detector.Detect();

        var points = Pixels(detector);
        var tip = Array.IndexOf(points, (7, 1));
        Assert.True(tip > 0, "the spur's tip is not on the outline");
        // After the tip the trace comes back along the spur and goes on round the block's top.
        Assert.Contains((0, 2), points[tip..]);
        // The spur pixels between block and tip, (3, 1) to (6, 1), are passed on the way out and
        // again on the way back, which makes the four repeats.
        Assert.Equal(points.Length, points.Distinct().Count() + 4);
    }

    [Fact]
    public void Points_are_in_sprite_units_about_the_pivot_and_smoothing_halves_them()
    {
        var (detector, _) = Detector(Texture("....", "....", "##..", "##.."), new Vector2(0.25f, 0.25f));
        // A pivot of 0.25 on a four-pixel side is one pixel. One smoothing pass replaces each pair
        // by its midpoint, so (-1, -1) and (0, -1) become (-0.5, -1).
        detector.SmoothCount = 1;

        detector.Detect();

        // Pixels (0,0), (1,0), (1,1), (0,1) less the one-pixel pivot, then paired.
        Assert.Equal([new Vector3(-0.5f, -1f, 0f), new Vector3(-0.5f, 0f, 0f)], detector._edgePoints);
        // With an odd count the last point pairs with the first as it was before smoothing: (4 +
        // 0) / 2 = 2. The list is changed in place.
        var five = Enumerable.Range(0, 5).Select(i => new Vector3(i, 0f, 0f)).ToList();
        SpriteEdgeDetector.SmoothPath(five);
        Assert.Equal([new Vector3(0.5f, 0f, 0f), new Vector3(2.5f, 0f, 0f), new Vector3(2f, 0f, 0f)], five);
    }

    /// <summary>
    /// A pixel is opaque when its alpha reaches the cut-off, equality included, and is above zero;
    /// the row with both at zero shows the second condition.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0.51f, false)]
    public void The_cut_off_decides_what_counts_as_opaque(float alpha, float cutoff, bool opaque)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, new Colour(1f, 1f, 1f, alpha));
        texture.Apply();

        Assert.Equal(opaque, SpriteEdgeDetector.PixelMask(texture, (0, 0), cutoff));
        // The texture is one pixel wide, so x = 1 lies outside it and must read as not opaque
        // instead of throwing.
        Assert.False(SpriteEdgeDetector.PixelMask(texture, (1, 0), cutoff));
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void The_cut_off_setting_is_clamped(float set, float stored)
    {
        var (detector, _) = Detector(Texture("#"), Vector2.Zero);

        detector.AlphaCutoff = set;
        detector.SmoothCount = -2;

        Assert.Equal((stored, 0), (detector.AlphaCutoff, detector.SmoothCount));
    }

    [Fact]
    public void A_budget_that_runs_out_keeps_the_points_found_and_says_so()
    {
        m_scope.Expect("Search step is over!!!");
        var (detector, _) = Detector(Texture("########"), Vector2.Zero);

        detector.Detect();

        // On this one-row strip the step limit is reached after three of the eight pixels, and the
        // partial outline stays in the list.
        Assert.Equal([(0, 0), (1, 0), (2, 0)], Pixels(detector));
    }

    [Fact]
    public void A_missing_renderer_or_an_unreadable_texture_fails_and_changes_nothing()
    {
        var bare = new SceneObject("bare").AddComponent<SpriteEdgeDetector>();
        var texture = Texture("#");
        var (locked, _) = Detector(texture, Vector2.Zero);
        // A point put in beforehand shows that a refused Detect leaves the earlier outline as it
        // was.
        locked._edgePoints.Add(Vector3.One);
        texture.Apply(makeNoLongerReadable: true);

        Assert.Throws<InvalidOperationException>(bare.Detect);
        var refused = Assert.Throws<InvalidOperationException>(locked.Detect);

        Assert.Contains("SpriteEdgeDetector could not be regenerated because on \"shape\" because the sprite does not allow read/write operations.", refused.Message, StringComparison.Ordinal);
        Assert.Equal([Vector3.One], locked._edgePoints);
    }
}
