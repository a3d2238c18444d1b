using System.Buffers.Binary;

namespace Engine.Kcp;

/// <summary>One end of a reliable, ordered conversation over datagrams: the caller moves datagrams in (<see cref="Input"/>)
/// and out (the output hook) and drives the clock (<see cref="Update"/>); data goes in with <see cref="Send"/> and
/// comes out with <see cref="Receive"/>.</summary>
/// <remarks>Not thread-safe: one thread drives a control block. Times are unsigned milliseconds that may wrap.</remarks>
public sealed partial class KcpControlBlock
{
    /// <summary>Bytes of a segment header.</summary>
    public const int HeaderSize = 24;

    /// <summary>Largest datagram the block writes, by default.</summary>
    public const int DefaultMtu = 1400;

    /// <summary>Segments in flight at most, by default.</summary>
    public const int DefaultSendWindow = 32;

    /// <summary>Segments the receive side holds at most, by default.</summary>
    public const int DefaultReceiveWindow = 128;

    private const uint DefaultRto = 200;
    private const uint MinRto = 100;
    private const uint MinRtoNoDelay = 30;
    private const uint MaxRto = 60_000;
    private const uint DefaultInterval = 100;
    private const uint ProbeFirstWait = 7_000;
    private const uint ProbeMaxWait = 120_000;

    // A clock jump this large (either way) restarts the flush schedule instead of replaying it.
    private const int ClockSlip = 10_000;

    private readonly KcpOutput m_output;
    private readonly List<KcpSegment> m_sendQueue = [];
    private readonly List<KcpSegment> m_sendBuffer = [];
    private readonly List<KcpSegment> m_receiveBuffer = [];
    private readonly List<KcpSegment> m_receiveQueue = [];
    private readonly List<(uint Serial, uint Timestamp)> m_acks = [];
    private readonly byte[] m_wire;
    private int m_wireLength;

    private uint m_sendUna;
    private uint m_sendNext;
    private uint m_receiveNext;
    private uint m_remoteWindow = DefaultReceiveWindow;

    private int m_srtt;
    private int m_rttVariance;
    private uint m_rto = DefaultRto;
    private uint m_minRto = MinRto;

    private uint m_interval = DefaultInterval;
    private uint m_nextFlush;
    private uint m_current;
    private bool m_updated;

    private bool m_noDelay;
    private int m_fastResend;
    private bool m_noCongestion;
    private uint m_congestionWindow = 1;
    private uint m_slowStartLimit = 2;
    private uint m_congestionGrowth;

    private bool m_askWindow;
    private bool m_tellWindow;
    private uint m_probeWait;
    private uint m_probeAt;

    /// <summary>Creates one end of the conversation <paramref name="conversation"/>; datagrams leave through <paramref name="output"/>.</summary>
    public KcpControlBlock(uint conversation, KcpOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        Conversation = conversation;
        m_output = output;
        m_wire = new byte[DefaultMtu];
    }

    /// <summary>The conversation id every segment carries; segments of another are refused.</summary>
    public uint Conversation { get; }

    /// <summary>Largest datagram written.</summary>
    public int Mtu => DefaultMtu;

    /// <summary>Largest payload of one segment (the MTU less the header).</summary>
    public int MaximumSegmentSize => DefaultMtu - HeaderSize;

    /// <summary>Segments this end lets into flight at most.</summary>
    public int SendWindow => DefaultSendWindow;

    /// <summary>Segments this end holds for the reader at most.</summary>
    public int ReceiveWindow => DefaultReceiveWindow;

    /// <summary>The free receive window the peer told last.</summary>
    public int RemoteWindow => (int)m_remoteWindow;

    /// <summary>Segments queued or in flight and not acknowledged yet.</summary>
    public int WaitingToSend => m_sendQueue.Count + m_sendBuffer.Count;

    /// <summary>When on, <see cref="Send"/> appends to the last queued segment while it has room and sends no fragment
    /// numbers, so the reader sees a byte stream; when off, each send is one message the reader gets whole.</summary>
    public bool StreamMode { get; set; }

    /// <summary>The current retransmission time-out in milliseconds.</summary>
    public uint RetransmitTimeout => m_rto;

