#pragma warning disable CA1050, IDE1006 // Global namespace and the pump's names, as the layer's callers know them.
using System.Net.Sockets;
using Engine.Kcp;

/// <summary>A socket channel over UDP with the reliable-datagram control block in stream mode: frames may span or
/// share segments. Sends are queued and fed to the control block by the receive thread's pump.</summary>
public sealed class KcpChannel : ProtocolChannel
{
    private KcpControlBlock? _kcp;
    private GrowableBuffer _kcpRecvBuffer = new(32_768);
    private uint _nextUpdateTime;
    private int _readIndex;
    private int _writeIndex;
    private readonly List<KcpBuffer> _buffers = [];

    // The loopback interface (or the network) reported the peer's port closed while sending.
    private volatile bool _peerGone;

    /// <summary>When false (the default), every accepted send is flushed at once.</summary>
    public bool WriteDelay { get; set; }

    /// <summary>Acknowledge received data at once instead of at the next flush.</summary>
    public bool AckNoDelay { get; set; }

    /// <summary>UDP (17).</summary>
    public override ProtocolType Protocol => ProtocolType.Udp;

    /// <summary>Datagrams (2).</summary>
    public override SocketType Way => SocketType.Dgram;

    /// <summary>Sends not yet taken by the control block (for tests).</summary>
    internal int QueuedSends
    {
        get
        {
            lock (_buffers)
                return _buffers.Count;
        }
    }

    /// <summary>Queues the first <paramref name="length"/> bytes for the pump and returns 0. A closed channel queues
    /// nothing and reports <see cref="NetworkReason.SendError"/>: no pump would ever take it.</summary>
    public override int SendMessage(byte[] data, int length)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, data.Length);
        // Nothing to send: an empty entry would never be taken and would hold up the queue.
        if (length == 0)
            return 0;
        if (_socket is null)
        {
            errCallback?.Invoke(NetworkReason.SendError);
            return 0;
        }
        lock (_buffers)
            _buffers.Add(new KcpBuffer(data, length));
        return 0;
    }

    protected override void OnChannelConnected()
    {
        var conversation = (uint)new Random().Next(1, int.MaxValue);
        var kcp = new KcpControlBlock(conversation, kcpOutput);
        kcp.SetNoDelay(true, 10, 2, true);
        kcp.StreamMode = true;
        _kcpRecvBuffer.Clear();
        _readIndex = 0;
        _writeIndex = 0;
        _nextUpdateTime = 0;
        _peerGone = false;
        _kcp = kcp;
    }

    protected override void OnChannelClosed()
    {
        // A fresh buffer rather than a cleared one: a loop that has not noticed the close yet keeps its own.
        _kcpRecvBuffer = new GrowableBuffer(32_768);
        _kcp = null;
        // Unsent frames belong to the closed conversation; a later connect starts clean.
        lock (_buffers)
            _buffers.Clear();
    }

    protected override void OnThreadUpdate(Socket socket) => ReadFrame(socket);

    protected override bool OnSendFailed(Exception failure)
    {
        // Only the pump sends datagrams; once the channel closed under it, what the closed socket says is no error.
        if (_socket is null || !IsThreadRunning)
            return true;
        // A refused datagram means nobody listens at the peer's port any more: the pump closes the channel.
        if (failure is SocketException { SocketErrorCode: SocketError.ConnectionRefused })
        {
            _peerGone = true;
            return true;
        }
        return false;
    }

    protected override bool RecvBuffer(Socket socket, byte[] buffer)
    {
        var remaining = buffer.Length;
        while (remaining > 0)
        {
            if (!IsCurrent(socket) || !IsConnected || !kcpUpdate(socket))
                return false;
            var count = Math.Min(_writeIndex - _readIndex, remaining);
            if (count <= 0)
                continue;
            Buffer.BlockCopy(_recvBuffer, _readIndex, buffer, buffer.Length - remaining, count);
            _readIndex += count;
            remaining -= count;
        }
        return true;
    }

    private static uint KcpClock() => (uint)Environment.TickCount64;

    // One pass of the pump: update when due, feed queued sends, pull released bytes into the ring.
    private bool kcpUpdate(Socket socket)
    {
        var kcp = _kcp;
        if (kcp is null)
            return false;
        try
        {
            var now = KcpClock();
            if (_nextUpdateTime == 0 || (int)(now - _nextUpdateTime) >= 0)
            {
                kcp.Update(now);
                _nextUpdateTime = kcp.Check(now);
            }
            kcpSend(kcp);
            if (_writeIndex < _recvBuffer.Length)
            {
                var pulled = kcpRecv(socket, kcp, _recvBuffer, _writeIndex, _recvBuffer.Length - _writeIndex);
                if (pulled < 0 || _peerGone)
                {
                    CloseFrom(socket);
                    return false;
                }
                _writeIndex += pulled;
                return true;
            }
            if (_readIndex > _recvBuffer.Length / 2)
            {
                Buffer.BlockCopy(_recvBuffer, _readIndex, _recvBuffer, 0, _writeIndex - _readIndex);
                _writeIndex -= _readIndex;
                _readIndex = 0;
            }
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            if (IsCurrent(socket))
                Engine.ConsoleLog.Exception(ex);
            Fail(socket, NetworkReason.RecvError);
            return false;
        }
    }

    private void kcpSend(KcpControlBlock kcp)
    {
        while (true)
        {
            KcpBuffer entry;
            lock (_buffers)
            {
                if (_buffers.Count == 0)
                    return;
                entry = _buffers[0];
            }
            if (kcpSend(kcp, entry.data, entry.length) <= 0)
                return;
            // Only this thread removes, so the first entry is still the one just taken.
            lock (_buffers)
                _buffers.RemoveAt(0);
        }
    }

    private int kcpSend(KcpControlBlock kcp, byte[] data, int length)
    {
        if (_socket is null)
            return -1;
        return KcpStream.TrySend(kcp, data, 0, length, WriteDelay) ? length : 0;
    }

    private int kcpRecv(Socket socket, KcpControlBlock kcp, byte[] data, int index, int length) =>
        KcpStream.Receive(socket, kcp, _kcpRecvBuffer, AckNoDelay, _socket is null, data, index, length);

    private void kcpOutput(byte[] data, int length) => SendMessageOnSocket(data, length);

    private void SendMessageOnSocket(byte[] data, int length) => base.SendMessage(data, length);

    /// <summary>One send waiting for the control block.</summary>
    private readonly record struct KcpBuffer(byte[] data, int length);
}
