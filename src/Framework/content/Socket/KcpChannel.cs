#pragma warning disable CA1050, IDE1006 // Global namespace and the pump's names, as the layer's callers know them.
using System.Net.Sockets;

/// <summary>A socket channel over UDP with the reliable-datagram control block in stream mode: frames may span or
/// share segments. Sends are queued and fed to the control block by the receive thread's pump.</summary>
public sealed class KcpChannel : ProtocolChannel, IKcpPumpOwner
{
    // The control block, its staging and send queue, over the base's receive buffer as its ring.
    private readonly KcpPump _pump;

    /// <summary>A closed channel; <see cref="ProtocolChannel.Connect"/> opens it.</summary>
    public KcpChannel() => _pump = new KcpPump(_recvBuffer, this);

    /// <summary>When false (the default), every accepted send is flushed at once.</summary>
    public bool WriteDelay { get; set; }

    /// <summary>Acknowledge received data at once instead of at the next flush.</summary>
    public bool AckNoDelay { get; set; }

    /// <summary>UDP (17).</summary>
    public override ProtocolType Protocol => ProtocolType.Udp;

    /// <summary>Datagrams (2).</summary>
    public override SocketType Way => SocketType.Dgram;

    /// <summary>Sends not yet taken by the control block (for tests).</summary>
    internal int QueuedSends => _pump.Queued;

    bool IKcpPumpOwner.IsClosed => _socket is null;

    bool IKcpPumpOwner.IsCurrent(Socket socket) => IsCurrent(socket);

    bool IKcpPumpOwner.IsLive(Socket socket) => IsCurrent(socket) && IsConnected;

    void IKcpPumpOwner.CloseFrom(Socket socket) => CloseFrom(socket);

    void IKcpPumpOwner.Fail(Socket socket, NetworkReason reason) => Fail(socket, reason);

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
        _pump.Enqueue(data, 0, length);
        return 0;
    }

    protected override void OnChannelConnected() => _pump.Start(kcpOutput);

    protected override void OnChannelClosed() => _pump.Stop(dropControlBlock: true);

    protected override void OnThreadUpdate(Socket socket) => ReadFrame(socket);

    protected override bool OnSendFailed(Exception failure)
    {
        // Only the pump sends datagrams; once the channel closed under it, what the closed socket says is no error.
        if (_socket is null || !IsThreadRunning)
            return true;
        // A refused datagram means nobody listens at the peer's port any more: the pump closes the channel.
        if (failure is SocketException { SocketErrorCode: SocketError.ConnectionRefused })
        {
            _pump.MarkPeerGone();
            return true;
        }
        return false;
    }

    protected override bool RecvBuffer(Socket socket, byte[] buffer) => _pump.Fill(socket, buffer);

    private void kcpOutput(byte[] data, int length) => SendMessageOnSocket(data, length);

    private void SendMessageOnSocket(byte[] data, int length) => base.SendMessage(data, length);
}
