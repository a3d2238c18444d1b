using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Engine;

namespace ContentBuilder;

// Writes RGBA8 PNG files (for packed atlases) and adds private chunks to existing ones (sprite settings).
internal static class PngWriter
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    // The texture's rows are bottom first; PNG rows are top first.
    public static byte[] Encode(Texture2D texture)
    {
        var width = texture.Width;
        var height = texture.Height;
        var pixels = texture.GetPixelData();
        var raw = new byte[(width * 4 + 1) * height];
        for (var row = 0; row < height; row++)
        {
            var source = (height - 1 - row) * width * 4;
            var target = row * (width * 4 + 1);
            raw[target] = 0; // no filter: the output only has to be exact and deterministic
            pixels.Slice(source, width * 4).CopyTo(raw.AsSpan(target + 1));
        }
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            zlib.Write(raw);

        using var png = new MemoryStream();
        png.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    // Puts a chunk just before IEND (replacing one of the same type), so decoders that skip unknown chunks read the picture unchanged.
    public static byte[] WithChunk(ReadOnlySpan<byte> png, string type, string text)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        var pos = Signature.Length;
        while (pos + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png[pos..]);
            var name = Encoding.ASCII.GetString(png.Slice(pos + 4, 4));
            var whole = png.Slice(pos, 12 + length);
            pos += 12 + length;
            if (name == type)
                continue;
            if (name == "IEND")
                WriteChunk(output, type, Encoding.UTF8.GetBytes(text));
            output.Write(whole);
            if (name == "IEND")
                break;
        }
        return output.ToArray();
    }

    private static void WriteChunk(Stream stream, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        stream.Write(four);
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed.AsSpan(4));
        stream.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc(typed));
        stream.Write(four);
    }

    private static readonly uint[] s_table = BuildTable();

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
            crc = s_table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
