#pragma warning disable CA1050, CA1051, IDE1006 // Global namespace and the callback fields' names, as callers use them.
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Engine;

/// <summary>A framed binary connection to one server: resolves the host, opens one socket, reads whole frames on
/// one background thread and hands each message to <see cref="recvCallback"/>.</summary>
/// <remarks>A frame is size (u16 LE, body + 2), id (u16 LE), body. Callbacks run on the thread that causes them.</remarks>
public abstract partial class ProtocolChannel
{
    /// <summary>Connection states.</summary>
    public enum EnumState
    {
        /// <summary>Closed.</summary>
        kNone = 0,

        /// <summary>Resolving the host.</summary>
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

    /// <summary>The largest body a frame can carry (its size field must fit 16 bits).</summary>
    public const int MaxBodyLength = ushort.MaxValue - MSG_ID_LENGTH;

    // How long Close waits for another thread's receive loop to notice; a loop stuck in a handler is left to end by itself.
    internal static readonly TimeSpan s_joinBound = TimeSpan.FromMilliseconds(100);

    protected Socket? _socket;
    protected string? _ip;
    protected int _port;
    protected Action<bool>? _connectCallback;
    protected readonly byte[] _recvBuffer = new byte[1024];
    protected readonly byte[] _msgHeadBytes = new byte[4];
    protected readonly byte[] _msgSizeBytes = new byte[2];
    protected readonly byte[] _msgIdBytes = new byte[2];
    private readonly Lock _stateGuard = new();
    private EnumState _state = EnumState.kNone;
    private readonly Lock _closeGuard = new();
    private readonly Lock _threadRunningGurad = new();
    private Thread? _thread;
    private bool _threadRunning;

    // Set once the connect finished (TCP) or fixed the peer (KCP): closing then counts as a disconnect, even after a
    // socket error made the platform drop its own connected flag.
    private bool _linked;

    /// <summary>One received message (id, body at position 0); runs on the receive thread.</summary>
    public Action<uint, MemoryStream>? recvCallback;

    /// <summary>An error.</summary>
    public Action<NetworkReason>? errCallback;

    /// <summary>A connected socket was closed.</summary>
    public Action? disconnectCallback;

    /// <summary>The transport's protocol number (TCP 6).</summary>
    public virtual ProtocolType Protocol => ProtocolType.Tcp;

    /// <summary>The socket type (stream).</summary>
    public virtual SocketType Way => SocketType.Stream;

    /// <summary>A socket exists and is connected.</summary>
    public bool IsConnected => _socket is { } socket && _linked && (Protocol != ProtocolType.Tcp || socket.Connected);

    /// <summary>The connection state.</summary>
    public EnumState State
    {
        get
        {
            lock (_stateGuard)
                return _state;
        }
        set
        {
            lock (_stateGuard)
                _state = value;
        }
    }

    /// <summary>Whether the receive loop runs.</summary>
    public bool IsThreadRunning
    {
        get
        {
            lock (_threadRunningGurad)
                return _threadRunning;
        }
        set
        {
            lock (_threadRunningGurad)
                _threadRunning = value;
        }
    }

    /// <summary>The receive thread while connected (for tests that wait for it to end).</summary>
    internal Thread? ReceiveThread => _thread;

    /// <summary>The transport's name followed by "协议通道".</summary>
    public override string ToString() => Protocol + "协议通道";

    /// <summary>Builds one frame: size (body + 2), the id's low 16 bits, the body.</summary>
    /// <exception cref="ArgumentException">The body is longer than <see cref="MaxBodyLength"/>.</exception>
    public static byte[] PackMessage(uint msgId, byte[] msgData)
    {
        ArgumentNullException.ThrowIfNull(msgData);
        if (msgData.Length > MaxBodyLength)
            throw new ArgumentException($"A frame body holds at most {MaxBodyLength} bytes, not {msgData.Length}: split the message.", nameof(msgData));
        var frame = new byte[FrameLength(msgData.Length)];
        WriteFrame(frame, msgId, msgData);
        return frame;
    }

    /// <summary>A frame's whole length for a body of <paramref name="bodyLength"/> bytes.</summary>
    internal static int FrameLength(int bodyLength) => bodyLength + PACKET_HEADER_SIZE + MSG_ID_LENGTH;

