#pragma warning disable CA1050, IDE1006 // Global namespace and the pump's names, as the client always had them.
using System.Net.Sockets;

public sealed partial class ClientSocket : IKcpPumpOwner
{
    bool IKcpPumpOwner.IsClosed => _socket is null;

    bool IKcpPumpOwner.IsCurrent(Socket socket) => IsCurrent(socket);

    bool IKcpPumpOwner.IsLive(Socket socket) => IsCurrent(socket) && IsConnected && m_isRunning;

    void IKcpPumpOwner.CloseFrom(Socket socket) => CloseFrom(socket);

    void IKcpPumpOwner.Fail(Socket socket, NetworkReason reason) => Fail(socket, reason);

    // Runs the pump inline until the read is complete; false when the loop must stop.
    private bool ReadKcpPacket(Socket socket, AsyncData data)
    {
        data.Stream.SetLength(data.Size);
        return m_pump.Fill(socket, data.Stream.GetBuffer().AsSpan(0, data.Size));
    }

    // The control block's output: datagrams go straight to the socket from the receive thread.
    private void rawSend(byte[] data, int length)
    {
        var socket = _socket;
        if (socket is null)
            return;
        try
        {
            socket.Send(data, 0, length, SocketFlags.None);
        }
        catch (SocketException ex) when (ex.SocketErrorCode == SocketError.ConnectionRefused)
        {
            // Nobody listens at the peer's port any more: the pump closes the connection.
            m_pump.MarkPeerGone();
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            // Once the connection closed under the pump, what the closed socket says is no error.
            if (IsCurrent(socket))
                errCallback?.Invoke(NetworkReason.SendError);
        }
    }
}
