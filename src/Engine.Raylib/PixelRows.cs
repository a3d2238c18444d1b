namespace Engine.Raylib;

// Our pixels count rows from the bottom; the library's window, mouse and image files count them from the top.
// Every crossing between the two goes through here.
internal static class PixelRows
{
    /// <summary>A point in pixels from the top-left of an area of this height, as pixels from its bottom-left.</summary>
    public static Vector2 TopLeftToBottomLeft(Vector2 point, float height) => new(point.x, height - point.y);

    /// <summary>A rectangle given from the top-left (x, y of its top-left corner) as one from the bottom-left (x, y of its bottom-left corner).</summary>
    public static RectInt TopLeftToBottomLeft(RectInt rect, int height) => new(rect.x, height - rect.y - rect.height, rect.width, rect.height);

    /// <summary>
    /// Copies a region of an RGBA8 image stored top row first into a buffer stored bottom row first.
    /// The region is given in pixels from the image's bottom-left; pixels outside the image read as transparent black.
    /// </summary>
    public static void CopyRegionBottomFirst(ReadOnlySpan<byte> topFirst, int width, int height, RectInt region, Span<byte> bottomFirst)
    {
        if (bottomFirst.Length < region.width * region.height * 4)
            throw new ArgumentException("The destination needs 4 bytes for every pixel of the region.", nameof(bottomFirst));
        bottomFirst[..(region.width * region.height * 4)].Clear();
        for (var row = 0; row < region.height; row++)
        {
            var y = region.y + row;
            if ((uint)y >= (uint)height)
                continue;
            var sourceRow = height - 1 - y;
            var x0 = Math.Max(0, region.x);
            var x1 = Math.Min(width, region.x + region.width);
            if (x1 <= x0)
                continue;
            var src = topFirst.Slice(((sourceRow * width) + x0) * 4, (x1 - x0) * 4);
            src.CopyTo(bottomFirst.Slice(((row * region.width) + (x0 - region.x)) * 4));
        }
    }

    /// <summary>Reverses the row order of an RGBA8 image in place (bottom-first to top-first or back).</summary>
    public static void FlipRows(Span<byte> rgba, int width, int height)
    {
        var stride = width * 4;
        Span<byte> temp = stride <= 16384 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = rgba.Slice(top * stride, stride);
            var b = rgba.Slice(bottom * stride, stride);
            a.CopyTo(temp);
            b.CopyTo(a);
            temp.CopyTo(b);
        }
    }
}
