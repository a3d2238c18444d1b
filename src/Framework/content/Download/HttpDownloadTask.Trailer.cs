using System.Buffers.Binary;

namespace Vek;

// The 20-byte trailer: "wurn", the total and the written count, both little-endian 64-bit.
public sealed partial class HttpDownloadTask
{
    public static bool HasVerifyCode(byte[] trailer) =>
        trailer is { Length: >= FileTailLength } && trailer.AsSpan(0, VerifyCode.Length).SequenceEqual(VerifyCode);

    public static long GetTotalBytes(byte[] trailer)
    {
        ArgumentNullException.ThrowIfNull(trailer);
        return BinaryPrimitives.ReadInt64LittleEndian(trailer.AsSpan(4, 8));
    }

    public static long GetWritedBytes(byte[] trailer)
    {
        ArgumentNullException.ThrowIfNull(trailer);
        return BinaryPrimitives.ReadInt64LittleEndian(trailer.AsSpan(12, 8));
    }

    /// <summary>Writes the trailer right after the first <paramref name="count"/> bytes of the buffer.</summary>
    public void AppendTail(byte[] buffer, int count)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var tail = buffer.AsSpan(count, FileTailLength);
        VerifyCode.CopyTo(tail);
        BinaryPrimitives.WriteInt64LittleEndian(tail[4..], m_totalBytes);
        BinaryPrimitives.WriteInt64LittleEndian(tail[12..], m_writedBytes);
    }
}
