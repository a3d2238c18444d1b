/*
 * Builds small media files in memory, so that a build test can get past the media checks and fail
 * on the point it is about. The picture comes from the engine's own encoder; the sound is a RIFF
 * header written field by field.
 */
using System.Buffers.Binary;
using Engine;

namespace ContentBuilder.Tests;

// Tiny valid inputs for builds that fail for another reason.
internal static class SampleMediaFor
{
    public static byte[] Png(int width, int height) => PngWriter.Encode(new Texture2D(width, height));

    public static byte[] Wav()
    {
        // 12 bytes of RIFF header, 24 of format chunk, 8 of data header and 4 of samples make 48.
        // The sample bytes stay zero, which is silence.
        var wav = new byte[48];
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out its own tag and size field: 48 - 8 = 40.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 40);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), 8000);
        // Bytes per second: 8000 samples of one channel at 2 bytes each.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), 16000);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), 4);
        return wav;
    }
}
