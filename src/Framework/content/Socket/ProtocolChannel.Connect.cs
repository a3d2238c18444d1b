#pragma warning disable CA1050 // The socket layer lives in the global namespace, as its callers name it.
using System.Net;
using System.Net.Sockets;
using Engine;

public abstract partial class ProtocolChannel
{
    /// <summary>Starts a connection; the result reaches <paramref name="callback"/> (on the calling thread for KCP, on a
    /// completion thread for TCP). Does nothing, and calls nothing, while connecting or connected.</summary>
    /// <exception cref="SocketException">The host could not be resolved; the channel stays closed and can connect again.</exception>
    public void Connect(string ip, int port, Action<bool>? callback)
    {
        ArgumentNullException.ThrowIfNull(ip);
        // The close lock also orders connects against closes, so a close on another thread never lands between steps.
        lock (_closeGuard)
        {
            if ((_socket is not null && IsConnected) || State != EnumState.kNone)
                return;
            _ip = ip;
            _port = port;
            _connectCallback = callback;
            State = EnumState.kGettingHostEntry;
        }

        IPAddress[] addresses;
        try
        {
            addresses = Dns.GetHostAddresses(ip);
        }
        catch
        {
            // A failed lookup must not leave the channel waiting for ever: it goes back to closed, then the caller hears.
            State = EnumState.kNone;
            throw;
        }
        if (addresses.Length == 0)
        {
            State = EnumState.kNone;
            HandleConnected(false);
            errCallback?.Invoke(NetworkReason.ConnectError);
            return;
        }
        StartConnect(addresses[0], port);
    }

    /// <summary>Closes the socket, stops the receive loop and returns to <see cref="EnumState.kNone"/>; fires
    /// <see cref="disconnectCallback"/> when the socket was connected. Safe to call repeatedly and from any thread.</summary>
    public void Close()
    {
        bool linked;
        lock (_closeGuard)
        {
            var socket = _socket;
            if (socket is null)
                return;
            State = EnumState.kNone;
            linked = _linked;
            _linked = false;
            // The loop stops counting itself current before its socket goes, so what the close makes it meet is no error.
            IsThreadRunning = false;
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
            // Closing ends a blocking receive on the loop's thread.
            socket.Dispose();
            var thread = _thread;
            _thread = null;
            _socket = null;
            // Never waits for its own thread; another gets a bound, since it may sit in a handler that waits for this one.
            if (thread is not null && thread != Thread.CurrentThread)
                thread.Join(s_joinBound);
            OnChannelClosed();
        }
        // Outside the lock: a handler may close or connect again, or take its own locks.
        if (linked)
            disconnectCallback?.Invoke();
    }

    private void StartConnect(IPAddress address, int port)
    {
        Socket socket;
        lock (_closeGuard)
        {
            if (State != EnumState.kGettingHostEntry)
                return;
            try
            {
                _socket ??= new Socket(address.AddressFamily, Way, Protocol);
            }
            catch (SocketException)
            {
                State = EnumState.kNone;
                HandleConnected(false);
                errCallback?.Invoke(NetworkReason.ConnectError);
                return;
            }
            socket = _socket;
            State = EnumState.kBeginConnect;
        }

        if (Protocol == ProtocolType.Tcp)
        {
            _ = ConnectStream(socket, address, port);
            return;
        }
        try
        {
            // A datagram connect only fixes the peer's address.
            socket.Connect(address, port);
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            HandleConnected(false);
            errCallback?.Invoke(NetworkReason.ConnectError);
            CloseFrom(socket);
            return;
        }
        HandleConnected(socket, true);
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
            ConsoleLog.Exception(ex);
            Guard(() =>
            {
                if (!ReferenceEquals(_socket, socket))
                    return;
                errCallback?.Invoke(NetworkReason.ConnectError);
                CloseFrom(socket);
            });
        }
    }

    // Completion of a connect started on socket: finishes it while the channel still waits for it, else reports false.
    private void HandleConnected(Socket socket, bool finished)
    {
        var ok = false;
        var failed = false;
        lock (_closeGuard)
        {
            if (State == EnumState.kBeginConnect && ReferenceEquals(_socket, socket))
            {
                if (finished)
                {
                    OnChannelConnected();
                    _thread = new Thread(ThreadProcess) { IsBackground = true, Name = ToString() };
                    IsThreadRunning = true;
                    _linked = true;
                    _thread.Start(socket);
                    State = EnumState.kReady;
                    ok = true;
                }
                else
                {
                    failed = true;
                }
            }
        }
        HandleConnected(ok);
        if (failed)
        {
            errCallback?.Invoke(NetworkReason.ConnectError);
            CloseFrom(socket);
        }
    }

    private void HandleConnected(bool ok) => _connectCallback?.Invoke(ok);
}
