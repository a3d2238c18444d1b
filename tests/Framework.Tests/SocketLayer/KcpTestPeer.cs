/*
 * Binds a loopback UDP socket on construction, so a client can have the port before anything reads
 * from it. Start hands the socket to one pump thread, which feeds datagrams to the control block,
 * drains the bytes that come out in order and cuts them into frames. The frame list is read by the
 * test thread too, so it is guarded by its own lock. Dispose stops and joins the thread before it
 * closes the socket and checks the kept failure.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Engine.Kcp;

namespace Framework.Tests.SocketLayer;

// The server end of a KCP connection on 127.0.0.1, running our control block on its own thread; it learns the
// conversation from the first datagram, cuts the stream into frames, records them and can echo them back.
internal sealed class KcpTestPeer : IDisposable
{
    private readonly Socket m_socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
    private readonly List<(uint Id, byte[] Body)> m_frames = [];
    private readonly List<byte> m_stream = [];
    private Thread? m_thread;
    private volatile bool m_stop;
    private KcpControlBlock? m_kcp;
    private EndPoint? m_remote;
    private Exception? m_failure;

    public KcpTestPeer()
    {
        m_socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)m_socket.LocalEndPoint!).Port;
    }

    public int Port { get; }

    public bool Echo { get; init; }

    public List<(uint Id, byte[] Body)> Frames
    {
        get
        {
            lock (m_frames)
                return m_frames.ToList();
        }
    }

    public void Start()
    {
        m_thread = new Thread(Pump) { IsBackground = true, Name = "KCP test peer" };
        m_thread.Start();
    }

    public void Dispose()
    {
        m_stop = true;
        if (m_thread is not null)
            Assert.True(m_thread.Join(FrameServer.Deadline), "The test peer's thread did not end.");
        m_socket.Dispose();
        Assert.Null(m_failure);
    }

    private static uint Now() => (uint)Environment.TickCount64;

    // A failure on the peer's thread is kept for Dispose: thrown there, it would end the test run.
    private void Pump()
    {
        try
        {
            PumpUntilStopped();
        }
#pragma warning disable CA1031
        catch (Exception ex)
#pragma warning restore CA1031
        {
            m_failure = ex;
        }
    }

    private void PumpUntilStopped()
    {
        var buffer = new byte[2048];
        // A bound on the thread's life, should the stop flag never be set.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!m_stop && DateTime.UtcNow < until)
        {
            // Waits at most 1000 microseconds, so the stop flag and the control block's update get
            // their turn without traffic.
            if (m_socket.Poll(1000, SelectMode.SelectRead))
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                var n = m_socket.ReceiveFrom(buffer, ref from);
                // The conversation number is the first four bytes of a KCP segment, and the block
                // cannot be built without it.
                if (m_kcp is null)
                {
                    m_remote = from;
                    m_kcp = new KcpControlBlock(BinaryPrimitives.ReadUInt32LittleEndian(buffer), (data, length) => m_socket.SendTo(data, 0, length, SocketFlags.None, m_remote));
                    m_kcp.SetNoDelay(true, 10, 2, true);
                    m_kcp.StreamMode = true;
                }
                Assert.Equal(0, m_kcp.Input(buffer, 0, n, regular: true, ackNoDelay: false));
            }
            if (m_kcp is null)
                continue;
            m_kcp.Update(Now());
            for (var size = m_kcp.PeekSize(); size >= 0; size = m_kcp.PeekSize())
            {
                var piece = new byte[size];
                m_kcp.Receive(piece, 0, size);
                m_stream.AddRange(piece);
            }
            CutFrames();
        }
    }

    private void CutFrames()
    {
        while (m_stream.Count >= 4)
        {
            // The little-endian size counts the id and the body but not itself: a three-byte body
            // has size 5 and takes 7 bytes of the stream.
            var size = m_stream[0] | (m_stream[1] << 8);
            if (m_stream.Count < size + 2)
                return;
            var frame = m_stream.GetRange(0, size + 2).ToArray();
            m_stream.RemoveRange(0, size + 2);
            lock (m_frames)
                m_frames.Add(((uint)(frame[2] | (frame[3] << 8)), frame[4..]));
            if (Echo)
            {
                m_kcp!.Send(frame, 0, frame.Length);
                // Flushing sends the echo now instead of at a later update.
                m_kcp.Flush();
            }
        }
    }
}
