/*
 * Decodes a WAV file into an AudioClip in one forward pass over its chunks. Read checks the
 * header, has ReadFormat take the channels, rate and bit depth from the format chunk, and returns
 * as soon as Samples has converted the first data chunk, so later chunks are not looked at. The
 * format must come before the data, because the sample bytes mean nothing without it. Rejected
 * input surfaces as an AudioFormatException built by Fail, and nothing is kept between calls.
 */
using System.Buffers.Binary;

namespace Engine;

// Reads RIFF/WAVE files holding integer PCM: 8-bit unsigned or 16-bit signed, mono or stereo, any rate.
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;
    private const string Supported = "store audio as PCM WAV, 8 or 16-bit, mono or stereo";

    public static AudioClip Read(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw Fail(name, "the data is not a WAV file (no RIFF/WAVE header)");

        int channels = 0, frequency = 0, bits = 0;
        var haveFormat = false;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            // Stays unsigned until it is clamped to the bytes left; a size above int.MaxValue cast
            // straight to int would turn negative and break the slicing.
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            var body = at + 8;
            // Writers that stream often leave the size of the last chunk too large; read what is there.
            var length = (int)Math.Min(size, (uint)(bytes.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                ReadFormat(name, bytes.Slice(body, length), out channels, out frequency, out bits);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw Fail(name, "the data chunk comes before the format chunk");
                return AudioClip.Adopt(name, Samples(bytes.Slice(body, length), channels, bits), channels, frequency);
            }
            // Chunks are padded to an even length; a writer that left the pad out would shift every later chunk by one.
            var next = body + length;
            // With a 3-byte body at 20, the pad is at 23 and the next id at 24. The file is
            // refused only when 24 does not look like an id and 23 does.
            if ((size & 1) == 1 && next < bytes.Length && !IsChunkId(bytes, next + 1) && IsChunkId(bytes, next))
                throw Fail(name, $"chunk '{IdText(id)}' has an odd size ({size}) but no pad byte after it, so the chunks after it are misplaced; re-save the file with a tool that pads chunks");
            // This can land one past the end when the final pad is absent; the loop condition then
            // ends the walk.
            at = next + (int)(size & 1);
        }
        throw Fail(name, haveFormat ? "the file has no data chunk" : "the file has no format chunk");
    }

    private static void ReadFormat(string name, ReadOnlySpan<byte> fmt, out int channels, out int frequency, out int bits)
    {
        if (fmt.Length < 16)
            throw Fail(name, "the format chunk is too short");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The extensible header carries the real format in the first two bytes of its sub-format id.
        if (tag == FormatExtensible && fmt.Length >= 26)
            tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        if (tag != FormatPcm)
            throw Fail(name, $"format {tag} is compressed or floating point, not integer PCM");
        if (bits is not (8 or 16))
            throw Fail(name, $"{bits}-bit samples are not supported");
        if (channels is not (1 or 2))
            throw Fail(name, $"{channels} channels are not supported");
        // The upper bound keeps the cast to int below from going negative.
        if (rate is 0 or > int.MaxValue)
            throw Fail(name, $"the sample rate {rate} is not valid");
        frequency = (int)rate;
    }

    private static float[] Samples(ReadOnlySpan<byte> data, int channels, int bits)
    {
        // Rounds down to whole frames, since Adopt does not check this: 10 bytes of 16-bit stereo
        // make 2 frames, so 4 samples, and the last 2 bytes are dropped.
        var bytesPerFrame = channels * bits / 8;
        var count = data.Length / bytesPerFrame * channels;
        var samples = new float[count];
        if (bits == 8)
        {
            // Unsigned bytes centre on 128: 0 gives -1, 128 gives 0 and 255 gives about 0.992.
            for (var i = 0; i < count; i++)
                samples[i] = (data[i] - 128) / 128f;
        }
        else
        {
            for (var i = 0; i < count; i++)
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
        }
        return samples;
    }

    /// <summary>
    /// A plausibility test, not a list of known ids: four printable ASCII bytes with room for a
    /// whole 8-byte chunk header.
    /// </summary>
    private static bool IsChunkId(ReadOnlySpan<byte> bytes, int at)
    {
        if (at + 8 > bytes.Length)
            return false;
        foreach (var b in bytes.Slice(at, 4))
        {
            if (b is < 0x20 or > 0x7E)
                return false;
        }
        return true;
    }

    private static string IdText(ReadOnlySpan<byte> id) => System.Text.Encoding.ASCII.GetString(id);

    private static AudioFormatException Fail(string name, string problem) =>
        new($"Audio '{name}' cannot be read: {problem}; {Supported}.");
}