    /// <summary>Sets the pace: <paramref name="noDelay"/> shortens time-outs, <paramref name="interval"/> (10..5000 ms)
    /// is the flush period, <paramref name="fastResend"/> resends a segment once that many later ones were acknowledged
    /// (0 turns it off), <paramref name="noCongestionControl"/> lets the windows alone limit what is in flight.</summary>
    public void SetNoDelay(bool noDelay, int interval, int fastResend, bool noCongestionControl)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(fastResend);
        m_noDelay = noDelay;
        m_minRto = noDelay ? MinRtoNoDelay : MinRto;
        m_interval = (uint)Math.Clamp(interval, 10, 5000);
        m_fastResend = fastResend;
        m_noCongestion = noCongestionControl;
    }

    /// <summary>Queues data to send; returns the bytes taken, or -2 when a message needs more fragments than the
    /// peer's receive window can ever hold.</summary>
    public int Send(byte[] buffer, int offset, int length)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, buffer.Length - offset);
        var data = buffer.AsSpan(offset, length);
        var mss = MaximumSegmentSize;

        if (StreamMode)
        {
            if (m_sendQueue.Count > 0 && m_sendQueue[^1] is { } last && last.Length < mss)
            {
                var take = Math.Min(data.Length, mss - last.Length);
                last.Append(data[..take]);
                data = data[take..];
            }
            while (data.Length > 0)
            {
                var take = Math.Min(data.Length, mss);
                var segment = new KcpSegment();
                segment.Append(data[..take]);
                m_sendQueue.Add(segment);
                data = data[take..];
            }
            return length;
        }

        var count = data.Length <= mss ? 1 : (data.Length + mss - 1) / mss;
        if (count >= ReceiveWindow)
            return -2;
        for (var i = 0; i < count; i++)
        {
            var take = Math.Min(data.Length, mss);
            var segment = new KcpSegment { Fragment = (byte)(count - i - 1) };
            segment.Append(data[..take]);
            m_sendQueue.Add(segment);
            data = data[take..];
        }
        return length;
    }

    /// <summary>Bytes of the next whole message ready to read, or -1 when none is complete.</summary>
    public int PeekSize()
    {
        if (m_receiveQueue.Count == 0)
            return -1;
        var first = m_receiveQueue[0];
        if (first.Fragment == 0)
            return first.Length;
        if (m_receiveQueue.Count < first.Fragment + 1)
            return -1;
        var size = 0;
        foreach (var segment in m_receiveQueue)
        {
            size += segment.Length;
            if (segment.Fragment == 0)
                break;
        }
        return size;
    }

    /// <summary>Moves the next whole message into <paramref name="buffer"/>; returns its size, -1 when none is ready,
    /// or -3 when it does not fit (it stays queued).</summary>
    public int Receive(byte[] buffer, int offset, int length)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, buffer.Length - offset);
        var size = PeekSize();
        if (size < 0)
            return -1;
        if (size > length)
            return -3;

        var wasFull = m_receiveQueue.Count >= ReceiveWindow;
        var written = 0;
        var taken = 0;
        foreach (var segment in m_receiveQueue)
        {
            segment.Data.AsSpan(0, segment.Length).CopyTo(buffer.AsSpan(offset + written));
            written += segment.Length;
            taken++;
            if (segment.Fragment == 0)
                break;
        }
        m_receiveQueue.RemoveRange(0, taken);
        MoveReady();
        // The peer stopped at a zero window; tell it there is room again instead of waiting for its probe.
        if (wasFull && m_receiveQueue.Count < ReceiveWindow)
            m_tellWindow = true;
        return size;
    }

    /// <summary>Advances the clock to <paramref name="current"/> and flushes when a flush period has passed.</summary>
    public void Update(uint current)
    {
        m_current = current;
        if (!m_updated)
        {
            m_updated = true;
            m_nextFlush = current;
        }
        var slip = Diff(current, m_nextFlush);
        if (slip >= ClockSlip || slip < -ClockSlip)
        {
            m_nextFlush = current;
            slip = 0;
        }
        if (slip < 0)
            return;
        m_nextFlush += m_interval;
        if (Diff(current, m_nextFlush) >= 0)
            m_nextFlush = current + m_interval;
        Flush();
    }

    /// <summary>The time at or after <paramref name="current"/> when <see cref="Update"/> has work next: the next flush
    /// or the earliest retransmission, whichever comes first (<paramref name="current"/> itself when something is due).</summary>
    public uint Check(uint current)
    {
        if (!m_updated)
            return current;
        var flushAt = m_nextFlush;
        var slip = Diff(current, flushAt);
        if (slip >= ClockSlip || slip < -ClockSlip || slip >= 0)
            return current;
        var due = flushAt;
        foreach (var segment in m_sendBuffer)
        {
            if (Diff(segment.ResendAt, current) <= 0)
                return current;
            if (Diff(segment.ResendAt, due) < 0)
                due = segment.ResendAt;
        }
        return due;
    }

    private static int Diff(uint later, uint earlier) => (int)(later - earlier);

    private int UnusedReceiveWindow => Math.Max(0, ReceiveWindow - m_receiveQueue.Count);

    private void MoveReady()
    {
        while (m_receiveBuffer.Count > 0 && m_receiveBuffer[0].Serial == m_receiveNext && m_receiveQueue.Count < ReceiveWindow)
        {
            m_receiveQueue.Add(m_receiveBuffer[0]);
            m_receiveBuffer.RemoveAt(0);
            m_receiveNext++;
        }
    }

    private static void WriteHeader(Span<byte> into, KcpSegment segment, int length)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(into, segment.Conversation);
        into[4] = (byte)segment.Command;
        into[5] = segment.Fragment;
        BinaryPrimitives.WriteUInt16LittleEndian(into[6..], segment.Window);
        BinaryPrimitives.WriteUInt32LittleEndian(into[8..], segment.Timestamp);
        BinaryPrimitives.WriteUInt32LittleEndian(into[12..], segment.Serial);
        BinaryPrimitives.WriteUInt32LittleEndian(into[16..], segment.Unacknowledged);
        BinaryPrimitives.WriteUInt32LittleEndian(into[20..], (uint)length);
    }
}
