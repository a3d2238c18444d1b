using System.Buffers.Binary;

namespace Engine;

// Finds an ancillary chunk in a PNG file without decoding the picture (the decoder itself checks the file).
internal static class PngChunks
{
    private const int SignatureLength = 8;

    // The data of the first chunk of that type, or null when there is none (or the file is too damaged to walk).
    public static byte[]? Find(ReadOnlySpan<byte> png, string type)
    {
        var pos = SignatureLength;
        while (pos + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png[pos..]);
            if (length < 0 || pos + 12L + length > png.Length)
                return null;
            var name = png.Slice(pos + 4, 4);
            if (name.Length == type.Length && Matches(name, type))
                return png.Slice(pos + 8, length).ToArray();
            if (Matches(name, "IEND"))
                return null;
            pos += 12 + length;
        }
        return null;
    }

    private static bool Matches(ReadOnlySpan<byte> name, string type)
    {
        for (var i = 0; i < 4; i++)
        {
            if (name[i] != type[i])
                return false;
        }
        return true;
    }
}
