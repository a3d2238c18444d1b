namespace Engine.Kcp;

// One segment, queued to send, in flight, or received; the header fields as they travel.
internal sealed class KcpSegment
{
    public uint Conversation;
    public KcpCommand Command;
    public byte Fragment;
    public ushort Window;
    public uint Timestamp;
    public uint Serial;
    public uint Unacknowledged;

    // Payload bytes: Data[0..Length).
    public byte[] Data = [];
    public int Length;

    // Sender-side bookkeeping.
    public uint ResendAt;
    public uint Rto;
    public int SkippedAcks;
    public int Transmits;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (Data.Length < Length + bytes.Length)
            Array.Resize(ref Data, Math.Max(Length + bytes.Length, Data.Length * 2));
        bytes.CopyTo(Data.AsSpan(Length));
        Length += bytes.Length;
    }
}
