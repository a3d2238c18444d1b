namespace Engine.Raylib;

using Rlgl = Raylib_cs.Rlgl;

// One font file (or the library's built-in font) with the code points text has needed from it, rendered on
// demand at a few fixed sizes; a new code point makes every size rebuild with the union at its next use.
internal sealed class FontFace : IDisposable
{
    /// <summary>Em sizes in pixels the atlases are rendered at; other sizes scale from the next larger one.</summary>
    public static readonly int[] AtlasSizes = [16, 24, 32, 48, 64, 96];

    private readonly TrueTypeFile? m_file;
    private readonly SortedSet<int> m_codePoints = new();
    private readonly GlyphAtlas?[] m_atlases = new GlyphAtlas?[AtlasSizes.Length];
    private GlyphAtlas? m_default;
    private int m_generation;
    private bool m_broken;

    private FontFace(TrueTypeFile? file) => m_file = file;

    /// <summary>The file, or null for the library's built-in font.</summary>
    public string? Path => m_file?.Path;

    /// <summary>Height above the baseline in ems.</summary>
    public float Ascent => m_file?.Ascent ?? 1f;

    /// <summary>Baseline-to-baseline distance in ems.</summary>
    public float LineHeight => m_file?.LineHeight ?? 1.2f;

    /// <summary>A face over a TrueType file.</summary>
    public static FontFace FromFile(TrueTypeFile file) => new(file);

    /// <summary>The library's built-in ASCII font.</summary>
    public static FontFace LibraryDefault() => new(null);

    /// <summary>True when the library could not render the file; its code points go to the other faces.</summary>
    public bool IsBroken => m_broken;

    /// <summary>True when the face draws the code point.</summary>
    public bool Has(int codePoint) => !m_broken && (m_file?.HasGlyph(codePoint) ?? codePoint is >= 32 and < 127);

    /// <summary>The advance of the code point in ems.</summary>
    public float Advance(int codePoint)
    {
        if (m_file is not null)
            return m_file.Advance(codePoint);
        var atlas = m_default ??= GlyphAtlas.Default();
        // The built-in font spaces glyphs one tenth of its size apart.
        atlas.TryGetGlyph(codePoint, out _, out _, out var advance);
        return advance > 0f ? (advance / atlas.EmPixels) + 0.1f : 0.5f;
    }

    /// <summary>Records a code point text will draw; true when it is new to this face.</summary>
    public bool Need(int codePoint)
    {
        if (!m_codePoints.Add(codePoint))
            return false;
        m_generation++;
        return true;
    }

    /// <summary>The atlas to draw a font size from, rebuilt when code points were added since it was made; null when none can be made.</summary>
    public GlyphAtlas? AtlasFor(int fontSize)
    {
        if (m_file is null)
            return m_default ??= GlyphAtlas.Default();
        if (m_broken)
            return null;
        var slot = Array.FindIndex(AtlasSizes, s => s >= fontSize);
        if (slot < 0)
            slot = AtlasSizes.Length - 1;
        var atlas = m_atlases[slot];
        if (atlas is not null && atlas.Generation == m_generation)
            return atlas;
        if (atlas is not null)
        {
            // Text drawn earlier in the pass may still wait in the library's batch on this texture: draw it before the
            // texture goes, or those quads sample a freed texture (or whatever reuses its id) at the old places.
            Rlgl.DrawRenderBatchActive();
            atlas.Dispose();
        }
        var codePoints = new int[m_codePoints.Count];
        m_codePoints.CopyTo(codePoints);
        atlas = GlyphAtlas.Load(m_file, AtlasSizes[slot], codePoints, m_generation);
        if (atlas is null)
        {
            m_broken = true;
            ConsoleLog.Warning($"The font '{m_file.Path}' could not be rendered; its text falls back to the other fonts.");
        }
        m_atlases[slot] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        for (var i = 0; i < m_atlases.Length; i++)
        {
            m_atlases[i]?.Dispose();
            m_atlases[i] = null;
        }
        m_default = null;
    }
}
