#pragma warning disable CA1050, CA1051, IDE1006 // Global namespace and the fields' names, as callers use them.
using System.Net;
using System.Net.Sockets;
using Engine.Kcp;

/// <summary>The all-in-one socket client: the channels' frame format over TCP or KCP, the transport chosen at each
/// <see cref="Connect"/>, numeric addresses only.</summary>
public sealed partial class ClientSocket
{
    /// <summary>Connection stages.</summary>
    public enum EnumStage
    {
        /// <summary>Closed.</summary>
        kNone = 0,

        /// <summary>Taking the address.</summary>
        kGettingHostEntry = 1,

        /// <summary>Connecting.</summary>
        kBeginConnect = 2,

        /// <summary>Connected, with a receive thread.</summary>
        kReady = 3,
    }

    /// <summary>Width of the size field.</summary>
    public const int PACKET_HEADER_SIZE = 2;

    /// <summary>Width of the id field.</summary>
    public const int MSG_ID_LENGTH = 2;

    private Socket? _socket;
    private EnumStage _stage = EnumStage.kNone;
    private readonly Lock _stageGuard = new();

    /// <summary>One received message (id, body at position 0); runs on the receive thread.</summary>
    public Action<uint, MemoryStream>? recvCallback;

    /// <summary>An error.</summary>
    public Action<NetworkReason>? errCallback;

    /// <summary>A connected socket was closed.</summary>
    public Action? disconnectCallback;

    /// <summary>Kept for callers that set it; nothing reads it.</summary>
    public int timeoutSecond = 5000;

    private string? m_ip;
#pragma warning disable CS0169 // Kept as the client always had it; Connect never sets it.
    private int m_port;
#pragma warning restore CS0169
    private Action<bool>? m_connectCallback;
    private NetworkProtocol m_networkProtocol;
    private bool m_isRunning;
    private KcpControlBlock? m_KCP;
    private GrowableBuffer m_recvBuffer = new(32_768);
    private uint m_nextUpdateTime;
    private Thread? m_threadRecv;
    private readonly Lock _threadRunningGurad = new();
    private bool _threadRunning;
    private readonly byte[] _recvBuffer = new byte[1024];
    private int _readIndex;
    private int _writeIndex;
    private MemoryStream? pktStream;
    private BinaryWriter? writer;
    private readonly List<KcpPacket> kcpPackets = [];
    private readonly Lock _closeGuard = new();

    // Guards the reused frame stream and the hand-off of each frame.
    private readonly Lock _sendGuard = new();

    // Set once connected (TCP) or the peer fixed (KCP): closing then counts as a disconnect.
    private bool _linked;
    private volatile bool _peerGone;

    /// <summary>When false (the default), every accepted KCP send is flushed at once.</summary>
    public bool WriteDelay { get; set; }

    /// <summary>Acknowledge received KCP data at once instead of at the next flush.</summary>
    public bool AckNoDelay { get; set; }

    /// <summary>The datagram socket's peer, set by a KCP connect.</summary>
    public EndPoint? RemoteAddress { get; private set; }

    /// <summary>The datagram socket's own end point, set by a KCP connect.</summary>
    public EndPoint? LocalAddress { get; private set; }

    /// <summary>The address given to the last <see cref="Connect"/>.</summary>
    public string? Address => m_ip;

    /// <summary>A socket exists and is connected.</summary>
    public bool IsConnected => _socket is { } socket && _linked && (m_networkProtocol == NetworkProtocol.KCP || socket.Connected);

    /// <summary>A socket exists and is connected (either transport).</summary>
    public bool IsKcpConnected => IsConnected;

    /// <summary>The receive thread while connected (for tests that wait for it to end).</summary>
    internal Thread? ReceiveThread => m_threadRecv;

    /// <summary>Frames not yet taken by the control block (for tests).</summary>
    internal int QueuedKcpPackets
    {
        get
        {
            lock (kcpPackets)
                return kcpPackets.Count;
        }
    }

    public void SetStage(EnumStage stage)
    {
        lock (_stageGuard)
            _stage = stage;
    }