    /// <summary>Writes one frame into <paramref name="frame"/>, exactly <see cref="FrameLength"/> bytes; the body must fit
    /// <see cref="MaxBodyLength"/>.</summary>
    internal static void WriteFrame(Span<byte> frame, uint msgId, ReadOnlySpan<byte> body)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)(body.Length + MSG_ID_LENGTH));
        BinaryPrimitives.WriteUInt16LittleEndian(frame[PACKET_HEADER_SIZE..], (ushort)msgId);
        body.CopyTo(frame[(PACKET_HEADER_SIZE + MSG_ID_LENGTH)..]);
    }

    /// <summary>Sends the first <paramref name="length"/> bytes on the socket; returns the count sent, or 0 after
    /// reporting <see cref="NetworkReason.SendError"/> (the channel stays open).</summary>
    public virtual int SendMessage(byte[] data, int length)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, data.Length);
        var socket = _socket;
        if (socket is null)
        {
            // A transport that sends from its receive thread can meet a close here; it says whether that is an error.
            if (!OnSendFailed(new ObjectDisposedException(ToString(), "The channel is closed.")))
                errCallback?.Invoke(NetworkReason.SendError);
            return 0;
        }
        try
        {
            return socket.Send(data, 0, length, SocketFlags.None);
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            if (!OnSendFailed(ex))
                errCallback?.Invoke(NetworkReason.SendError);
            return 0;
        }
    }

    /// <summary>Hands one message to <see cref="recvCallback"/> as a new stream over <paramref name="msgData"/>.</summary>
    public void RecvMessage(uint msgId, byte[] msgData)
    {
        ArgumentNullException.ThrowIfNull(msgData);
        recvCallback?.Invoke(msgId & 0xFFFF, new MemoryStream(msgData, 0, msgData.Length, writable: true, publiclyVisible: true));
    }

    /// <summary>Reports <paramref name="reason"/>, then closes when <paramref name="close"/> is true.</summary>
    public void Error(NetworkReason reason, bool close)
    {
        errCallback?.Invoke(reason);
        if (close)
            Close();
    }

    protected virtual void OnChannelConnected() { }

    protected virtual void OnChannelClosed() { }

    /// <summary>One step of the receive loop, on the socket the loop took at its start.</summary>
    protected virtual void OnThreadUpdate(Socket socket) { }

    /// <summary>Fills <paramref name="buffer"/> from the transport; false when the loop must stop.</summary>
    protected virtual bool RecvBuffer(Socket socket, byte[] buffer) => false;

    /// <summary>True when a failed send was handled by the transport and must not be reported.</summary>
    protected virtual bool OnSendFailed(Exception failure) => false;

    /// <summary>Whether the loop on <paramref name="socket"/> should go on: the channel still runs on that socket.</summary>
    protected bool IsCurrent(Socket socket) => IsThreadRunning && ReferenceEquals(_socket, socket);

    /// <summary>Reads one frame: header, then a body of size - 2 bytes, then delivers it.</summary>
    protected void ReadFrame(Socket socket)
    {
        if (!RecvBuffer(socket, _msgHeadBytes))
            return;
        Buffer.BlockCopy(_msgHeadBytes, 0, _msgSizeBytes, 0, PACKET_HEADER_SIZE);
        Buffer.BlockCopy(_msgHeadBytes, PACKET_HEADER_SIZE, _msgIdBytes, 0, MSG_ID_LENGTH);
        int size = BinaryPrimitives.ReadUInt16LittleEndian(_msgSizeBytes);
        uint id = BinaryPrimitives.ReadUInt16LittleEndian(_msgIdBytes);
        // A size below the id's width cannot be a frame: the stream is out of step, so the connection goes.
        if (size < MSG_ID_LENGTH)
        {
            Fail(socket, NetworkReason.RecvError);
            return;
        }
        var body = new byte[size - MSG_ID_LENGTH];
        if (RecvBuffer(socket, body))
            RecvMessage(id, body);
    }

    /// <summary>Reports <paramref name="reason"/> and closes, when the loop on <paramref name="socket"/> is still the channel's.</summary>
    protected void Fail(Socket socket, NetworkReason reason)
    {
        if (!IsCurrent(socket))
            return;
        errCallback?.Invoke(reason);
        CloseFrom(socket);
    }

    /// <summary>Closes the channel only while it still runs on <paramref name="socket"/>, so a late loop never closes a newer connection.</summary>
    protected void CloseFrom(Socket socket)
    {
        if (ReferenceEquals(_socket, socket))
            Close();
    }

    private void ThreadProcess(object? state)
    {
        var socket = (Socket)state!;
        try
        {
            while (IsCurrent(socket))
            {
                if (!IsConnected)
                {
                    CloseFrom(socket);
                    break;
                }
                OnThreadUpdate(socket);
            }
        }
#pragma warning disable CA1031 // The thread's entry: nothing may escape and end the process.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            // After a close the thread just ends: what the closed socket throws is expected.
            if (!IsCurrent(socket))
                return;
            ConsoleLog.Exception(ex);
            Guard(() => Fail(socket, NetworkReason.RecvError));
        }
    }

    // A failing report at a thread entry is logged; the thread ends either way.
    internal static void Guard(Action report)
    {
        try
        {
            report();
        }
#pragma warning disable CA1031 // Last stop on a background thread.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
        }
    }
}
