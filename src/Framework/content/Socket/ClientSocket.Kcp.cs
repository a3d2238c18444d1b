/*
 * Drives a KCP connection from the thread that reads it. ReadKcpPacket calls KcpPump until a read
 * has all its bytes; each pump advances the protocol clock, sends queued packets and receives into
 * _recvBuffer. Bytes between _readIndex and _writeIndex are received but not yet consumed. The
 * control block sends its datagrams through rawSend, which sets _peerGone when the peer refuses
 * them, and the pump then closes the connection.
 */
#pragma warning disable CA1050, IDE1006 // Global namespace and the pump's names, as the client always had them.
using System.Net.Sockets;
using Engine.Kcp;

public sealed partial class ClientSocket
{
    /// <summary>
    /// Keeps the low 32 bits of the millisecond clock, which wrap after about 49.7 days, so compare
    /// two values by their difference.
    /// </summary>
    private static uint KcpClock() => (uint)Environment.TickCount64;

    // Runs the pump inline until the read is complete; false when the loop must stop.
    private bool ReadKcpPacket(Socket socket, AsyncData data)
    {
        while (data.Stream.Length < data.Size)
        {
            if (!IsCurrent(socket) || !IsConnected || !KcpPump(socket))
                return false;
            // Takes no more than this read still needs; surplus bytes stay in _recvBuffer for the
            // next read.
            var count = (int)Math.Min(_writeIndex - _readIndex, data.Size - data.Stream.Length);
            if (count <= 0)
                continue;
            data.Stream.Write(_recvBuffer, _readIndex, count);
            _readIndex += count;
        }
        return true;
    }

    private bool KcpPump(Socket socket)
    {
        var kcp = m_KCP;
        if (kcp is null || !m_isRunning)
            return false;
        try
        {
            var now = KcpClock();
            // Zero asks for an update at once. The signed difference stays right across the
            // clock's wrap: with now 5 and a due time of 4294967291 it is 10, so the update is
            // due.
            if (m_nextUpdateTime == 0 || (int)(now - m_nextUpdateTime) >= 0)
            {
                kcp.Update(now);
                m_nextUpdateTime = kcp.Check(now);
            }
            SendKcpPacket(kcp);
            if (_writeIndex < _recvBuffer.Length)
            {
                var pulled = Recv(socket, kcp, _recvBuffer, _writeIndex, _recvBuffer.Length - _writeIndex);
                if (pulled < 0 || _peerGone)
                {
                    CloseFrom(socket);
                    return false;
                }
                _writeIndex += pulled;
                return true;
            }
            // Reached only when the buffer is full to its end. With 100 bytes and _readIndex 60,
            // the 40 unread bytes move to the front and the next pump has room for 60. At or below
            // half, nothing moves, and the unread bytes let the reader go on.
            if (_readIndex > _recvBuffer.Length / 2)
            {
                Buffer.BlockCopy(_recvBuffer, _readIndex, _recvBuffer, 0, _writeIndex - _readIndex);
                _writeIndex -= _readIndex;
                _readIndex = 0;
            }
            return true;
        }
        catch (Exception ex) when (ex is not (OutOfMemoryException or ThreadInterruptedException))
        {
            // An exception from a socket that is no longer current is not logged, though Fail is
            // called either way.
            if (IsCurrent(socket))
                Engine.ConsoleLog.Exception(ex);
            Fail(socket, NetworkReason.RecvError);
            return false;
        }
    }

    private void SendKcpPacket(KcpControlBlock kcp)
    {
        while (true)
        {
            KcpPacket packet;
            lock (kcpPackets)
            {
                if (kcpPackets.Count == 0)
                    return;
                packet = kcpPackets[0];
            }
            // A full window gives 0 and a missing socket -1; both leave the packet at the head of
            // the queue, so order is kept and the next pump tries it again.
            if (Send(kcp, packet.buffer, packet.index, packet.length) < packet.length)
                return;
            // The lock is not held during the send, so removing index 0 is right only while no
            // other code takes packets from the front.
            lock (kcpPackets)
                kcpPackets.RemoveAt(0);
        }
    }

    // The windowed send: 0 while a window is full, else the whole packet.
    private int Send(KcpControlBlock kcp, byte[] buffer, int index, int length)
    {
        if (_socket is null)
            return -1;
        return KcpStream.TrySend(kcp, buffer, index, length, WriteDelay) ? length : 0;
    }

    private int Recv(Socket socket, KcpControlBlock kcp, byte[] data, int index, int length) =>
        KcpStream.Receive(socket, kcp, m_recvBuffer, AckNoDelay, _socket is null, data, index, length);

    // The control block's output: datagrams go straight to the socket from the receive thread.
    private void rawSend(byte[] data, int length)
    {
        // Takes one copy of the field, so the null check, the send and the IsCurrent test all
        // concern the same socket even if _socket changes meanwhile.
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
            _peerGone = true;
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            // Once the connection closed under the pump, what the closed socket says is no error.
            if (IsCurrent(socket))
                errCallback?.Invoke(NetworkReason.SendError);
        }
    }
}
