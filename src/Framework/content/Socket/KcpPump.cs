using System.Net.Sockets;
using Engine.Kcp;

// The receive thread's KCP pump, shared by the socket client and the KCP channel: frames queued on any thread enter
// the control block here, and the bytes it releases pass through the owner's ring into each read.
internal sealed class KcpPump(byte[] ring, IKcpPumpOwner owner)
{
    private readonly List<Pending> m_queue = [];
    private GrowableBuffer m_stage = new(32_768);
    private uint m_nextUpdateTime;
    private int m_readIndex;
    private int m_writeIndex;

    // The loopback interface (or the network) reported the peer's port closed while sending.
    private volatile bool m_peerGone;

    /// <summary>The control block; none before the first connect (and, for the channel, while closed).</summary>
    public KcpControlBlock? Kcp { get; private set; }

    /// <summary>Frames not yet taken by the control block.</summary>
    public int Queued
    {
        get
        {
            lock (m_queue)
                return m_queue.Count;
        }
    }

    /// <summary>A new conversation with the connection's settings (no delay, 10 ms, fast resend 2, no congestion
    /// window, stream mode), its datagrams going to <paramref name="output"/>.</summary>
    public void Start(KcpOutput output)
    {
        var conversation = (uint)new Random().Next(1, int.MaxValue);
        var kcp = new KcpControlBlock(conversation, output);
        kcp.SetNoDelay(true, 10, 2, true);
        kcp.StreamMode = true;
        m_stage.Clear();
        m_readIndex = 0;
        m_writeIndex = 0;
        m_nextUpdateTime = 0;
        m_peerGone = false;
        Kcp = kcp;
    }

    /// <summary>After a close: unsent frames belong to the closed conversation, so a later connect starts clean.</summary>
    public void Stop(bool dropControlBlock)
    {
        // A fresh stage rather than a cleared one: a loop that has not noticed the close yet keeps its own.
        m_stage = new GrowableBuffer(32_768);
        if (dropControlBlock)
            Kcp = null;
        lock (m_queue)
            m_queue.Clear();
    }

    /// <summary>Queues <paramref name="length"/> bytes of <paramref name="data"/> from <paramref name="index"/> for the pump.</summary>
    public void Enqueue(byte[] data, int index, int length)
    {
        lock (m_queue)
            m_queue.Add(new Pending(data, index, length));
    }

    /// <summary>Nobody listens at the peer's port any more: the next pass closes the connection.</summary>
    public void MarkPeerGone() => m_peerGone = true;

    /// <summary>Pumps until <paramref name="destination"/> is full; false when the loop must stop.</summary>
    public bool Fill(Socket socket, Span<byte> destination)
    {
        var filled = 0;
        while (filled < destination.Length)
        {
            if (!owner.IsLive(socket) || !Pump(socket))
                return false;
            var count = Math.Min(m_writeIndex - m_readIndex, destination.Length - filled);
            if (count <= 0)
                continue;
            ring.AsSpan(m_readIndex, count).CopyTo(destination[filled..]);
            m_readIndex += count;
            filled += count;
        }
        return true;
    }

    private static uint KcpClock() => (uint)Environment.TickCount64;

    // One pass: update when due, feed queued sends, pull released bytes into the ring, compact it past half.
    private bool Pump(Socket socket)
    {
        var kcp = Kcp;
        if (kcp is null)
            return false;
        try
        {
            var now = KcpClock();
            if (m_nextUpdateTime == 0 || (int)(now - m_nextUpdateTime) >= 0)
            {
                kcp.Update(now);
                m_nextUpdateTime = kcp.Check(now);
            }
            SendQueued(kcp);
            if (m_writeIndex < ring.Length)
            {
                var pulled = KcpStream.Receive(socket, kcp, m_stage, owner.AckNoDelay, owner.IsClosed, ring, m_writeIndex, ring.Length - m_writeIndex);
                if (pulled < 0 || m_peerGone)
                {
                    owner.CloseFrom(socket);
                    return false;
                }
                m_writeIndex += pulled;
                return true;
            }
            if (m_readIndex > ring.Length / 2)
            {
                Buffer.BlockCopy(ring, m_readIndex, ring, 0, m_writeIndex - m_readIndex);
                m_writeIndex -= m_readIndex;
                m_readIndex = 0;
            }
            return true;
        }
        catch (Exception ex) when (ex is not (OutOfMemoryException or ThreadInterruptedException))
        {
            if (owner.IsCurrent(socket))
                Engine.ConsoleLog.Exception(ex);
            owner.Fail(socket, NetworkReason.RecvError);
            return false;
        }
    }

    // Drains the queue oldest first; stops at the first frame the windowed send did not take whole.
    private void SendQueued(KcpControlBlock kcp)
    {
        while (true)
        {
            Pending next;
            lock (m_queue)
            {
                if (m_queue.Count == 0)
                    return;
                next = m_queue[0];
            }
            if (owner.IsClosed || !KcpStream.TrySend(kcp, next.Data, next.Index, next.Length, owner.WriteDelay))
                return;
            // Only this thread removes, so the first entry is still the one just taken.
            lock (m_queue)
                m_queue.RemoveAt(0);
        }
    }

    /// <summary>One frame waiting to enter the control block.</summary>
    private readonly record struct Pending(byte[] Data, int Index, int Length);
}
