/*
 * Builds PNG files in memory so that decoder tests control the header fields, row filters and
 * chunk order. Encode writes the signature and the chunks, passing the rows through Filter and
 * compressing them into one IDAT chunk. Chunk frames each piece with its length and checksum.
 * Sizes are not checked against the rows, which lets a test write files that a decoder must
 * refuse.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Rendering;

// A minimal PNG writer for decoder tests: rows top-down as PNG stores them, each with a chosen filter byte.
internal static class TestPng
{
    public static byte[] Encode(int width, int height, byte colourType, byte[][] rows, byte[]? filters = null,
        byte[]? palette = null, byte[]? transparency = null, byte bitDepth = 8, byte interlace = 0,
        (string Type, byte[] Data)? extra = null, bool dataFirst = false)
    {
        using var output = new MemoryStream();
        output.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 and 11, the compression and filter methods, stay 0, the only value PNG defines
        // for them.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = bitDepth;
        header[9] = colourType;
        header[12] = interlace;
        if (!dataFirst)
            Chunk(output, "IHDR", header);
        if (extra is { } chunk)
            Chunk(output, chunk.Type, chunk.Data);
        if (palette is not null)
            Chunk(output, "PLTE", palette);
        if (transparency is not null)
            Chunk(output, "tRNS", transparency);
        using var raw = new MemoryStream();
        for (var y = 0; y < rows.Length; y++)
        {
            var filter = filters?[y] ?? 0;
            // Filters look back one whole pixel, counted in bytes for 8-bit channels: 1 for grey
            // or palette, 2 for grey with alpha, 3 for RGB, 4 for RGBA.
            var bpp = colourType switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
            raw.WriteByte(filter);
            // The previous row is passed unfiltered, because a decoder predicts from rows it has
            // already restored.
            raw.Write(Filter(rows[y], y > 0 ? rows[y - 1] : null, filter, bpp));
        }
        using var compressed = new MemoryStream();
        // Disposing the stream writes the last block and the zlib trailer, so this must end before
        // the compressed bytes are read below.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            z.Write(raw.ToArray());
        Chunk(output, "IDAT", compressed.ToArray());
        if (dataFirst)
            Chunk(output, "IHDR", header);
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    // Applies the encoder side of a PNG row filter.
    private static byte[] Filter(byte[] row, byte[]? prev, byte filter, int bpp)
    {
        var result = new byte[row.Length];
        for (var i = 0; i < row.Length; i++)
        {
            // Neighbours outside the image count as 0: a is left, b above, c above left.
            int a = i >= bpp ? row[i - bpp] : 0, b = prev?[i] ?? 0, c = i >= bpp && prev is not null ? prev[i - bpp] : 0;
            var predictor = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The cast wraps modulo 256: 0 - 255 is stored as 1, and a decoder adding 255 gets
            // back to 0.
            result[i] = (byte)(row[i] - predictor);
        }
        return result;
    }

    private static int Paeth(int a, int b, int c)
    {
        // With a = 10, b = 20 and c = 15, p is 15 and c wins at distance 0. Ties go to a, then b,
        // and a decoder must break them the same way.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first.
        var typed = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++)
            typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        output.Write(typed);
        Span<byte> crc = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        output.Write(crc);
    }

    private static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
