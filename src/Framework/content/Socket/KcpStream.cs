using System.Net.Sockets;
using Engine.Kcp;

// The control block's stream-mode send and receive, shared by the socket client and the KCP channel.
internal static class KcpStream
{
    // The readability poll waits this long (microseconds), so an idle connection does not spin a core.
    private const int PollWaitMicroseconds = 1000;

    /// <summary>The windowed send: false while a window is full, else the whole packet goes in, in pieces of at most one segment.</summary>
    public static bool TrySend(KcpControlBlock kcp, byte[] data, int index, int length, bool writeDelay)
    {
        if (kcp.WaitingToSend >= kcp.SendWindow || kcp.WaitingToSend >= kcp.RemoteWindow)
            return false;
        var mss = kcp.MaximumSegmentSize;
        var offset = 0;
        do
        {
            var piece = Math.Min(mss, length - offset);
            kcp.Send(data, index + offset, piece);
            offset += piece;
        }
        while (offset < length);
        if (kcp.WaitingToSend >= kcp.SendWindow || kcp.WaitingToSend >= kcp.RemoteWindow || !writeDelay)
            kcp.Flush();
        return true;
    }

    /// <summary>Up to <paramref name="length"/> released bytes into <paramref name="data"/>: what <paramref name="stage"/>
    /// still holds, else what one datagram releases. 0 when nothing came, negative when the connection is gone
    /// (or <paramref name="closed"/> when a datagram must be read).</summary>
    public static int Receive(Socket socket, KcpControlBlock kcp, GrowableBuffer stage, bool ackNoDelay, bool closed, byte[] data, int index, int length)
    {
        while (stage.Readable == 0)
        {
            if (closed)
                return -1;
            int received;
            try
            {
                if (!socket.Poll(PollWaitMicroseconds, SelectMode.SelectRead))
                    return 0;
                received = socket.Receive(stage.Bytes, stage.WritePosition, stage.Writable, SocketFlags.None);
            }
            catch (SocketException)
            {
                return -1;
            }
            if (received <= 0)
                return received;
            stage.WritePosition += received;
            var input = kcp.Input(stage.Bytes, stage.ReadPosition, stage.Readable, regular: true, ackNoDelay);
            stage.Clear();
            if (input < 0)
                return input;
            for (var size = kcp.PeekSize(); size >= 0; size = kcp.PeekSize())
            {
                stage.EnsureWritable(size);
                var got = kcp.Receive(stage.Bytes, stage.WritePosition, size);
                if (got < 0)
                    break;
                stage.WritePosition += got;
            }
            if (stage.Readable == 0)
                return 0;
        }
        var count = Math.Min(stage.Readable, length);
        Buffer.BlockCopy(stage.Bytes, stage.ReadPosition, data, index, count);
        stage.ReadPosition += count;
        if (stage.ReadPosition == stage.WritePosition)
            stage.Clear();
        return count;
    }
}
