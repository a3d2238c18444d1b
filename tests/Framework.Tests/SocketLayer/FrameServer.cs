using System.Net;
using System.Net.Sockets;

namespace Framework.Tests.SocketLayer;

// A TCP listener on 127.0.0.1 that takes one client; the test writes bytes, reads what arrived, closes or resets.
internal sealed class FrameServer : IDisposable
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(15);

    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private Socket? m_client;

    public FrameServer()
    {
        m_listener.Start();
        Port = ((IPEndPoint)m_listener.LocalEndpoint).Port;
    }

    public int Port { get; }

    public Socket Client => m_client ??= Accept();

    public void Write(params byte[] bytes) => Client.Send(bytes);

    // One send per byte, with no coalescing, so the reader meets every split.
    public void WriteByteByByte(byte[] bytes)
    {
        Client.NoDelay = true;
        foreach (var b in bytes)
            Client.Send([b]);
    }

    // Reads exactly count bytes within the deadline.
    public byte[] Read(int count)
    {
        var got = new byte[count];
        Client.ReceiveTimeout = (int)Deadline.TotalMilliseconds;
        for (var at = 0; at < count;)
        {
            var n = Client.Receive(got, at, count - at, SocketFlags.None);
            if (n == 0)
                throw new IOException($"The client closed after {at} of {count} bytes.");
            at += n;
        }
        return got;
    }

    // True when the client closed its side within the deadline.
    public bool SeesClose()
    {
        Client.ReceiveTimeout = (int)Deadline.TotalMilliseconds;
        var buffer = new byte[256];
        try
        {
            while (true)
            {
                if (Client.Receive(buffer) == 0)
                    return true;
            }
        }
        catch (SocketException ex) when (ex.SocketErrorCode == SocketError.ConnectionReset)
        {
            return true;
        }
    }

    public void CloseClient() => Client.Shutdown(SocketShutdown.Both);

    // A zero linger turns the close into a reset.
    public void ResetClient()
    {
        Client.LingerState = new LingerOption(true, 0);
        Client.Close();
    }

    public void Dispose()
    {
        m_client?.Dispose();
        m_listener.Stop();
        m_listener.Dispose();
    }

    private Socket Accept()
    {
        var accept = m_listener.AcceptSocketAsync();
        if (!accept.Wait(Deadline))
            throw new TimeoutException("No client connected to the test server.");
        return accept.Result;
    }
}
