using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;

namespace Engine;

// Reads 8-bit, non-interlaced PNG files (greyscale, grey + alpha, RGB, RGBA, palette) into RGBA8 rows,
// bottom row first so pixel (0, 0) is the bottom-left like every other coordinate in the engine.
internal static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private const string Supported = "save it as an 8-bit, non-interlaced PNG (greyscale, RGB, RGBA or palette)";

    // Deflate cannot pack more than about 1032 bytes into one: a larger claim means the data is missing.
    private const long MaxInflateRatio = 1032;

    public static byte[] Decode(ReadOnlySpan<byte> png, string what, long maxPixels, out int width, out int height)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw Bad(what, "is not a PNG file (the signature is missing)");

        width = height = 0;
        int colourType = -1;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        int[]? colourKey = null;
        using var compressed = new MemoryStream();
        var pos = Signature.Length;
        var sawEnd = false;
        while (!sawEnd)
        {
            if (pos + 12 > png.Length)
                throw Bad(what, "ends inside a chunk (the file is truncated)");
            var length = BinaryPrimitives.ReadInt32BigEndian(png[pos..]);
            if (length < 0 || pos + 12 + (long)length > png.Length)
                throw Bad(what, "has a chunk longer than the file (the file is truncated)");
            var type = png.Slice(pos + 4, 4);
            var data = png.Slice(pos + 8, length);
            var storedCrc = BinaryPrimitives.ReadUInt32BigEndian(png[(pos + 8 + length)..]);
            if (Crc32.Compute(png.Slice(pos + 4, length + 4)) != storedCrc)
                throw Bad(what, $"has a damaged '{ChunkName(type)}' chunk (checksum mismatch)");
            pos += 12 + length;

            var name = ChunkName(type);
            // Everything else is read in the header's terms, so the header must come first.
            if (colourType < 0 && name != "IHDR")
                throw Bad(what, $"has a '{name}' chunk before its header chunk; re-export the PNG");
            switch (name)
            {
                case "IHDR":
                    if (colourType >= 0)
                        throw Bad(what, "has two header chunks");
                    if (length != 13)
                        throw Bad(what, "has a malformed header chunk");
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    var bitDepth = data[8];
                    colourType = data[9];
                    var interlace = data[12];
                    if (width <= 0 || height <= 0)
                        throw Bad(what, string.Create(CultureInfo.InvariantCulture, $"has an unusable size {width} x {height}"));
                    if ((long)width * height > maxPixels)
                        throw Bad(what, string.Create(CultureInfo.InvariantCulture, $"is {width} x {height} pixels, more than the {maxPixels} a decoded image may hold (Texture2D.MaxDecodedPixels)"));
                    if (bitDepth != 8)
                        throw Bad(what, string.Create(CultureInfo.InvariantCulture, $"uses {bitDepth}-bit channels, which the engine does not read; {Supported}"));
                    if (colourType is not (0 or 2 or 3 or 4 or 6))
                        throw Bad(what, string.Create(CultureInfo.InvariantCulture, $"uses unknown colour type {colourType}; {Supported}"));
                    if (data[10] != 0 || data[11] != 0)
                        throw Bad(what, "uses an unknown compression or filter method");
                    if (interlace != 0)
                        throw Bad(what, $"is interlaced, which the engine does not read; {Supported}");
                    break;
                case "PLTE":
                    if (length % 3 != 0 || length == 0 || length > 768)
                        throw Bad(what, "has a malformed palette");
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    // Palette images carry one alpha per entry; grey and RGB images carry one colour that is fully transparent.
                    if (colourType == 3)
                        paletteAlpha = data.ToArray();
                    else if (colourType == 0 && length == 2)
                        colourKey = [BinaryPrimitives.ReadUInt16BigEndian(data)];
                    else if (colourType == 2 && length == 6)
                        colourKey = [BinaryPrimitives.ReadUInt16BigEndian(data), BinaryPrimitives.ReadUInt16BigEndian(data[2..]), BinaryPrimitives.ReadUInt16BigEndian(data[4..])];
                    else if (colourType is 0 or 2)
                        throw Bad(what, "has a malformed transparency chunk");
                    break;
                case "IDAT":
                    compressed.Write(data);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
                default:
                    // An upper-case first letter marks a chunk the image cannot be shown without.
                    if (char.IsAsciiLetterUpper(name[0]))
                        throw Bad(what, $"needs the '{name}' chunk, which the engine does not read; {Supported}");
                    break;
            }
        }

        if (colourType < 0)
            throw Bad(what, "has no header chunk");
        if (colourType == 3 && palette is null)
            throw Bad(what, "is a palette image without a palette");

        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var stride = width * channels;
        if ((stride + 1L) * height > (compressed.Length * MaxInflateRatio) + 1024)
            throw Bad(what, string.Create(CultureInfo.InvariantCulture, $"holds {compressed.Length} bytes of image data, too few for {width} x {height} pixels (the file is truncated)"));

        // Rows are inflated one at a time into two row buffers, so the only image-sized array is the result.
        var rgba = new byte[(long)width * height * 4];
        var current = new byte[stride + 1];
        var previous = new byte[stride + 1];
        compressed.Position = 0;
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            for (var y = 0; y < height; y++)
            {
                zlib.ReadExactly(current);
                Unfilter(current, y > 0 ? previous : null, channels, y, what);
                ToRgba(current.AsSpan(1), rgba.AsSpan((height - 1 - y) * width * 4, width * 4), width, colourType, palette, paletteAlpha, colourKey, what);
                (current, previous) = (previous, current);
            }
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
        {
            throw new InvalidDataException($"{what}: the image data could not be inflated ({ex.Message}); re-export the PNG.", ex);
        }
        return rgba;
    }

    private static void Unfilter(byte[] row, byte[]? prevRow, int bpp, int y, string what)
    {
        var filter = row[0];
        var cur = row.AsSpan(1);
        var prev = prevRow is null ? Span<byte>.Empty : prevRow.AsSpan(1);
        var stride = cur.Length;
        var hasPrev = prevRow is not null;
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = bpp; i < stride; i++)
                    cur[i] = (byte)(cur[i] + cur[i - bpp]);
                break;
            case 2:
                if (hasPrev)
                {
                    for (var i = 0; i < stride; i++)
                        cur[i] = (byte)(cur[i] + prev[i]);
                }
                break;
            case 3:
                for (var i = 0; i < stride; i++)
                {
                    var left = i >= bpp ? cur[i - bpp] : 0;
                    var up = hasPrev ? prev[i] : 0;
                    cur[i] = (byte)(cur[i] + ((left + up) >> 1));
                }
                break;
            case 4:
                for (var i = 0; i < stride; i++)
                {
                    var a = i >= bpp ? cur[i - bpp] : 0;
                    var b = hasPrev ? prev[i] : 0;
                    var c = i >= bpp && hasPrev ? prev[i - bpp] : 0;
                    cur[i] = (byte)(cur[i] + Paeth(a, b, c));
                }
                break;
            default:
                throw Bad(what, string.Create(CultureInfo.InvariantCulture, $"has unknown row filter {filter} in row {y}"));
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void ToRgba(ReadOnlySpan<byte> src, Span<byte> dst, int width, int colourType, byte[]? palette, byte[]? alpha, int[]? key, string what)
    {
        var paletteSize = palette is null ? 0 : palette.Length / 3;
        for (var x = 0; x < width; x++)
        {
            var d = x * 4;
            switch (colourType)
            {
                case 0:
                    var grey = src[x];
                    dst[d] = dst[d + 1] = dst[d + 2] = grey;
                    dst[d + 3] = key is not null && key[0] == grey ? (byte)0 : (byte)255;
                    break;
                case 4:
                    dst[d] = dst[d + 1] = dst[d + 2] = src[x * 2];
                    dst[d + 3] = src[(x * 2) + 1];
                    break;
                case 2:
                    byte r = src[x * 3], g = src[(x * 3) + 1], b = src[(x * 3) + 2];
                    dst[d] = r;
                    dst[d + 1] = g;
                    dst[d + 2] = b;
                    dst[d + 3] = key is not null && key[0] == r && key[1] == g && key[2] == b ? (byte)0 : (byte)255;
                    break;
                case 3:
                    var index = src[x];
                    if (index >= paletteSize)
                        throw Bad(what, string.Create(CultureInfo.InvariantCulture, $"uses palette entry {index} but the palette has {paletteSize}"));
                    dst[d] = palette![index * 3];
                    dst[d + 1] = palette[(index * 3) + 1];
                    dst[d + 2] = palette[(index * 3) + 2];
                    dst[d + 3] = alpha is not null && index < alpha.Length ? alpha[index] : (byte)255;
                    break;
                default:
                    src.Slice(x * 4, 4).CopyTo(dst.Slice(d, 4));
                    break;
            }
        }
    }

    private static string ChunkName(ReadOnlySpan<byte> type) =>
        string.Create(4, type.ToArray(), static (span, bytes) =>
        {
            for (var i = 0; i < 4; i++)
                span[i] = (char)bytes[i];
        });

    private static InvalidDataException Bad(string what, string problem) => new($"{what} {problem}.");
}
