using System.Buffers.Binary;

namespace Engine.Tests.Audios;

// Writes small WAV files the way common tools do, with a knob for each field a reader must check.
internal static class Wav
{
    public static byte[] Pcm16(short[] samples, int channels, int rate, bool extraChunk = false) =>
        Build(1, channels, rate, 16, samples.SelectMany(s => BitConverter.GetBytes(s)).ToArray(), extraChunk);

    public static byte[] Pcm8(byte[] samples, int channels, int rate) => Build(1, channels, rate, 8, samples, false);

    public static byte[] Build(int format, int channels, int rate, int bits, byte[] data, bool extraChunk, bool withData = true, bool padOddChunk = true)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(0); // patched below
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            // An odd-sized chunk before the format, padded to even, which readers must skip.
            w.Write("LIST"u8);
            w.Write(3);
            w.Write(padOddChunk ? new byte[] { 1, 2, 3, 0 } : [1, 2, 3]);
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        if (withData)
        {
            w.Write("data"u8);
            w.Write(data.Length);
            w.Write(data);
        }
        w.Flush();
        var bytes = stream.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }
}
