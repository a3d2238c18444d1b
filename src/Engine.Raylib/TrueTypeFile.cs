/*
 * Reads character coverage and metrics straight from a font's bytes, in big-endian order. The
 * constructor checks the header, finds the required tables, takes the vertical metrics and picks
 * one character map, so an unusable font mostly fails on loading. Later lookups go from code point
 * to glyph index through Format4 or Format12, and Advance uses that index to read the width. Reads
 * pass through U16 and U32, whose bounds checks turn a truncated file into InvalidDataException.
 */
using System.Buffers.Binary;

namespace Engine.Raylib;

// Just enough of a TrueType/OpenType file to lay text out without the GPU: which code points the face has
// (cmap formats 4 and 12), their advances (hmtx) and the vertical metrics (head, hhea).
internal sealed class TrueTypeFile
{
    private readonly byte[] m_data;
    private readonly int m_hmtx;
    private readonly int m_hmtxLength;
    private readonly int m_metricCount;
    private readonly int m_cmap;
    private readonly int m_cmapFormat;
    /// <summary>
    /// Glyph index per code point, including 0 for those the face lacks, so a failed search is not
    /// repeated. Even HasGlyph and Advance write to it.
    /// </summary>
    private readonly Dictionary<int, int> m_glyphs = new();

    private TrueTypeFile(string path, byte[] data)
    {
        // Path is set before any check, because Bad quotes it in the message.
        Path = path;
        m_data = data;
        if (data.Length < 12)
            throw Bad("it is too short to be a font");
        var version = U32(0);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u))
            throw Bad("it is not a TrueType or OpenType font (font collections are not read: name a single-font .ttf or .otf file)");
        var (head, _) = Table("head", required: true);
        var (hhea, _) = Table("hhea", required: true);
        (m_hmtx, m_hmtxLength) = Table("hmtx", required: true);
        var (cmap, _) = Table("cmap", required: true);

        UnitsPerEm = U16(head + 18);
        if (UnitsPerEm == 0)
            throw Bad("its head table gives zero units per em");
        Ascent = I16(hhea + 4) / (float)UnitsPerEm;
        Descent = I16(hhea + 6) / (float)UnitsPerEm;
        LineGap = I16(hhea + 8) / (float)UnitsPerEm;
        m_metricCount = U16(hhea + 34);
        // Each metric record takes four bytes, so this keeps the records Advance reads inside
        // hmtx; a count of at least one keeps its last index from being negative.
        if (m_metricCount == 0 || m_metricCount * 4 > m_hmtxLength)
            throw Bad("its horizontal metrics are missing");
        (m_cmap, m_cmapFormat) = ChooseCmap(cmap);
    }

    /// <summary>The file read.</summary>
    public string Path { get; }

    /// <summary>The file's bytes, for the glyph rasteriser.</summary>
    public ReadOnlySpan<byte> Data => m_data;

    /// <summary>Font units per em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (negative).</summary>
    public float Descent { get; }

    /// <summary>Extra gap between lines, in ems.</summary>
    public float LineGap { get; }

    /// <summary>Baseline-to-baseline distance, in ems.</summary>
    public float LineHeight => Ascent - Descent + LineGap;

    /// <summary>Reads a font file.</summary>
    /// <exception cref="InvalidDataException">The file is not a single TrueType or OpenType font.</exception>
    public static TrueTypeFile Load(string path) => new(path, File.ReadAllBytes(path));

    /// <summary>Parses font bytes (for tests and memory fonts).</summary>
    public static TrueTypeFile FromBytes(string name, byte[] data) => new(name, data);

    /// <summary>True when the face has a glyph for the code point.</summary>
    public bool HasGlyph(int codePoint) => GlyphIndex(codePoint) > 0;

    /// <summary>The glyph index of a code point, 0 when the face lacks it.</summary>
    public int GlyphIndex(int codePoint)
    {
        if (m_glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        glyph = codePoint < 0 ? 0 : m_cmapFormat == 12 ? Format12(codePoint) : Format4(codePoint);
        m_glyphs[codePoint] = glyph;
        return glyph;
    }

    /// <summary>The advance of a code point's glyph in ems (the missing glyph's for one the face lacks).</summary>
    public float Advance(int codePoint)
    {
        var glyph = GlyphIndex(codePoint);
        // Glyphs beyond the last full record share its advance: with 3 records, glyph 10 uses
        // record 2.
        var i = Math.Min(glyph, m_metricCount - 1);
        return U16(m_hmtx + (i * 4)) / (float)UnitsPerEm;
    }

    private (int Offset, int Length) Table(string tag, bool required)
    {
        var count = U16(4);
        // The tag's four letters are packed in file order, so "head" is compared as 0x68656164.
        var wanted = (uint)((tag[0] << 24) | (tag[1] << 16) | (tag[2] << 8) | tag[3]);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + (i * 16);
            if (record + 16 > m_data.Length)
                break;
            if (U32(record) != wanted)
                continue;
            var offset = (int)U32(record + 8);
            var length = (int)U32(record + 12);
            // Values from 2^31 up turn negative in the casts and are refused here; the sum is
            // taken as long so that it cannot overflow.
            if (offset < 0 || length < 0 || (long)offset + length > m_data.Length)
                throw Bad($"its '{tag}' table lies outside the file");
            return (offset, length);
        }
        if (required)
            throw Bad($"it has no '{tag}' table");
        return (-1, 0);
    }

    private (int Offset, int Format) ChooseCmap(int cmap)
    {
        var count = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestRank = int.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            int platform = U16(record), encoding = U16(record + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var sub = cmap + (int)U32(record + 4);
            if (sub + 2 > m_data.Length)
                continue;
            var format = U16(sub);
            // Full Unicode tables first, then the Basic Multilingual Plane ones.
            var rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 0,
                (0, 4 or 6, 12) => 1,
                (3, 1, 4) => 2,
                (0, _, 4) => 3,
                _ => int.MaxValue,
            };
            // The lowest rank wins and the earlier record wins a tie. A font offering (3, 1, 4)
            // and (3, 10, 12) has ranks 2 and 0, so format 12 is used. Unlisted combinations are
            // never below the starting rank.
            if (rank < bestRank)
                (best, bestFormat, bestRank) = (sub, format, rank);
        }
        if (best < 0)
            throw Bad("it has no Unicode character map");
        return (best, bestFormat);
    }

    /// <summary>
    /// Looks up a code point in parallel arrays of segments; this format holds 16-bit codes only.
    /// </summary>
    private int Format4(int c)
    {
        if (c > 0xFFFF)
            return 0;
        var segments = U16(m_cmap + 6) / 2;
        var ends = m_cmap + 14;
        // Two padding bytes separate the ends from the starts. With 2 segments, ends lie at 14,
        // starts at 20, deltas at 24 and ranges at 28 from the subtable.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var ranges = deltas + (segments * 2);
        int lo = 0, hi = segments - 1;
        // Narrows to the first segment whose end is not below c; its start is checked afterwards,
        // since c may fall in a gap between segments.
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (U16(ends + (mid * 2)) < c)
                lo = mid + 1;
            else
                hi = mid;
        }
        if (segments == 0 || U16(ends + (lo * 2)) < c)
            return 0;
        var start = U16(starts + (lo * 2));
        if (c < start)
            return 0;
        var delta = U16(deltas + (lo * 2));
        var rangeAt = ranges + (lo * 2);
        var range = U16(rangeAt);
        // The delta works modulo 65536, so an unsigned read can still subtract: 65 + 65507 =
        // 65572, which masks to 36.
        if (range == 0)
            return (c + delta) & 0xFFFF;
        // The range value is a byte distance from its own position: at 100, with range 20 and c
        // three past the start, the glyph is read at 126.
        var at = rangeAt + range + ((c - start) * 2);
        if (at + 2 > m_data.Length)
            return 0;
        var glyph = U16(at);
        // Zero means missing and must stay zero, so the delta is not added to it.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    /// <summary>
    /// Binary search over 12-byte groups of first code, last code and first glyph. A group 0x1F600
    /// to 0x1F64F starting at glyph 500 maps 0x1F603 to 503. No matching group, or one cut off by
    /// the file's end, gives 0.
    /// </summary>
    private int Format12(int c)
    {
        var groups = (int)U32(m_cmap + 12);
        int lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var g = m_cmap + 16 + (mid * 12);
            if (g + 12 > m_data.Length)
                return 0;
            var startCode = U32(g);
            var endCode = U32(g + 4);
            if ((uint)c < startCode)
                hi = mid - 1;
            else if ((uint)c > endCode)
                lo = mid + 1;
            else
                return (int)(U32(g + 8) + ((uint)c - startCode));
        }
        return 0;
    }

    private int U16(int at) => at + 2 <= m_data.Length && at >= 0 ? BinaryPrimitives.ReadUInt16BigEndian(m_data.AsSpan(at)) : throw Bad("a table is cut short");

    /// <summary>
    /// Reinterprets the 16 bits as signed: 0xFF38 becomes -200, as a descent below the baseline
    /// needs.
    /// </summary>
    private short I16(int at) => (short)U16(at);

    private uint U32(int at) => at + 4 <= m_data.Length && at >= 0 ? BinaryPrimitives.ReadUInt32BigEndian(m_data.AsSpan(at)) : throw Bad("a table is cut short");

    private InvalidDataException Bad(string why) =>
        new($"The font '{Path}' cannot be used: {why}. Point BRIDGE_RACE_FONT at a .ttf or .otf file, or install fonts-droid-fallback and fonts-dejavu-core.");
}
