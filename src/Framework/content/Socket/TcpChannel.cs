#pragma warning disable CA1050 // The socket layer lives in the global namespace, as its callers name it.
using System.Net.Sockets;

/// <summary>A socket channel over one TCP stream.</summary>
public sealed class TcpChannel : ProtocolChannel
{
    protected override void OnThreadUpdate(Socket socket) => ReadFrame(socket);

    /// <summary>Blocking receives of at most 1,024 bytes until <paramref name="buffer"/> is full. The server closing
    /// closes the channel quietly; a failed receive reports <see cref="NetworkReason.RecvError"/> and closes.</summary>
    protected override bool RecvBuffer(Socket socket, byte[] buffer)
    {
        var remaining = buffer.Length;
        while (remaining > 0)
        {
            if (!IsCurrent(socket) || !IsConnected)
                return false;
            int received;
            try
            {
                received = socket.Receive(_recvBuffer, 0, Math.Min(_recvBuffer.Length, remaining), SocketFlags.None);
            }
            catch (SocketException)
            {
                Fail(socket, NetworkReason.RecvError);
                return false;
            }
            catch (ObjectDisposedException)
            {
                return false;
            }
            if (received == 0)
            {
                CloseFrom(socket);
                return false;
            }
            Buffer.BlockCopy(_recvBuffer, 0, buffer, buffer.Length - remaining, received);
            remaining -= received;
        }
        return true;
    }
}
