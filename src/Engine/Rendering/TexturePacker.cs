/*
 * Combines many textures into one atlas image and reports where each landed as fractions of the
 * atlas size. Pack validates its input, then repeats with a doubled divisor until TryLayout finds
 * positions, which it writes into arrays that Pack owns and that share the index order of the
 * input textures. Blit then copies each image into a fresh buffer, and only after that does the
 * atlas take the buffer over.
 */
using System.Globalization;

namespace Engine;

// Shelf packing into a power-of-two atlas: tallest first, left to right, a new shelf when a row is full.
// When the images do not fit the size limit they are all scaled down by halves until they do.
internal static class TexturePacker
{
    public static Rect[] Pack(Texture2D atlas, Texture2D[] textures, int padding, int maximumSize)
    {
        ArgumentNullException.ThrowIfNull(textures);
        if (padding < 0)
            throw new ArgumentOutOfRangeException(nameof(padding), padding, "Padding is a number of pixels, 0 or more.");
        if (maximumSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(maximumSize), maximumSize, "The maximum atlas size must be positive.");
        for (var i = 0; i < textures.Length; i++)
        {
            if (textures[i] is null || textures[i].IsDestroyed)
                throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"Texture {i} to pack is missing or destroyed; pass only live textures."), nameof(textures));
        }
        // Nothing to pack returns early and leaves the atlas as it was.
        if (textures.Length == 0)
            return [];

        var widths = new int[textures.Length];
        var heights = new int[textures.Length];
        var xs = new int[textures.Length];
        var ys = new int[textures.Length];
        for (var divisor = 1; ; divisor *= 2)
        {
            for (var i = 0; i < textures.Length; i++)
            {
                // Integer division would turn a thin image into zero pixels, so each side stops at
                // 1.
                widths[i] = Math.Max(1, textures[i].Width / divisor);
                heights[i] = Math.Max(1, textures[i].Height / divisor);
            }
            if (TryLayout(widths, heights, padding, maximumSize, xs, ys, out var atlasWidth, out var atlasHeight))
            {
                var pixels = new byte[atlasWidth * atlasHeight * 4];
                for (var i = 0; i < textures.Length; i++)
                    Blit(textures[i], pixels, atlasWidth, xs[i], ys[i], widths[i], heights[i]);
                // Swapping only after the last Blit keeps the old pixels readable if the atlas is
                // itself among the sources, and a failed layout leaves it untouched.
                atlas.ReplacePixels(atlasWidth, atlasHeight, pixels);
                var rects = new Rect[textures.Length];
                for (var i = 0; i < textures.Length; i++)
                    rects[i] = new Rect((float)xs[i] / atlasWidth, (float)ys[i] / atlasHeight, (float)widths[i] / atlasWidth, (float)heights[i] / atlasHeight);
                return rects;
            }
            // Further halving changes nothing once every side is 1, so this ends the otherwise
            // endless loop.
            if (widths.All(w => w == 1) && heights.All(h => h == 1))
                throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"{textures.Length} textures do not fit a {maximumSize} x {maximumSize} atlas even at one pixel each; raise the maximum size or lower the padding."), nameof(textures));
        }
    }

    /// <summary>
    /// Tries power-of-two widths from about the square root of the padded area upwards, until the
    /// shelves fit the height. Two 64 x 64 images with padding 2 have area 8712, so width starts at
    /// 128; the second would end at 130, opens a shelf at y = 66, and 130 used rows give height
    /// 256.
    /// </summary>
    private static bool TryLayout(int[] widths, int[] heights, int padding, int maximumSize, int[] xs, int[] ys, out int atlasWidth, out int atlasHeight)
    {
        var order = Enumerable.Range(0, widths.Length).OrderByDescending(i => heights[i]).ThenByDescending(i => widths[i]).ToArray();
        long area = 0;
        var widest = 0;
        foreach (var i in order)
        {
            area += (long)(widths[i] + padding) * (heights[i] + padding);
            widest = Math.Max(widest, widths[i]);
        }
        atlasWidth = NextPowerOfTwo(Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area))));
        for (; atlasWidth <= maximumSize; atlasWidth *= 2)
        {
            int x = 0, y = 0, shelf = 0;
            foreach (var i in order)
            {
                // An image that starts a shelf needs no check, as the width is at least the widest
                // image.
                if (x > 0 && x + widths[i] > atlasWidth)
                {
                    x = 0;
                    y += shelf + padding;
                    shelf = 0;
                }
                xs[i] = x;
                ys[i] = y;
                x += widths[i] + padding;
                shelf = Math.Max(shelf, heights[i]);
            }
            var used = y + shelf;
            if (used <= maximumSize)
            {
                // The cap means a limit that is not a power of two can become the height.
                atlasHeight = Math.Min(maximumSize, NextPowerOfTwo(used));
                return true;
            }
        }
        atlasWidth = atlasHeight = 0;
        return false;
    }

    /// <summary>
    /// Scales by picking the nearest lower source pixel without blending: 5 rows drawn into 2 read
    /// rows 0 and 2.
    /// </summary>
    private static void Blit(Texture2D source, byte[] atlas, int atlasWidth, int x0, int y0, int width, int height)
    {
        if (!source.IsReadable)
            return;
        var src = source.Pixels;
        for (var y = 0; y < height; y++)
        {
            var sy = (int)((long)y * source.Height / height);
            for (var x = 0; x < width; x++)
            {
                var sx = (int)((long)x * source.Width / width);
                var s = ((sy * source.Width) + sx) * 4;
                var d = (((y0 + y) * atlasWidth) + x0 + x) * 4;
                atlas[d] = src[s];
                atlas[d + 1] = src[s + 1];
                atlas[d + 2] = src[s + 2];
                atlas[d + 3] = source.Format == TextureFormat.RGB24 ? (byte)255 : src[s + 3];
            }
        }
    }

    /// <summary>
    /// Smallest power of two not below the value: 94 gives 128, and 128 stays 128.
    /// </summary>
    private static int NextPowerOfTwo(int value)
    {
        var p = 1;
        while (p < value)
            p *= 2;
        return p;
    }
}
