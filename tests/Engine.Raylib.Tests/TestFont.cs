/*
 * Builds small TrueType files in memory so tests can choose which code points a face has and how
 * wide they are. Build sorts the glyphs, fills the metric tables, has Format4 or Format12 write
 * the character map, and passes the tables to Assemble, which lays them out behind a directory.
 * The sorted order ties it together: the map and hmtx both number glyphs by position in that
 * array. Numbers are big-endian, and fields that are not written stay zero. Write puts the
 * finished bytes on disk for code that loads fonts from a folder.
 */
using System.Buffers.Binary;

namespace Engine.Raylib.Tests;

// The smallest TrueType file the text code reads: head, hhea, hmtx and a Unicode cmap (format 4 or 12).
// Glyph i + 1 is the i-th code point given; glyph 0, the missing glyph, is half an em wide.
internal static class TestFont
{
    /// <summary>
    /// Advances, ascent, descent and line gap are given in these units, so an advance of 600 is 0.6
    /// em.
    /// </summary>
    public const int UnitsPerEm = 1000;

    /// <summary>
    /// Code points above 0xFFFF need fullUnicode, because the format 4 map stores them in 16 bits:
    /// 0x1F600 would be cut to 0xF600.
    /// </summary>
    public static byte[] Build((int CodePoint, int Advance)[] glyphs, bool fullUnicode = false, short ascent = 800, short descent = -200, short lineGap = 100)
    {
        // The map's segments must ascend by code point, and glyph i + 1 must match the hmtx entry
        // written for it below.
        var sorted = glyphs.OrderBy(g => g.CodePoint).ToArray();
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), UnitsPerEm);
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascent);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descent);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(8), lineGap);
        // The number of hmtx entries, with one added for the missing glyph.
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), (ushort)(sorted.Length + 1));
        // Each entry is four bytes, the advance and then a left side bearing that stays zero.
        var hmtx = new byte[(sorted.Length + 1) * 4];
        BinaryPrimitives.WriteUInt16BigEndian(hmtx, 500);
        for (var i = 0; i < sorted.Length; i++)
            BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan((i + 1) * 4), (ushort)sorted[i].Advance);
        var cmap = fullUnicode ? Format12(sorted) : Format4(sorted);
        return Assemble(("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx));
    }

    public static string Write(string folder, string name, byte[] font)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, font);
        return path;
    }

    /// <summary>
    /// One segment per code point, plus the closing 0xFFFF segment the format requires. The range
    /// offsets at the end stay zero, which makes a glyph number simply code point plus delta,
    /// modulo 65536.
    /// </summary>
    private static byte[] Format4((int CodePoint, int Advance)[] glyphs)
    {
        var segments = glyphs.Length + 1;
        var sub = new byte[16 + (segments * 8)];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(2), (ushort)sub.Length);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(6), (ushort)(segments * 2));
        // The end codes follow a 14-byte header, and two padding bytes separate them from the
        // start codes.
        int ends = 14, starts = ends + (segments * 2) + 2, deltas = starts + (segments * 2);
        for (var i = 0; i < segments; i++)
        {
            var cp = i < glyphs.Length ? glyphs[i].CodePoint : 0xFFFF;
            // For 'A' (65) as glyph 1 the delta is 1 - 65 = -64, stored as 0xFFC0; 65 + 0xFFC0
            // wraps to 1. The closing segment's delta of 1 wraps 0xFFFF to glyph 0.
            var delta = i < glyphs.Length ? (ushort)((i + 1 - cp) & 0xFFFF) : (ushort)1;
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(ends + (i * 2)), (ushort)cp);
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(starts + (i * 2)), (ushort)cp);
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(deltas + (i * 2)), delta);
        }
        return Cmap(3, 1, sub);
    }

    /// <summary>
    /// Each group is start code, end code and first glyph in 32 bits; start and end are equal here,
    /// so a group covers one code point.
    /// </summary>
    private static byte[] Format12((int CodePoint, int Advance)[] glyphs)
    {
        var sub = new byte[16 + (glyphs.Length * 12)];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(4), (uint)sub.Length);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(12), (uint)glyphs.Length);
        for (var i = 0; i < glyphs.Length; i++)
        {
            var g = sub.AsSpan(16 + (i * 12));
            BinaryPrimitives.WriteUInt32BigEndian(g, (uint)glyphs[i].CodePoint);
            BinaryPrimitives.WriteUInt32BigEndian(g[4..], (uint)glyphs[i].CodePoint);
            BinaryPrimitives.WriteUInt32BigEndian(g[8..], (uint)(i + 1));
        }
        return Cmap(3, 10, sub);
    }

    /// <summary>
    /// Wraps one subtable in a 12-byte cmap header. Platform 3 is Windows, with encoding 1 for the
    /// basic plane and 10 for full Unicode.
    /// </summary>
    private static byte[] Cmap(ushort platform, ushort encoding, byte[] sub)
    {
        var cmap = new byte[12 + sub.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), platform);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), encoding);
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        sub.CopyTo(cmap, 12);
        return cmap;
    }

    /// <summary>
    /// Tables must come in tag order, as Build passes them, because the directory is expected to be
    /// sorted. Checksums stay zero.
    /// </summary>
    private static byte[] Assemble(params (string Tag, byte[] Data)[] tables)
    {
        var offset = 12 + (tables.Length * 16);
        // Each table is padded to a multiple of four, so the 54 bytes of head take 56; the
        // directory still records the unpadded length.
        var total = offset + tables.Sum(t => (t.Data.Length + 3) & ~3);
        var file = new byte[total];
        BinaryPrimitives.WriteUInt32BigEndian(file, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tables.Length);
        for (var i = 0; i < tables.Length; i++)
        {
            var record = file.AsSpan(12 + (i * 16));
            var (tag, data) = tables[i];
            for (var c = 0; c < 4; c++)
                record[c] = (byte)tag[c];
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)data.Length);
            data.CopyTo(file, offset);
            offset += (data.Length + 3) & ~3;
        }
        return file;
    }
}
