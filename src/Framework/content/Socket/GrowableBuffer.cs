// Bytes with separate read and write positions; grows when asked for more room than is left.
internal sealed class GrowableBuffer
{
    public GrowableBuffer(int capacity) => Bytes = new byte[capacity];

    public byte[] Bytes { get; private set; }

    public int ReadPosition { get; set; }

    public int WritePosition { get; set; }

    public int Readable => WritePosition - ReadPosition;

    public int Writable => Bytes.Length - WritePosition;

    public void EnsureWritable(int count)
    {
        if (Writable >= count)
            return;
        var bigger = new byte[Math.Max(Bytes.Length * 2, WritePosition + count)];
        Bytes.AsSpan(0, WritePosition).CopyTo(bigger);
        Bytes = bigger;
    }

    public void Clear()
    {
        ReadPosition = 0;
        WritePosition = 0;
    }
}
