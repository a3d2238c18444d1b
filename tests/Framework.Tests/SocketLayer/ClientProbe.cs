/*
 * Lets one socket test run against both a bare channel and a `ClientSocket`. The factories `Tcp`
 * and `Kcp` wrap one of the two, the constructor hooks its callbacks, and the tests then connect,
 * send and read back the recorded events and messages. Callbacks may arrive on another thread, so
 * each list has its own lock and is handed out as a copy.
 */
using System.Net.Sockets;

namespace Framework.Tests.SocketLayer;

// A channel or a client socket behind one face, recording every callback from whatever thread it comes.
internal sealed class ClientProbe : IDisposable
{
    /// <summary>
    /// Exactly one of this and `m_client` is set, which is what the null-forgiving uses of
    /// `m_client` rest on.
    /// </summary>
    private readonly ProtocolChannel? m_channel;
    private readonly ClientSocket? m_client;
    private readonly NetworkProtocol m_protocol;
    private readonly List<string> m_events = [];
    private readonly List<(uint Id, byte[] Body)> m_received = [];
    /// <summary>
    /// Stays null until `ConnectAndWait` succeeds; a plain `Connect` does not fill it.
    /// </summary>
    private Thread? m_thread;

    private ClientProbe(ProtocolChannel? channel, ClientSocket? client, NetworkProtocol protocol)
    {
        m_channel = channel;
        m_client = client;
        m_protocol = protocol;
        if (channel is not null)
        {
            channel.recvCallback = OnReceive;
            channel.errCallback = r => Record("error " + r);
            channel.disconnectCallback = () => Record("disconnect");
        }
        if (client is not null)
        {
            client.recvCallback = OnReceive;
            client.errCallback = r => Record("error " + r);
            client.disconnectCallback = () => Record("disconnect");
        }
    }

    public static IEnumerable<string> Kinds => ["channel", "client"];

    public ProtocolChannel? Channel => m_channel;

    public ClientSocket? Client => m_client;

    /// <summary>
    /// A channel that answers false stays false; only a missing channel falls through to the
    /// client.
    /// </summary>
    public bool IsConnected => m_channel?.IsConnected ?? m_client!.IsConnected;

    public static ClientProbe Tcp(string kind) => kind == "channel"
        ? new ClientProbe(new TcpChannel(), null, NetworkProtocol.TCP)
        : new ClientProbe(null, new ClientSocket(), NetworkProtocol.TCP);

    public static ClientProbe Kcp(string kind) => kind == "channel"
        ? new ClientProbe(new KcpChannel(), null, NetworkProtocol.KCP)
        : new ClientProbe(null, new ClientSocket(), NetworkProtocol.KCP);

    /// <summary>
    /// The copy is made under the lock, so a caller can enumerate it while callbacks go on adding.
    /// </summary>
    public List<string> Events
    {
        get
        {
            lock (m_events)
                return m_events.ToList();
        }
    }

    public List<(uint Id, byte[] Body)> Received
    {
        get
        {
            lock (m_received)
                return m_received.ToList();
        }
    }

    public void Connect(int port, Action<bool>? callback = null)
    {
        void OnConnect(bool ok)
        {
            // Recorded before the caller's callback runs, so that callback already finds the entry
            // in `Events`.
            Record("connect " + ok);
            callback?.Invoke(ok);
        }
        if (m_channel is not null)
            m_channel.Connect("127.0.0.1", port, OnConnect);
        else
            m_client!.Connect("127.0.0.1", port, OnConnect, m_protocol);
    }

    // Connects and waits for the result; keeps the receive thread so Dispose can wait for it.
    public void ConnectAndWait(int port)
    {
        // Counts earlier successes so that a reconnect is not satisfied by an old entry: with one
        // recorded, the wait needs a second. A failed connect adds "connect False" and the wait
        // runs into its deadline.
        var before = Events.Count(e => e == "connect True");
        Connect(port);
        WaitFor(() => Events.Count(e => e == "connect True") > before, "the connect");
        m_thread = m_channel?.ReceiveThread ?? m_client!.ReceiveThread;
        Assert.NotNull(m_thread);
    }

    /// <summary>
    /// A channel takes a finished frame, so it is packed here; the client socket takes id and body.
    /// </summary>
    public void Send(uint id, byte[] body)
    {
        if (m_channel is not null)
        {
            var frame = ProtocolChannel.PackMessage(id, body);
            m_channel.SendMessage(frame, frame.Length);
        }
        else
        {
            m_client!.SendPacket(id, body);
        }
    }

    public void Close()
    {
        if (m_channel is not null)
            m_channel.Close();
        else
            m_client!.Close();
    }

    public static void WaitFor(Func<bool> done, string what)
    {
        if (!SpinWait.SpinUntil(done, FrameServer.Deadline))
            throw new TimeoutException($"Waited in vain for {what}.");
    }

    // Waits until the receive thread has ended, so nothing outlives the test.
    public void WaitForThreadEnd()
    {
        if (m_thread is not null)
            Assert.True(m_thread.Join(FrameServer.Deadline), "The receive thread did not end.");
    }

    public void Dispose()
    {
        // Closing comes first, because joining a thread that is still receiving would wait until
        // the deadline.
        Close();
        WaitForThreadEnd();
    }

    private void OnReceive(uint id, MemoryStream stream)
    {
        // The stream must arrive rewound. `ToArray` copies the whole content whatever the
        // position, so it would not show a wrong one.
        Assert.Equal(0, stream.Position);
        lock (m_received)
            m_received.Add((id, stream.ToArray()));
        // Recorded after the body is stored, so a test that waits for this event finds the message
        // in `Received`.
        Record("message " + id);
    }

    private void Record(string text)
    {
        lock (m_events)
            m_events.Add(text);
    }
}
