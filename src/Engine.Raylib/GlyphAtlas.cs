namespace Engine.Raylib;

using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

// One face rendered at one pixel size into a texture, for the code points asked for so far. The library
// rasterises the glyphs; they are packed here on shelves into a white texture whose alpha is the coverage,
// with the texture's first row the atlas's top.
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private const int Padding = 2;
    private const int MaxSide = 8192;

    private readonly Dictionary<int, Glyph> m_glyphs = new();
    private readonly bool m_owned;
    private uint m_texture;

    private GlyphAtlas(uint texture, int width, int height, float emPixels, int generation, bool owned)
    {
        m_texture = texture;
        Width = width;
        Height = height;
        EmPixels = emPixels;
        Generation = generation;
        m_owned = owned;
    }

    /// <summary>Pixels per em the glyphs were rendered at.</summary>
    public float EmPixels { get; }

    /// <summary>The face's code point generation this atlas holds.</summary>
    public int Generation { get; }

    /// <summary>The texture.</summary>
    public uint TextureId => m_texture;

    /// <summary>Texture width in pixels.</summary>
    public int Width { get; }

    /// <summary>Texture height in pixels.</summary>
    public int Height { get; }

    /// <summary>Number of glyphs with an image.</summary>
    public int GlyphCount => m_glyphs.Count;

    /// <summary>Renders a TrueType file at an em size for the code points; null when the library cannot read it.</summary>
    public static GlyphAtlas? Load(TrueTypeFile file, float emPixels, int[] codePoints, int generation)
    {
        // The library sizes a face by its ascent-to-descent height; ask for the height that gives the wanted em.
        var height = Math.Max(1, (int)MathF.Round(emPixels * (file.Ascent - file.Descent)));
        var em = height / (file.Ascent - file.Descent);
        if (codePoints.Length == 0)
            return Pack([], em, generation);
        Raylib_cs.GlyphInfo* glyphs;
        var data = file.Data;
        fixed (byte* bytes = data)
        fixed (int* cps = codePoints)
            glyphs = RL.LoadFontData(bytes, data.Length, height, cps, codePoints.Length, Raylib_cs.FontType.Default);
        if (glyphs == null)
            return null;
        try
        {
            var images = new GlyphImage[codePoints.Length];
            for (var i = 0; i < codePoints.Length; i++)
            {
                var g = glyphs[i];
                images[i] = new GlyphImage(g.Value, g.OffsetX, g.OffsetY, g.Image.Width, g.Image.Height, (nint)g.Image.Data);
            }
            return Pack(images, em, generation);
        }
        finally
        {
            RL.UnloadFontData(glyphs, codePoints.Length);
        }
    }

    /// <summary>The library's built-in bitmap font (ASCII only), not owned.</summary>
    public static GlyphAtlas Default()
    {
        var font = RL.GetFontDefault();
        var atlas = new GlyphAtlas(font.Texture.Id, font.Texture.Width, font.Texture.Height, font.BaseSize, 0, owned: false);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var rec = font.Recs[i];
            var g = font.Glyphs[i];
            var advance = g.AdvanceX != 0 ? g.AdvanceX : rec.Width;
            atlas.m_glyphs.TryAdd(g.Value, new Glyph(rec.X, rec.Y, rec.Width, rec.Height, g.OffsetX, g.OffsetY, advance));
        }
        return atlas;
    }

    /// <summary>The glyph's rectangle in the texture (pixels from the top-left) and its top-left's offset from the pen at the line top (pixels, y down).</summary>
    public bool TryGetGlyph(int codePoint, out Rect source, out Vector2 offset, out float advance)
    {
        if (!m_glyphs.TryGetValue(codePoint, out var g))
        {
            source = default;
            offset = default;
            advance = 0f;
            return false;
        }
        source = new Rect(g.X, g.Y, g.Width, g.Height);
        offset = new Vector2(g.OffsetX, g.OffsetY);
        advance = g.Advance;
        return g.Width > 0 && g.Height > 0;
    }

    // Shelves in code point order: simple, and dense enough for glyphs of one size.
    private static GlyphAtlas Pack(GlyphImage[] images, float em, int generation)
    {
        long area = 0;
        var tallest = 1;
        foreach (var g in images)
        {
            area += (long)(g.Width + (2 * Padding)) * (g.Height + (2 * Padding));
            tallest = Math.Max(tallest, g.Height + (2 * Padding));
        }
        var width = 64;
        while (width < MaxSide && (long)width * width < area * 1.3)
            width *= 2;
        int x = 0, y = 0, shelf = 0;
        var places = new (int X, int Y)[images.Length];
        for (var i = 0; i < images.Length; i++)
        {
            int w = images[i].Width + (2 * Padding), h = images[i].Height + (2 * Padding);
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            places[i] = (x, y);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        var height = Math.Max(1, y + shelf);
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        for (var i = 0; i < images.Length; i++)
        {
            var g = images[i];
            if (g.Pixels == 0)
                continue;
            var source = (byte*)g.Pixels;
            var (px, py) = places[i];
            for (var row = 0; row < g.Height; row++)
            {
                var dst = (((py + Padding + row) * width) + px + Padding) * 4;
                for (var col = 0; col < g.Width; col++)
                    pixels[dst + (col * 4) + 3] = source[(row * g.Width) + col];
            }
        }
        uint texture;
        fixed (byte* p = pixels)
            texture = Rlgl.LoadTexture(p, width, height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
        var libTexture = new Raylib_cs.Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        RL.SetTextureFilter(libTexture, Raylib_cs.TextureFilter.Bilinear);
        RL.SetTextureWrap(libTexture, Raylib_cs.TextureWrap.Clamp);
        var atlas = new GlyphAtlas(texture, width, height, em, generation, owned: true);
        for (var i = 0; i < images.Length; i++)
        {
            var g = images[i];
            if (g.Width <= 0 || g.Height <= 0)
                continue;
            var (px, py) = places[i];
            // The rectangle keeps one pixel of the empty border so bilinear edges fade instead of cutting off.
            atlas.m_glyphs.TryAdd(g.CodePoint, new Glyph(px + Padding - 1, py + Padding - 1, g.Width + 2, g.Height + 2, g.OffsetX - 1, g.OffsetY - 1, 0f));
        }
        return atlas;
    }

    public void Dispose()
    {
        if (m_owned && m_texture != 0)
            Rlgl.UnloadTexture(m_texture);
        m_texture = 0;
    }

    private readonly record struct Glyph(float X, float Y, float Width, float Height, float OffsetX, float OffsetY, float Advance);

    private readonly record struct GlyphImage(int CodePoint, int OffsetX, int OffsetY, int Width, int Height, nint Pixels);
}
