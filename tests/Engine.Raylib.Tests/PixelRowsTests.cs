namespace Engine.Raylib.Tests;

public sealed class PixelRowsTests
{
    [Theory]
    [InlineData(0f, 0f, 100f, 0f, 100f)]
    [InlineData(10f, 100f, 100f, 10f, 0f)]
    [InlineData(3.5f, 40.25f, 100f, 3.5f, 59.75f)]
    public void Points_flip_about_the_height(float x, float yFromTop, float height, float expectedX, float expectedY) =>
        Assert.Equal(new Vector2(expectedX, expectedY), PixelRows.TopLeftToBottomLeft(new Vector2(x, yFromTop), height));

    [Fact]
    public void Rectangles_keep_their_size_and_move_their_corner()
    {
        // A 4-high band starting 2 rows below the top of a 10-high area sits 4 rows above its bottom.
        Assert.Equal(new RectInt(1, 4, 3, 4), PixelRows.TopLeftToBottomLeft(new RectInt(1, 2, 3, 4), 10));
    }

    [Fact]
    public void A_region_is_copied_bottom_row_first_with_outside_pixels_blank()
    {
        // 3 x 2 image stored top row first: pixel values are 10 * row-from-top + column.
        const int w = 3, h = 2;
        var topFirst = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
        {
            for (var col = 0; col < w; col++)
                topFirst[((row * w) + col) * 4] = (byte)((10 * row) + col + 1);
        }
        var result = new byte[3 * 3 * 4];
        // From (1, 0) at the bottom-left: 3 wide and 3 high reaches one column and one row past the image.
        PixelRows.CopyRegionBottomFirst(topFirst, w, h, new RectInt(1, 0, 3, 3), result);
        byte[] reds = [.. Enumerable.Range(0, 9).Select(i => result[i * 4])];
        Assert.Equal(new byte[] { 12, 13, 0, 2, 3, 0, 0, 0, 0 }, reds);
    }

    [Fact]
    public void Flipping_rows_twice_gives_the_image_back()
    {
        var image = Enumerable.Range(0, 5 * 3 * 4).Select(i => (byte)i).ToArray();
        var copy = (byte[])image.Clone();
        PixelRows.FlipRows(copy, 5, 3);
        Assert.Equal(image.AsSpan(8 * 5, 20).ToArray(), copy.AsSpan(0, 20).ToArray());
        Assert.Equal(image.AsSpan(20, 20).ToArray(), copy.AsSpan(20, 20).ToArray());
        PixelRows.FlipRows(copy, 5, 3);
        Assert.Equal(image, copy);
    }
}
