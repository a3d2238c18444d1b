using System.Globalization;

namespace Engine;

/// <summary>A 2D image kept on the CPU as 8-bit RGBA (row 0 at the bottom); <see cref="Apply()"/> hands changes to the backend.</summary>
public sealed class Texture2D : Texture
{
    private byte[] m_pixels = [];
    private int m_width;
    private int m_height;

    /// <summary>The default of <see cref="MaxDecodedPixels"/>: 8192 x 8192, a 256 MB image.</summary>
    public const long DefaultMaxDecodedPixels = 8192L * 8192;

    private static long s_maxDecodedPixels = DefaultMaxDecodedPixels;

    static Texture2D() => StaticResets.Register(ResetSettings);

    /// <summary>The most pixels a decoded PNG may have; a larger header is refused before any pixel memory is taken.</summary>
    public static long MaxDecodedPixels
    {
        get => s_maxDecodedPixels;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            // The pixels live in one array of four bytes per pixel.
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1L << 28);
            s_maxDecodedPixels = value;
        }
    }

    /// <summary>Creates a readable RGBA32 texture filled with transparent black.</summary>
    public Texture2D(int width, int height)
        : this(width, height, TextureFormat.RGBA32, false)
    {
    }

    /// <summary>Creates a readable texture; mip chains are not supported, so <paramref name="mipChain"/> must be false.</summary>
    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
    {
        if (mipChain)
            throw new NotSupportedException("Textures have no mip chain in this engine: pass mipChain: false.");
        Reinitialize(width, height, format);
    }

    private Texture2D(int width, int height, byte[] pixels)
    {
        m_width = width;
        m_height = height;
        m_pixels = pixels;
        Format = TextureFormat.RGBA32;
        BumpVersion();
    }

    private static void ResetSettings() => s_maxDecodedPixels = DefaultMaxDecodedPixels;

    /// <inheritdoc/>
    public override int Width => m_width;

    /// <inheritdoc/>
    public override int Height => m_height;

    /// <summary>The pixel layout; RGB24 keeps alpha at 1.</summary>
    public TextureFormat Format { get; private set; }

    /// <summary>Number of mip levels: always 1.</summary>
    public int MipmapCount => 1;

    /// <summary>Whether scripts may read the pixels; false after <see cref="Apply(bool)"/> with makeNoLongerReadable.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Decodes a PNG file into a new readable RGBA32 texture.</summary>
    /// <exception cref="InvalidDataException">The bytes are not an 8-bit, non-interlaced PNG, or it has more than <see cref="MaxDecodedPixels"/> pixels.</exception>
    public static Texture2D FromPng(ReadOnlySpan<byte> png, string name = "")
    {
        var pixels = PngDecoder.Decode(png, name.Length == 0 ? "PNG image" : $"PNG '{name}'", s_maxDecodedPixels, out var width, out var height);
        // The decoded array becomes the texture's own: no second image-sized allocation.
        return new Texture2D(width, height, pixels) { Name = name };
    }

    /// <summary>Replaces size and pixels with a decoded PNG file; the texture becomes RGBA32.</summary>
    /// <exception cref="InvalidDataException">The bytes are not an 8-bit, non-interlaced PNG.</exception>
    public void LoadImage(ReadOnlySpan<byte> png)
    {
        var pixels = PngDecoder.Decode(png, Name.Length == 0 ? "PNG image" : $"PNG for '{Name}'", s_maxDecodedPixels, out var width, out var height);
        m_width = width;
        m_height = height;
        m_pixels = pixels;
        Format = TextureFormat.RGBA32;
        IsReadable = true;
        BumpVersion();
    }

    /// <summary>Changes the size and format, clearing every pixel to transparent black (opaque for RGB24).</summary>
    public void Reinitialize(int width, int height, TextureFormat format)
    {
        CheckSize(width, height);
        m_width = width;
        m_height = height;
        Format = format;
        m_pixels = new byte[width * height * 4];
        if (format == TextureFormat.RGB24)
            FillOpaqueAlpha(m_pixels);
        BumpVersion();
    }

    /// <summary>The pixel at (x, y) from the bottom-left; coordinates outside the image follow <see cref="Texture.WrapMode"/>.</summary>
    public Colour GetPixel(int x, int y)
    {
        RequireReadable();
        var i = PixelIndex(Wrap(x, m_width), Wrap(y, m_height));
        return Colour.FromBytes(m_pixels[i], m_pixels[i + 1], m_pixels[i + 2], m_pixels[i + 3]);
    }

    /// <summary>The bilinear blend at texture coordinates (u, v) in 0..1, following <see cref="Texture.WrapMode"/> outside.</summary>
    public Colour GetPixelBilinear(float u, float v)
    {
        RequireReadable();
        var fx = (u * m_width) - 0.5f;
        var fy = (v * m_height) - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var bottom = Colour.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var top = Colour.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Colour.LerpUnclamped(bottom, top, ty);
    }

    /// <summary>Every pixel, row by row from the bottom-left.</summary>
    public Colour[] GetPixels() => GetPixels(0, 0, m_width, m_height);

    /// <summary>A block of pixels, row by row from its bottom-left; the block must lie inside the image.</summary>
    public Colour[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        RequireReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Colour[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++)
            {
                var i = PixelIndex(x + col, y + row);
                result[(row * blockWidth) + col] = Colour.FromBytes(m_pixels[i], m_pixels[i + 1], m_pixels[i + 2], m_pixels[i + 3]);
            }
        }
        return result;
    }

    /// <summary>Sets one pixel; writes outside the image are ignored. Call <see cref="Apply()"/> to show the change.</summary>
    public void SetPixel(int x, int y, Colour colour)
    {
        RequireReadable();
        if ((uint)x >= (uint)m_width || (uint)y >= (uint)m_height)
            return;
        Store(PixelIndex(x, y), colour);
    }

    /// <summary>Sets every pixel from a row-by-row array of width x height colours.</summary>
    public void SetPixels(Colour[] colours) => SetPixels(0, 0, m_width, m_height, colours);

    /// <summary>Sets a block of pixels from a row-by-row array; the block must lie inside the image.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Colour[] colours)
    {
        ArgumentNullException.ThrowIfNull(colours);
        RequireReadable();
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colours.Length != blockWidth * blockHeight)
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"SetPixels needs {blockWidth * blockHeight} colours for a {blockWidth} x {blockHeight} block but got {colours.Length}."), nameof(colours));
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++)
                Store(PixelIndex(x + col, y + row), colours[(row * blockWidth) + col]);
        }
    }

    /// <summary>The raw RGBA8 pixels, bottom row first, for backends to upload (readable or not).</summary>
    public ReadOnlySpan<byte> GetPixelData() => m_pixels;

    /// <summary>Replaces every pixel with raw RGBA8 bytes, bottom row first.</summary>
    public void SetPixelData(ReadOnlySpan<byte> rgba)
    {
        RequireReadable();
        if (rgba.Length != m_pixels.Length)
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"A {m_width} x {m_height} texture needs {m_pixels.Length} bytes of RGBA8 but got {rgba.Length}."), nameof(rgba));
        rgba.CopyTo(m_pixels);
        if (Format == TextureFormat.RGB24)
            FillOpaqueAlpha(m_pixels);
    }

    /// <summary>Hands the pixel changes to the backend.</summary>
    public void Apply() => BumpVersion();

    /// <summary>Hands the pixel changes to the backend; optionally forbids further script reads and writes.</summary>
    public void Apply(bool makeNoLongerReadable)
    {
        BumpVersion();
        if (makeNoLongerReadable)
            IsReadable = false;
    }

    /// <summary>Copies a rectangle of the active render target (<see cref="RenderTexture.Active"/>, or the screen) to (destX, destY); call <see cref="Apply()"/> after.</summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        RequireReadable();
        var rect = new RectInt((int)MathF.Floor(source.x), (int)MathF.Floor(source.y), (int)source.width, (int)source.height);
        if (rect.width <= 0 || rect.height <= 0)
            return;
        var active = RenderTexture.Active;
        var bytes = active is null
            ? Graphics.Backend.ReadScreenPixels(rect)
            : Graphics.Backend.ReadRenderTexturePixels(active, rect);
        if (bytes.Length < rect.width * rect.height * 4)
            throw new InvalidOperationException($"The graphics backend returned {bytes.Length} bytes for a {rect.width} x {rect.height} read; it must return RGBA8 for every pixel.");
        for (var row = 0; row < rect.height; row++)
        {
            var ty = destY + row;
            if ((uint)ty >= (uint)m_height)
                continue;
            for (var col = 0; col < rect.width; col++)
            {
                var tx = destX + col;
                if ((uint)tx >= (uint)m_width)
                    continue;
                var src = ((row * rect.width) + col) * 4;
                var dst = PixelIndex(tx, ty);
                m_pixels[dst] = bytes[src];
                m_pixels[dst + 1] = bytes[src + 1];
                m_pixels[dst + 2] = bytes[src + 2];
                m_pixels[dst + 3] = Format == TextureFormat.RGB24 ? (byte)255 : bytes[src + 3];
            }
        }
    }

    /// <summary>Packs textures into this one (resized to fit, at most maximumAtlasSize a side) and returns each one's rectangle in 0..1 atlas coordinates.</summary>
    /// <remarks>Textures too big for the limit are scaled down together by halves; unreadable sources keep their place but leave it blank.</remarks>
    public Rect[] PackTextures(Texture2D[] textures, int padding, int maximumAtlasSize = 2048) =>
        TexturePacker.Pack(this, textures, padding, maximumAtlasSize);

    internal byte[] Pixels => m_pixels;

    internal void ReplacePixels(int width, int height, byte[] rgba)
    {
        m_width = width;
        m_height = height;
        m_pixels = rgba;
        BumpVersion();
    }

    private void Store(int i, Colour colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        m_pixels[i] = r;
        m_pixels[i + 1] = g;
        m_pixels[i + 2] = b;
        m_pixels[i + 3] = Format == TextureFormat.RGB24 ? (byte)255 : a;
    }

    private int PixelIndex(int x, int y) => ((y * m_width) + x) * 4;

    private int Wrap(int value, int size)
    {
        switch (WrapMode)
        {
            case TextureWrapMode.Clamp:
                return Math.Clamp(value, 0, size - 1);
            case TextureWrapMode.Mirror:
                var period = size * 2;
                var m = ((value % period) + period) % period;
                return m < size ? m : period - 1 - m;
            default:
                return ((value % size) + size) % size;
        }
    }

    private void RequireReadable()
    {
        if (!IsReadable)
            throw new InvalidOperationException($"Texture '{Name}' is not readable: it was applied with makeNoLongerReadable. Keep it readable to read or write its pixels.");
    }

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > m_width || y + blockHeight > m_height)
            throw new ArgumentOutOfRangeException(nameof(x), string.Create(CultureInfo.InvariantCulture, $"The block ({x}, {y}, {blockWidth} x {blockHeight}) does not lie inside the {m_width} x {m_height} texture '{Name}'."));
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 1 << 28)
            throw new ArgumentOutOfRangeException(nameof(width), string.Create(CultureInfo.InvariantCulture, $"A texture needs a positive size of at most 2^28 pixels (got {width} x {height})."));
    }

    private static void FillOpaqueAlpha(byte[] pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4)
            pixels[i] = 255;
    }
}
