/*
 * Tests the reading of a font's character map with tiny fonts built byte by byte, so that each
 * lookup has a known answer. BasicPlaneMap and FullRangeMap lay out a format 4 and a format 12
 * subtable, Subtable wraps one in a cmap table, and Font wraps that in a font file, which
 * FontCmap.Read then parses. FontCoverage.Missing is tested over both fonts together. All numbers
 * are big-endian, as the font format demands, and fields left unwritten stay zero.
 */
using System.Buffers.Binary;
using ContentBuilder.GameContent;

namespace ContentBuilder.Tests.Generators;

public class FontCoverageTests
{
    [Fact]
    public void A_basic_plane_map_finds_glyphs_by_delta_and_by_glyph_array()
    {
        var font = FontCmap.Read(Font(BasicPlaneMap()));

        Assert.True(font.HasGlyph('A'));
        Assert.True(font.HasGlyph('C'));
        // 'D' is 68, one past the first segment's end of 67, and the next segment starts only at
        // 0x4E2D.
        Assert.False(font.HasGlyph('D'));
        Assert.True(font.HasGlyph(0x4E2D));   // through the glyph array
        Assert.False(font.HasGlyph(0x4E2E));  // listed, but mapped to the missing glyph
        Assert.False(font.HasGlyph(0x1F600));
    }

    [Fact]
    public void A_full_range_map_reaches_beyond_the_basic_plane()
    {
        var font = FontCmap.Read(Font(FullRangeMap()));

        Assert.True(font.HasGlyph(0x1F600));
        // The only group ends at 0x1F601, so this is the first code point outside it.
        Assert.False(font.HasGlyph(0x1F602));
    }

    [Fact]
    public void Coverage_lists_each_character_no_font_has_once_and_ignores_blanks()
    {
        var fonts = new[] { FontCmap.Read(Font(BasicPlaneMap())), FontCmap.Read(Font(FullRangeMap())) };

        // 丙 is in neither font and occurs twice; 丮 is U+4E2E, listed but mapped to glyph 0, so it
        // counts as missing. The emoji is a surrogate pair that must be read as one code point to
        // be found in the second font.
        var missing = FontCoverage.Missing(fonts, ["AB 中丙", "C丙丮 😀"]);

        Assert.Equal(["丙", "丮"], missing);
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_reported_as_damaged()
    {
        // Ten bytes cannot hold even the 12-byte offset table.
        Assert.Throws<InvalidDataException>(() => FontCmap.Read(new byte[10]));
    }

    // 'A'..'C' by delta, U+4E2D..U+4E2E through the glyph array (the second to glyph 0), and the closing segment.
    private static byte[] BasicPlaneMap()
    {
        ushort[] ends = [67, 0x4E2E, 0xFFFF];
        ushort[] starts = [65, 0x4E2D, 0xFFFF];
        // The glyph is the code plus the delta: 'A' gives 65 - 64 = 1 and 'C' gives 3. In the
        // closing segment 0xFFFF + 1 wraps to 0, the missing glyph.
        short[] deltas = [-64, 0, 1];
        // A non-zero offset counts bytes from its own place in this array. From the second entry,
        // 4 bytes on skips that entry and the third and lands on glyphs[0], so U+4E2D gives 5 and
        // U+4E2E gives 0.
        ushort[] rangeOffsets = [0, 4, 0];
        ushort[] glyphs = [5, 0];
        // 14 bytes of header, four arrays of three 2-byte values, 2 bytes of padding and the
        // glyphs: 14 + 24 + 2 + 4 = 44.
        var table = new byte[14 + (4 * 6) + 2 + (glyphs.Length * 2)];
        var s = table.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 4);
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], (ushort)table.Length);
        // The format stores twice the segment count, so 6 means three segments.
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], 6);
        var at = 14;
        foreach (var v in ends) { BinaryPrimitives.WriteUInt16BigEndian(s[at..], v); at += 2; }
        // Skips the reserved field that the format puts between the end codes and the start codes.
        at += 2;
        foreach (var v in starts) { BinaryPrimitives.WriteUInt16BigEndian(s[at..], v); at += 2; }
        foreach (var v in deltas) { BinaryPrimitives.WriteInt16BigEndian(s[at..], v); at += 2; }
        foreach (var v in rangeOffsets) { BinaryPrimitives.WriteUInt16BigEndian(s[at..], v); at += 2; }
        foreach (var v in glyphs) { BinaryPrimitives.WriteUInt16BigEndian(s[at..], v); at += 2; }
        return Subtable(3, 1, table);
    }

    private static byte[] FullRangeMap()
    {
        var table = new byte[16 + 12];
        var s = table.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s, 12);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], (uint)table.Length);
        // One group of start, end and first glyph: 0x1F600 maps to 7 and 0x1F601 to 8.
        BinaryPrimitives.WriteUInt32BigEndian(s[12..], 1);
        BinaryPrimitives.WriteUInt32BigEndian(s[16..], 0x1F600);
        BinaryPrimitives.WriteUInt32BigEndian(s[20..], 0x1F601);
        BinaryPrimitives.WriteUInt32BigEndian(s[24..], 7);
        return Subtable(3, 10, table);
    }

    // A cmap table with one encoding record pointing at the subtable.
    private static byte[] Subtable(ushort platform, ushort encoding, byte[] subtable)
    {
        // A 4-byte header and one 8-byte encoding record, so the subtable starts at 12, the offset
        // written below.
        var cmap = new byte[12 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), platform);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), encoding);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        return cmap;
    }

    // The smallest font file the reader accepts: the offset table and one table record, for "cmap".
    private static byte[] Font(byte[] cmap)
    {
        // The 12-byte offset table and one 16-byte table record put the cmap data at 28.
        var font = new byte[28 + cmap.Length];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        "cmap"u8.CopyTo(font.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(20), 28);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(24), (uint)cmap.Length);
        cmap.CopyTo(font, 28);
        return font;
    }
}
