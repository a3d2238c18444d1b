/*
 * Runs the receive side of the client on its own thread, turning a byte stream into messages for
 * recvCallback. IOThreadRecv loops one frame at a time: ReadHeader asks StartReadPacket for the
 * four header bytes, HandleReadHeader decodes them and starts a second read for the body, and
 * HandleReadBody hands that on. Both reads finish inside the same loop pass, so frames are
 * delivered in order. A read that stops early skips its callback, and the loop then checks again
 * whether its socket is still current.
 */
#pragma warning disable CA1050 // The socket layer lives in the global namespace, as its callers name it.
using System.Buffers.Binary;
using System.Net.Sockets;

public sealed partial class ClientSocket
{
    /// <summary>A read in progress: <see cref="Size"/> bytes go into <see cref="Stream"/>, then <see cref="Callback"/> runs.</summary>
    private sealed class AsyncData
    {
        public int Size;
        public MemoryStream Stream = new();
        public Action<Socket, MemoryStream, object?> Callback = static (_, _, _) => { };
        public object? Tag;
    }

    /// <summary>The header of the frame whose body is being read.</summary>
    private sealed record PacketHeader(ushort msgId, ushort size);

    private void IOThreadRecv(object? state)
    {
        var socket = (Socket)state!;
        try
        {
            while (IsCurrent(socket))
            {
                // Still current but no longer connected: closing from here runs
                // disconnectCallback, which merely leaving the loop would not.
                if (!IsConnected)
                {
                    CloseFrom(socket);
                    break;
                }
                ReadHeader(socket);
            }
        }
#pragma warning disable CA1031 // The thread's entry: nothing may escape and end the process.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            // After a close (an interrupt included) the thread just ends.
            if (IsCurrent(socket))
            {
                Engine.ConsoleLog.Exception(ex);
                ProtocolChannel.Guard(() => Fail(socket, NetworkReason.RecvError));
            }
        }
    }

    private void ReadHeader(Socket socket) => StartReadPacket(socket, PACKET_HEADER_SIZE + MSG_ID_LENGTH, HandleReadHeader, null);

    private void StartReadPacket(Socket socket, int size, Action<Socket, MemoryStream, object?> callback, object? tag)
    {
        var data = new AsyncData { Size = size, Stream = new MemoryStream(size), Callback = callback, Tag = tag };
        var complete = m_networkProtocol == NetworkProtocol.TCP ? ReadPacket(socket, data) : ReadKcpPacket(socket, data);
        if (!complete)
            return;
        // Writing left the position at the end; without the rewind the callback would read
        // nothing.
        data.Stream.Position = 0;
        data.Callback(socket, data.Stream, data.Tag);
    }

    // Blocking TCP receives until the read is complete; false when the loop must stop.
    private bool ReadPacket(Socket socket, AsyncData data)
    {
        while (data.Stream.Length < data.Size)
        {
            if (!IsCurrent(socket) || !IsConnected)
                return false;
            int received;
            try
            {
                // The cap keeps bytes of the next frame in the socket: a 3000-byte body takes at
                // least three receives, the last asking for at most 952.
                received = socket.Receive(_recvBuffer, 0, (int)Math.Min(_recvBuffer.Length, data.Size - data.Stream.Length), SocketFlags.None);
            }
            catch (SocketException)
            {
                // Silent after a local Close, which clears the running flag before disposing the
                // socket.
                Fail(socket, NetworkReason.RecvError);
                return false;
            }
            catch (ObjectDisposedException)
            {
                return false;
            }
            // The request is at least one byte here, so zero means the peer ended its side.
            if (received == 0)
            {
                CloseFrom(socket);
                return false;
            }
            data.Stream.Write(_recvBuffer, 0, received);
        }
        return true;
    }

    private void HandleReadHeader(Socket socket, MemoryStream stream, object? tag)
    {
        Span<byte> header = stackalloc byte[PACKET_HEADER_SIZE + MSG_ID_LENGTH];
        stream.ReadExactly(header);
        var size = BinaryPrimitives.ReadUInt16LittleEndian(header);
        var msgId = BinaryPrimitives.ReadUInt16LittleEndian(header[PACKET_HEADER_SIZE..]);
        // The size counts the id plus the body: 7 means five body bytes, 2 an empty body. A size
        // of 0 is also taken as empty, its id already consumed.
        if (size is 0 or MSG_ID_LENGTH)
        {
            DoRecvPacket(msgId, new MemoryStream());
            return;
        }
        // A size of 1 leaves no room for the id: the stream is out of step, so the connection goes.
        if (size < MSG_ID_LENGTH)
        {
            Fail(socket, NetworkReason.RecvError);
            return;
        }
        StartReadPacket(socket, size - MSG_ID_LENGTH, HandleReadBody, new PacketHeader(msgId, size));
    }

    private void HandleReadBody(Socket socket, MemoryStream stream, object? tag) => DoRecvPacket(((PacketHeader)tag!).msgId, stream);

    /// <summary>
    /// Runs the handler on the receive thread, so the next frame waits for it, and an exception
    /// from it reaches IOThreadRecv and closes the connection. Each message has its own stream.
    /// </summary>
    private void DoRecvPacket(uint msgId, MemoryStream stream) => recvCallback?.Invoke(msgId, stream);
}