    public EnumStage GetStage()
    {
        lock (_stageGuard)
            return _stage;
    }

    public void SetThreadRunning(bool running)
    {
        lock (_threadRunningGurad)
            _threadRunning = running;
    }

    public bool IsThreadRunning()
    {
        lock (_threadRunningGurad)
            return _threadRunning;
    }

    /// <summary>Connects to the numeric address <paramref name="ip"/> over <paramref name="netProtocol"/>. Does nothing,
    /// and calls nothing, while connecting or connected. A missing callback keeps the previous one.</summary>
    /// <exception cref="FormatException"><paramref name="ip"/> is not a numeric address; nothing changed.</exception>
    public void Connect(string ip, int port, Action<bool>? callback, NetworkProtocol netProtocol)
    {
        ArgumentNullException.ThrowIfNull(ip);
        Socket? socket = null;
        var failed = false;
        IPAddress address;
        lock (_closeGuard)
        {
            if (IsConnected || GetStage() != EnumStage.kNone)
                return;
            address = Protocol(ip, port, netProtocol);
            if (callback is not null)
                m_connectCallback = callback;
            m_ip = ip;
            SetStage(EnumStage.kGettingHostEntry);
            try
            {
                socket = netProtocol == NetworkProtocol.TCP
                    ? new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
                    : new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
                _socket = socket;
                if (netProtocol == NetworkProtocol.KCP)
                {
                    socket.Connect(address, port);
                    RemoteAddress = socket.RemoteEndPoint;
                    LocalAddress = socket.LocalEndPoint;
                }
                SetStage(EnumStage.kBeginConnect);
            }
            catch (SocketException)
            {
                SetStage(EnumStage.kNone);
                failed = true;
            }
        }
        if (failed || socket is null)
        {
            FailConnect(socket);
            return;
        }
        if (netProtocol == NetworkProtocol.TCP)
        {
            _ = ConnectStream(socket, address, port);
            return;
        }
        HandleConnected(socket, true);
    }

    /// <summary>Frames <paramref name="data"/> under <paramref name="msgID"/> and sends it (TCP) or queues it for the
    /// receive thread's pump (KCP). Nothing happens while closed or without data.</summary>
    public void SendPacket(uint msgID, byte[]? data)
    {
        if (data is null)
            return;
        lock (_sendGuard)
        {
            var socket = _socket;
            if (socket is null || !IsConnected)
                return;
            // The size field holds body + 2 in 16 bits; a longer body would wrap it and break the stream.
            if (data.Length > ProtocolChannel.MaxBodyLength)
            {
                errCallback?.Invoke(NetworkReason.SendError);
                return;
            }
            pktStream ??= new MemoryStream();
            writer ??= new BinaryWriter(pktStream);
            pktStream.Position = 0;
            writer.Write((ushort)(data.Length + MSG_ID_LENGTH));
            writer.Write((ushort)msgID);
            writer.Write(data);
            writer.Flush();
            var length = data.Length + PACKET_HEADER_SIZE + MSG_ID_LENGTH;
            try
            {
                if (m_networkProtocol == NetworkProtocol.TCP)
                {
                    socket.Send(pktStream.GetBuffer(), 0, length, SocketFlags.None);
                }
                else
                {
                    var copy = pktStream.GetBuffer().AsSpan(0, length).ToArray();
                    lock (kcpPackets)
                        kcpPackets.Add(new KcpPacket(copy, length, 0));
                }
            }
            catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
            {
                errCallback?.Invoke(NetworkReason.SendError);
            }
        }
    }

    /// <summary>Same as <see cref="Close"/>.</summary>
    public void Stop() => Close();

    /// <summary>Reports <paramref name="reason"/>, then closes when <paramref name="close"/> is true.</summary>
    public void Error(NetworkReason reason, bool close)
    {
        errCallback?.Invoke(reason);
        if (close)
            Close();
    }

