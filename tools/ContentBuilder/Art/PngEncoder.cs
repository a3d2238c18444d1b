/*
 * Turns raw RGBA pixels into a complete PNG file in memory. Encode checks the sizes, then writes
 * the signature and the header, image data and end chunks in the order the format demands. The
 * pixel data passes first through Filter, which replaces each byte by its difference from a
 * prediction, and then through Compress, which shrinks those differences. WriteChunk frames each
 * chunk with its length and checksum.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;

namespace ContentBuilder.Art;

/// <summary>Writes 8-bit RGBA, non-interlaced PNG files; the same pixels always give the same bytes.</summary>
public static class PngEncoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Encodes straight-alpha RGBA pixels given top row first.</summary>
    /// <exception cref="ArgumentException">The pixel count does not match the size.</exception>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgbaTopRowFirst)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), string.Create(CultureInfo.InvariantCulture, $"A PNG of {width} x {height} pixels cannot be written; both sides must be at least 1."));
        var stride = width * 4;
        // Multiplying as long keeps a large height from wrapping the expected size round to a
        // wrong int.
        if (rgbaTopRowFirst.Length != (long)stride * height)
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"{rgbaTopRowFirst.Length} bytes do not hold {width} x {height} RGBA pixels ({(long)stride * height} bytes); pass 4 bytes per pixel."), nameof(rgbaTopRowFirst));

        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        // These zeros select deflate compression, the standard set of five row filters and no
        // interlacing.
        header[10] = 0;
        header[11] = 0;
        header[12] = 0;
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Compress(Filter(rgbaTopRowFirst, stride, height)));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    // Each row takes the filter whose output has the smallest sum of magnitudes, the usual size heuristic.
    private static byte[] Filter(ReadOnlySpan<byte> pixels, int stride, int height)
    {
        // Each row gains one leading byte for its filter number, so 2 x 3 pixels need (8 + 1) * 3
        // = 27 bytes.
        var output = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            var above = y > 0 ? pixels.Slice((y - 1) * stride, stride) : ReadOnlySpan<byte>.Empty;
            var bestScore = long.MaxValue;
            byte bestFilter = 0;
            for (byte filter = 0; filter <= 4; filter++)
            {
                long score = 0;
                for (var i = 0; i < stride; i++)
                {
                    // Four bytes back is the same channel of the pixel to the left; neighbours
                    // outside the image count as 0, as decoders assume.
                    int a = i >= 4 ? row[i - 4] : 0;
                    int b = y > 0 ? above[i] : 0;
                    int c = i >= 4 && y > 0 ? above[i - 4] : 0;
                    var predicted = filter switch
                    {
                        1 => a,
                        2 => b,
                        3 => (a + b) >> 1,
                        4 => Paeth(a, b, c),
                        _ => 0,
                    };
                    // The cast wraps modulo 256, which decoding undoes: 10 - 250 gives 16, and 250
                    // + 16 wraps back to 10.
                    var value = (byte)(row[i] - predicted);
                    candidate[i] = value;
                    // Scores the byte as a signed distance from zero, so 250 costs 6.
                    score += value < 128 ? value : 256 - value;
                }
                // On a tie the lower filter number stays.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestFilter = filter;
                    candidate.CopyTo(best, 0);
                }
            }
            output[y * (stride + 1)] = bestFilter;
            best.CopyTo(output, (y * (stride + 1)) + 1);
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b: 100, 60, 58 gives
    /// 102, so a wins. Decoders repeat this choice, so the tie order must not change.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var buffer = new MemoryStream();
        // Disposing the zlib stream writes its final bytes, so it must close before the buffer is
        // read; leaveOpen keeps the buffer usable.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(data);
        return buffer.ToArray();
    }

    internal static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        // The checksum covers type and data but not the length.
        var crc = PngCrc.Update(PngCrc.Start, type);
        crc = PngCrc.Update(crc, data);
        BinaryPrimitives.WriteUInt32BigEndian(word, PngCrc.Finish(crc));
        file.Write(word);
    }
}
