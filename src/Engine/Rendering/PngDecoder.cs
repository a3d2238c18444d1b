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

    public static byte[] Decode(ReadOnlySpan<byte> png, string what, out int width, out int height)
    {
        if (png.Length < Signature.Length || !png[..Signature.Length].SequenceEqual(Signature))
            throw Bad(what, "is not a PNG file (the signature is missing)");

        width = height = 0;
        int colourType = -1;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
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

            switch (ChunkName(type))
            {
                case "IHDR":
                    if (length != 13)
                        throw Bad(what, "has a malformed header chunk");
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    var bitDepth = data[8];
                    colourType = data[9];
                    var interlace = data[12];
                    if (width <= 0 || height <= 0 || (long)width * height > 1 << 28)
                        throw Bad(what, string.Create(CultureInfo.InvariantCulture, $"has an unusable size {width} x {height}"));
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
                    paletteAlpha = data.ToArray();
                    break;
                case "IDAT":
                    compressed.Write(data);
                    break;
                case "IEND":
                    sawEnd = true;
                    break;
            }
        }

        if (colourType < 0)
            throw Bad(what, "has no header chunk");
        if (colourType == 3 && palette is null)
            throw Bad(what, "is a palette image without a palette");

        var channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        compressed.Position = 0;
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            zlib.ReadExactly(raw);
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
        {
            throw new InvalidDataException($"{what}: the image data could not be inflated ({ex.Message}); re-export the PNG.", ex);
        }

        Unfilter(raw, stride, channels, height, what);
        return ToRgba(raw, stride, width, height, colourType, palette, paletteAlpha, what);
    }

    private static void Unfilter(byte[] raw, int stride, int bpp, int height, string what)
    {
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var filter = raw[row];
            var cur = raw.AsSpan(row + 1, stride);
            var prev = y > 0 ? raw.AsSpan(row - stride, stride) : Span<byte>.Empty;
            switch (filter)
            {
                case 0:
                    break;
                case 1:
                    for (var i = bpp; i < stride; i++)
                        cur[i] = (byte)(cur[i] + cur[i - bpp]);
                    break;
                case 2:
                    if (y > 0)
                    {
                        for (var i = 0; i < stride; i++)
                            cur[i] = (byte)(cur[i] + prev[i]);
                    }
                    break;
                case 3:
                    for (var i = 0; i < stride; i++)
                    {
                        var left = i >= bpp ? cur[i - bpp] : 0;
                        var up = y > 0 ? prev[i] : 0;
                        cur[i] = (byte)(cur[i] + ((left + up) >> 1));
                    }
                    break;
                case 4:
                    for (var i = 0; i < stride; i++)
                    {
                        var a = i >= bpp ? cur[i - bpp] : 0;
                        var b = y > 0 ? prev[i] : 0;
                        var c = i >= bpp && y > 0 ? prev[i - bpp] : 0;
                        cur[i] = (byte)(cur[i] + Paeth(a, b, c));
                    }
                    break;
                default:
                    throw Bad(what, string.Create(CultureInfo.InvariantCulture, $"has unknown row filter {filter} in row {y}"));
            }
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] raw, int stride, int width, int height, int colourType, byte[]? palette, byte[]? alpha, string what)
    {
        var rgba = new byte[width * height * 4];
        var paletteSize = palette is null ? 0 : palette.Length / 3;
        for (var y = 0; y < height; y++)
        {
            var src = (y * (stride + 1)) + 1;
            var dst = (height - 1 - y) * width * 4;
            for (var x = 0; x < width; x++, dst += 4)
            {
                switch (colourType)
                {
                    case 0:
                        rgba[dst] = rgba[dst + 1] = rgba[dst + 2] = raw[src + x];
                        rgba[dst + 3] = 255;
                        break;
                    case 4:
                        rgba[dst] = rgba[dst + 1] = rgba[dst + 2] = raw[src + (x * 2)];
                        rgba[dst + 3] = raw[src + (x * 2) + 1];
                        break;
                    case 2:
                        rgba[dst] = raw[src + (x * 3)];
                        rgba[dst + 1] = raw[src + (x * 3) + 1];
                        rgba[dst + 2] = raw[src + (x * 3) + 2];
                        rgba[dst + 3] = 255;
                        break;
                    case 3:
                        var index = raw[src + x];
                        if (index >= paletteSize)
                            throw Bad(what, string.Create(CultureInfo.InvariantCulture, $"uses palette entry {index} but the palette has {paletteSize}"));
                        rgba[dst] = palette![index * 3];
                        rgba[dst + 1] = palette[(index * 3) + 1];
                        rgba[dst + 2] = palette[(index * 3) + 2];
                        rgba[dst + 3] = alpha is not null && index < alpha.Length ? alpha[index] : (byte)255;
                        break;
                    default:
                        raw.AsSpan(src + (x * 4), 4).CopyTo(rgba.AsSpan(dst, 4));
                        break;
                }
            }
        }
        return rgba;
    }

    private static string ChunkName(ReadOnlySpan<byte> type) =>
        string.Create(4, type.ToArray(), static (span, bytes) =>
        {
            for (var i = 0; i < 4; i++)
                span[i] = (char)bytes[i];
        });

    private static InvalidDataException Bad(string what, string problem) => new($"{what} {problem}.");
}