    /// <summary>Closes the socket and stops the receive thread; fires <see cref="disconnectCallback"/> when connected.
    /// Keeps the KCP control block. Safe to call repeatedly and from any thread.</summary>
    public void Close()
    {
        bool linked;
        lock (_closeGuard)
        {
            var socket = _socket;
            if (socket is null)
                return;
            SetStage(EnumStage.kNone);
            linked = _linked;
            _linked = false;
            // The loop stops counting itself current before its socket goes, so what the close makes it meet is no error.
            SetThreadRunning(false);
            m_isRunning = false;
            if (linked)
            {
                try
                {
                    socket.Shutdown(SocketShutdown.Both);
                }
                catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
                {
                }
            }
            socket.Dispose();
            var thread = m_threadRecv;
            m_threadRecv = null;
            _socket = null;
            if (thread is not null && thread != Thread.CurrentThread)
            {
                thread.Interrupt();
                thread.Join(ProtocolChannel.s_joinBound);
            }
            m_recvBuffer = new GrowableBuffer(32_768);
            // Unsent frames belong to the closed conversation; a later connect starts clean.
            lock (kcpPackets)
                kcpPackets.Clear();
        }
        if (linked)
            disconnectCallback?.Invoke();
    }

    // The client takes numeric addresses only: a host name fails here, before anything changes.
    private IPAddress Protocol(string ip, int port, NetworkProtocol netProtocol)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        var address = IPAddress.Parse(ip);
        m_networkProtocol = netProtocol;
        return address;
    }

    private async Task ConnectStream(Socket socket, IPAddress address, int port)
    {
        bool finished;
        try
        {
            await socket.ConnectAsync(address, port).ConfigureAwait(false);
            finished = true;
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            finished = false;
        }
        try
        {
            HandleConnected(socket, finished);
        }
#pragma warning disable CA1031 // The completion's entry: nothing may escape and end the process.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Engine.ConsoleLog.Exception(ex);
            ProtocolChannel.Guard(() =>
            {
                if (!ReferenceEquals(_socket, socket))
                    return;
                errCallback?.Invoke(NetworkReason.ConnectError);
                CloseFrom(socket);
            });
        }
    }

    private void HandleConnected(Socket socket, bool finished)
    {
        var ok = false;
        var failed = false;
        lock (_closeGuard)
        {
            if (GetStage() == EnumStage.kBeginConnect && ReferenceEquals(_socket, socket))
            {
                if (finished)
                {
                    if (m_networkProtocol == NetworkProtocol.KCP)
                        SetUpKcp();
                    m_threadRecv = new Thread(IOThreadRecv) { IsBackground = true, Name = "ClientSocket" };
                    SetThreadRunning(true);
                    _linked = true;
                    m_threadRecv.Start(socket);
                    SetStage(EnumStage.kReady);
                    ok = true;
                }
                else
                {
                    failed = true;
                }
            }
        }
        m_connectCallback?.Invoke(ok);
        if (failed)
        {
            errCallback?.Invoke(NetworkReason.ConnectError);
            CloseFrom(socket);
        }
    }

    private void FailConnect(Socket? socket)
    {
        m_connectCallback?.Invoke(false);
        errCallback?.Invoke(NetworkReason.ConnectError);
        if (socket is not null)
            CloseFrom(socket);
    }

    private void SetUpKcp()
    {
        var conversation = (uint)new Random().Next(1, int.MaxValue);
        m_KCP = new KcpControlBlock(conversation, rawSend);
        m_KCP.SetNoDelay(true, 10, 2, true);
        m_KCP.StreamMode = true;
        m_recvBuffer = new GrowableBuffer(32_768);
        _readIndex = 0;
        _writeIndex = 0;
        m_nextUpdateTime = 0;
        _peerGone = false;
        m_isRunning = true;
    }

    private bool IsCurrent(Socket socket) => IsThreadRunning() && ReferenceEquals(_socket, socket);

    private void CloseFrom(Socket socket)
    {
        if (ReferenceEquals(_socket, socket))
            Close();
    }

    private void Fail(Socket socket, NetworkReason reason)
    {
        if (!IsCurrent(socket))
            return;
        errCallback?.Invoke(reason);
        CloseFrom(socket);
    }

    /// <summary>One frame waiting to enter the control block.</summary>
    private readonly record struct KcpPacket(byte[] buffer, int length, int index);
}
