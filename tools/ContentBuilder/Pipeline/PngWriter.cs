using System.Buffers.Binary;
using System.Text;
using ContentBuilder.Art;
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
        var topFirst = new byte[width * 4 * height];
        for (var row = 0; row < height; row++)
            pixels.Slice((height - 1 - row) * width * 4, width * 4).CopyTo(topFirst.AsSpan(row * width * 4));
        return PngEncoder.Encode(width, height, topFirst);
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
                PngEncoder.WriteChunk(output, Encoding.ASCII.GetBytes(type), Encoding.UTF8.GetBytes(text));
            output.Write(whole);
            if (name == "IEND")
                break;
        }
        return output.ToArray();
    }
}
