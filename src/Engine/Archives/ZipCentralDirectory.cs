using System.Buffers.Binary;

namespace Engine;

// Reads what the archive reader does not show: each entry's compression method and flags, and how many bytes sit in
// front of the archive (a self-extractor's stub, say). Plain archives only: a zip64 directory gives nothing.
internal static class ZipCentralDirectory
{
    private const uint EndSignature = 0x06054B50;
    private const uint EntrySignature = 0x02014B50;
    private const int EndSize = 22;

    public readonly record struct Record(int Method, int Flags);

    /// <summary>The records in directory order, or null when the directory cannot be read plainly; <paramref name="prefix"/> gets
    /// the bytes in front of the archive proper (where its directory is less where the archive says it is), else 0.</summary>
    public static Record[]? TryRead(Stream stream, out long prefix)
    {
        prefix = 0;
        if (!TryFindEnd(stream, out var end, out var count, out var size, out var offset))
            return null;
        // Where the directory really is; the archive's own offsets are off by any prefix.
        var start = end - size;
        prefix = Math.Max(0, start - offset);
        if (prefix > 0 || start < 0 || size > int.MaxValue)
            return null;
        var directory = new byte[size];
        stream.Position = start;
        stream.ReadExactly(directory);
        var records = new Record[count];
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            if (at + 46 > directory.Length || BinaryPrimitives.ReadUInt32LittleEndian(directory.AsSpan(at)) != EntrySignature)
                return null;
            var span = directory.AsSpan(at);
            records[i] = new Record(BinaryPrimitives.ReadUInt16LittleEndian(span[10..]), BinaryPrimitives.ReadUInt16LittleEndian(span[8..]));
            at += 46 + BinaryPrimitives.ReadUInt16LittleEndian(span[28..]) + BinaryPrimitives.ReadUInt16LittleEndian(span[30..]) + BinaryPrimitives.ReadUInt16LittleEndian(span[32..]);
        }
        return records;
    }

    private static bool TryFindEnd(Stream stream, out long end, out int count, out long size, out long offset)
    {
        end = -1;
        count = 0;
        size = offset = 0;
        if (!stream.CanSeek || stream.Length < EndSize)
            return false;
        // The end record sits in the last 64 KiB + 22 bytes (its comment is at most 65535 bytes).
        var tailLength = (int)Math.Min(stream.Length, 65535 + EndSize);
        var tail = new byte[tailLength];
        stream.Position = stream.Length - tailLength;
        stream.ReadExactly(tail);
        for (var i = tailLength - EndSize; i >= 0; i--)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(i)) != EndSignature)
                continue;
            var record = tail.AsSpan(i);
            count = BinaryPrimitives.ReadUInt16LittleEndian(record[10..]);
            size = BinaryPrimitives.ReadUInt32LittleEndian(record[12..]);
            offset = BinaryPrimitives.ReadUInt32LittleEndian(record[16..]);
            if (count == 0xFFFF || size == 0xFFFFFFFF || offset == 0xFFFFFFFF)
                return false;
            end = stream.Length - tailLength + i;
            return true;
        }
        return false;
    }
}
