/*
 * Checks how Rect's edges, centre and size depend on each other, and which points and rectangles
 * count as inside or overlapping. The min edges belong to a rectangle and the max edges do not, so
 * rectangles laid side by side share no point.
 */
using Xunit;

namespace Engine.Tests.Maths;

public class RectTests
{
    [Fact]
    public void Edge_setters_move_one_edge_and_keep_the_other()
    {
        var rect = new Rect(1f, 2f, 10f, 20f);

        rect.xMin = 3f;
        rect.yMax = 30f;

        // The right edge stays at 11, so the width becomes 11 - 3 = 8; the bottom stays at 2, so
        // the height becomes 30 - 2 = 28.
        Assert.Equal(new Rect(3f, 2f, 8f, 28f), rect);
    }

    [Fact]
    public void Center_setter_keeps_the_size()
    {
        var rect = new Rect(0f, 0f, 4f, 2f) { center = new Vector2(10f, 10f) };

        Assert.Equal(new Rect(8f, 9f, 4f, 2f), rect);
        Assert.Equal(new Vector2(4f, 2f), rect.size);
        Assert.Equal(Rect.MinMaxRect(8f, 9f, 12f, 11f), rect);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.99f, 4.99f, true)]
    [InlineData(10f, 2f, false)]
    [InlineData(5f, 5f, false)]
    [InlineData(-0.01f, 2f, false)]
    public void Contains_includes_min_edges_and_excludes_max_edges(float x, float y, bool expected)
    {
        Assert.Equal(expected, new Rect(0f, 0f, 10f, 5f).Contains(new Vector2(x, y)));
    }

    [Fact]
    public void Negative_size_still_contains_its_area()
    {
        var flipped = new Rect(10f, 5f, -10f, -5f);

        Assert.True(flipped.Contains(new Vector2(2f, 2f)));
        // Width -10 from x 10 spans 0 to 10, and xMin reports the smaller end.
        Assert.Equal(0f, flipped.xMin);
    }

    [Theory]
    [InlineData(5f, 0f, true)]
    [InlineData(10f, 0f, false)]
    [InlineData(-10f, 0f, false)]
    [InlineData(0f, 4.5f, true)]
    public void Overlaps_needs_shared_area_not_just_touching_edges(float x, float y, bool expected)
    {
        var a = new Rect(0f, 0f, 10f, 5f);
        var b = new Rect(x, y, 10f, 5f);

        Assert.Equal(expected, a.Overlaps(b));
        Assert.Equal(expected, b.Overlaps(a));
    }
}
