/*
 * Answers whether a font has a glyph for a character by parsing the font's big-endian bytes
 * directly. Read walks the table directory to the cmap table and hands its position to FromCmap,
 * which picks one subtable and builds the instance. HasGlyph then searches that subtable afresh on
 * each call, with no decoded copy kept. The instance holds the caller's array itself, so the bytes
 * must stay unchanged while it is in use.
 */
using System.Buffers.Binary;

namespace ContentBuilder.GameContent;

/// <summary>Reads which characters a TrueType or OpenType font maps to a glyph (its "cmap" table, formats 4 and 12).</summary>
public sealed class FontCmap
{
    private readonly byte[] m_font;
    /// <summary>
    /// Absolute position in m_font, not relative to the cmap table, so HasGlyph can add field
    /// offsets to it directly.
    /// </summary>
    private readonly int m_subtable;
    private readonly int m_format;

    private FontCmap(byte[] font, int subtable, int format)
    {
        m_font = font;
        m_subtable = subtable;
        m_format = format;
    }

    /// <summary>Reads the font's best Unicode mapping (full-range first, then the basic plane).</summary>
    /// <exception cref="InvalidDataException">The bytes are not a font with a Unicode cmap of format 4 or 12.</exception>
    public static FontCmap Read(byte[] font)
    {
        ArgumentNullException.ThrowIfNull(font);
        try
        {
            var span = font.AsSpan();
            var start = 0;
            // A collection holds several fonts; the first one speaks for the file.
            if (span.Length >= 16 && span[..4].SequenceEqual("ttcf"u8))
                start = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[12..]));
            var tables = BinaryPrimitives.ReadUInt16BigEndian(span[(start + 4)..]);
            for (var i = 0; i < tables; i++)
            {
                var record = start + 12 + (i * 16);
                if (!span.Slice(record, 4).SequenceEqual("cmap"u8))
                    continue;
                var cmap = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 8)..]));
                // Returning inside the try lets a bad offset met in FromCmap become
                // InvalidDataException too, while its own InvalidDataException passes the filter
                // unchanged.
                return FromCmap(font, cmap);
            }
        }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or OverflowException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("The font file is truncated or damaged; reinstall the font.", ex);
        }
        throw new InvalidDataException("The font file has no cmap table, so no character can be looked up; use another font.");
    }

    /// <summary>Whether the code point maps to a real glyph (not the missing-glyph box).</summary>
    public bool HasGlyph(int codePoint)
    {
        var s = m_font.AsSpan();
        if (m_format == 12)
        {
            var groups = BinaryPrimitives.ReadUInt32BigEndian(s[(m_subtable + 12)..]);
            for (var g = 0; g < groups; g++)
            {
                var at = m_subtable + 16 + (g * 12);
                var first = BinaryPrimitives.ReadUInt32BigEndian(s[at..]);
                var last = BinaryPrimitives.ReadUInt32BigEndian(s[(at + 4)..]);
                // Glyphs run consecutively within a group: if first is 0x4E00 and the start glyph
                // is 100, 0x4E02 gives 102. A sum of 0 is the missing glyph.
                if (codePoint >= first && codePoint <= last)
                    return BinaryPrimitives.ReadUInt32BigEndian(s[(at + 8)..]) + (uint)(codePoint - first) != 0;
            }
            return false;
        }
        if (codePoint > 0xFFFF)
            return false;
        // The field stores twice the segment count, so 8 means four segments.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(s[(m_subtable + 6)..]) / 2;
        var ends = m_subtable + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var offsets = deltas + (segments * 2);
        for (var i = 0; i < segments; i++)
        {
            // Segments are sorted by end code, so the first one ending at or after the code point
            // is the only candidate; starting beyond it means a gap.
            if (BinaryPrimitives.ReadUInt16BigEndian(s[(ends + (i * 2))..]) < codePoint)
                continue;
            var first = BinaryPrimitives.ReadUInt16BigEndian(s[(starts + (i * 2))..]);
            if (first > codePoint)
                return false;
            var delta = BinaryPrimitives.ReadInt16BigEndian(s[(deltas + (i * 2))..]);
            var rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(s[(offsets + (i * 2))..]);
            // The sum wraps at 16 bits: 0x41 with delta -29 gives glyph 36, while 0xFFFF with
            // delta 1 gives 0, no glyph.
            if (rangeOffset == 0)
                return ((codePoint + delta) & 0xFFFF) != 0;
            // The range offset counts from its own slot: for i = 2, rangeOffset 8 and a character
            // two past first, the glyph is at offsets + 4 + 8 + 4.
            var glyphAt = offsets + (i * 2) + rangeOffset + ((codePoint - first) * 2);
            var glyph = BinaryPrimitives.ReadUInt16BigEndian(s[glyphAt..]);
            // A stored 0 means missing and must be tested before delta is added, or it would look
            // like a real glyph.
            return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
        }
        return false;
    }

    private static FontCmap FromCmap(byte[] font, int cmap)
    {
        var s = font.AsSpan();
        var count = BinaryPrimitives.ReadUInt16BigEndian(s[(cmap + 2)..]);
        var best = -1;
        var bestFormat = 0;
        var bestRank = int.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + (i * 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(s[record..]);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(s[(record + 2)..]);
            var offset = cmap + checked((int)BinaryPrimitives.ReadUInt32BigEndian(s[(record + 4)..]));
            var format = BinaryPrimitives.ReadUInt16BigEndian(s[offset..]);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || format is not (4 or 12))
                continue;
            var rank = format == 12 ? 0 : 1;
            // Strictly less keeps the earliest subtable among those of equal rank.
            if (rank < bestRank)
            {
                best = offset;
                bestFormat = format;
                bestRank = rank;
            }
        }
        if (best < 0)
            throw new InvalidDataException("The font has no Unicode character map of format 4 or 12; use another font.");
        return new FontCmap(font, best, bestFormat);
    }
}
