using System.Globalization;

namespace ContentBuilder.Art;

/// <summary>
/// An RGBA drawing surface with the origin at the top-left and y down (the order PNG rows are stored in).
/// Colours are kept premultiplied in floats while drawing, so layered anti-aliased edges blend without fringes.
/// </summary>
public sealed class RgbaCanvas
{
    private readonly float[] m_pixels;

    /// <summary>Creates a transparent canvas.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A side is not between 1 and 4096 pixels.</exception>
    public RgbaCanvas(int width, int height)
    {
        if (width is < 1 or > 4096 || height is < 1 or > 4096)
            throw new ArgumentOutOfRangeException(nameof(width), string.Create(CultureInfo.InvariantCulture, $"A canvas of {width} x {height} pixels is not drawable; use sides from 1 to 4096."));
        Width = width;
        Height = height;
        m_pixels = new float[width * height * 4];
    }

    /// <summary>A canvas holding straight-alpha 8-bit RGBA pixels given top row first.</summary>
    /// <exception cref="ArgumentException">The byte count does not match the size.</exception>
    public static RgbaCanvas FromRgbaBytes(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var canvas = new RgbaCanvas(width, height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"{rgba.Length} bytes do not hold {width} x {height} RGBA pixels; pass 4 bytes per pixel."), nameof(rgba));
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3] / 255f;
            canvas.m_pixels[i] = rgba[i] / 255f * a;
            canvas.m_pixels[i + 1] = rgba[i + 1] / 255f * a;
            canvas.m_pixels[i + 2] = rgba[i + 2] / 255f * a;
            canvas.m_pixels[i + 3] = a;
        }
        return canvas;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Fills a shape with one-pixel edge smoothing; <paramref name="opacity"/> scales the paint's alpha.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f) => Draw(shape, paint, 1f, opacity);

    /// <summary>Fills a shape with a soft edge <paramref name="softness"/> pixels wide (shadows and glows).</summary>
    public void FillSoft(Shape shape, Paint paint, float softness, float opacity = 1f) => Draw(shape, paint, MathF.Max(1f, softness), opacity);

    /// <summary>A soft drop shadow of the shape, moved by (dx, dy).</summary>
    public void Shadow(Shape shape, float dx, float dy, float blur, ArtColour colour)
    {
        ArgumentNullException.ThrowIfNull(shape);
        FillSoft(shape.Translate(dx, dy), colour, blur);
    }

    /// <summary>Draws <paramref name="source"/> over this canvas with its top-left at (x, y).</summary>
    public void DrawCanvas(RgbaCanvas source, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(source);
        for (var sy = 0; sy < source.Height; sy++)
        {
            var ty = y + sy;
            if (ty < 0 || ty >= Height)
                continue;
            for (var sx = 0; sx < source.Width; sx++)
            {
                var tx = x + sx;
                if (tx < 0 || tx >= Width)
                    continue;
                var s = ((sy * source.Width) + sx) * 4;
                Over((ty * Width) + tx, source.m_pixels[s], source.m_pixels[s + 1], source.m_pixels[s + 2], source.m_pixels[s + 3]);
            }
        }
    }

    /// <summary>The colour at a pixel (straight alpha).</summary>
    public ArtColour GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            throw new ArgumentOutOfRangeException(nameof(x), string.Create(CultureInfo.InvariantCulture, $"Pixel ({x}, {y}) is outside the {Width} x {Height} canvas."));
        var i = ((y * Width) + x) * 4;
        var a = m_pixels[i + 3];
        return a <= 0f ? ArtColour.Clear : new ArtColour(m_pixels[i] / a, m_pixels[i + 1] / a, m_pixels[i + 2] / a, a);
    }

    /// <summary>The pixels as 8-bit straight-alpha RGBA, top row first.</summary>
    public byte[] ToRgbaBytes()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var a = m_pixels[i + 3];
            var alpha = ArtColour.ToByte(a);
            bytes[i + 3] = alpha;
            if (alpha == 0)
                continue;
            bytes[i] = ArtColour.ToByte(m_pixels[i] / a);
            bytes[i + 1] = ArtColour.ToByte(m_pixels[i + 1] / a);
            bytes[i + 2] = ArtColour.ToByte(m_pixels[i + 2] / a);
        }
        return bytes;
    }

    /// <summary>The canvas as a PNG file.</summary>
    public byte[] ToPng() => PngEncoder.Encode(Width, Height, ToRgbaBytes());

    private void Draw(Shape shape, Paint paint, float softness, float opacity)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(paint);
        for (var y = 0; y < Height; y++)
        {
            var py = y + 0.5f;
            for (var x = 0; x < Width; x++)
            {
                var px = x + 0.5f;
                var coverage = Coverage(shape.Distance(px, py), softness);
                if (coverage <= 0f)
                    continue;
                var colour = paint.At(px, py);
                var a = colour.A * coverage * opacity;
                if (a <= 0f)
                    continue;
                Over((y * Width) + x, colour.R * a, colour.G * a, colour.B * a, a);
            }
        }
    }

    // A one-pixel ramp across the edge, or a smooth ramp as wide as the softness for blurred edges.
    private static float Coverage(float distance, float softness)
    {
        if (softness <= 1f)
            return Math.Clamp(0.5f - distance, 0f, 1f);
        var t = Math.Clamp(0.5f - (distance / softness), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private void Over(int pixel, float r, float g, float b, float a)
    {
        var i = pixel * 4;
        var keep = 1f - a;
        m_pixels[i] = r + (m_pixels[i] * keep);
        m_pixels[i + 1] = g + (m_pixels[i + 1] * keep);
        m_pixels[i + 2] = b + (m_pixels[i + 2] * keep);
        m_pixels[i + 3] = a + (m_pixels[i + 3] * keep);
    }
}
