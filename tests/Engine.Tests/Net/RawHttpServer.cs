/*
 * Runs an accept loop from the constructor on, and a serving task for each connection it takes. A
 * serving task reads a head, then as many body bytes as Content-Length names, stores the two as a
 * Request and then awaits the handler, which answers on the same stream. Serving tasks share the
 * request list with the test's thread, so it is locked, as is the client list. Dispose cancels the
 * token these loops wait on and closes the sockets, which ends them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Net;

// A bare HTTP/1.1 server on 127.0.0.1 and a free port. Each request's head and body are recorded; the handler
// writes whatever answer the test wants, or nothing at all. Connections stay open for further requests.
internal sealed class RawHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 asks the system for a free port; the real number can be read once Start has run.
    /// </summary>
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_stop = new();
    private readonly Func<Request, Stream, CancellationToken, Task> m_handler;
    private readonly List<Request> m_requests = [];
    private readonly List<TcpClient> m_clients = [];
    private int m_connections;

    public RawHttpServer(Func<Request, Stream, CancellationToken, Task> handler)
    {
        m_handler = handler;
        m_listener.Start();
        // Start must come first, because the loop runs up to its first accept inside this call.
        // The task is not awaited; Dispose ends it.
        _ = AcceptLoop();
    }

    public Uri Url(string path = "/") => new($"http://127.0.0.1:{((IPEndPoint)m_listener.LocalEndpoint).Port}{path}");

    public int Connections => Volatile.Read(ref m_connections);

    public IReadOnlyList<Request> Requests
    {
        get
        {
            // Copied under the lock, so a test can walk the result while connections add more.
            lock (m_requests)
                return [.. m_requests];
        }
    }

    /// <summary>
    /// Pass the head with bare \n breaks and no closing blank line: "HTTP/1.1 200
    /// OK\nContent-Length: 2" gets its \r\n pairs and blank line here. Content-Length is up to the
    /// caller.
    /// </summary>
    public static Task Answer(Stream stream, string head, byte[]? body = null)
    {
        var bytes = Encoding.ASCII.GetBytes(head.Replace("\n", "\r\n", StringComparison.Ordinal) + "\r\n\r\n");
        return WriteAll(stream, bytes, body);
    }

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
        lock (m_clients)
        {
            foreach (var client in m_clients)
                client.Dispose();
        }
        m_stop.Dispose();
    }

    private static async Task WriteAll(Stream stream, byte[] head, byte[]? body)
    {
        await stream.WriteAsync(head);
        if (body is not null)
            await stream.WriteAsync(body);
        await stream.FlushAsync();
    }

    private async Task AcceptLoop()
    {
        try
        {
            while (!m_stop.IsCancellationRequested)
            {
                var client = await m_listener.AcceptTcpClientAsync(m_stop.Token);
                Interlocked.Increment(ref m_connections);
                lock (m_clients)
                    m_clients.Add(client);
                _ = Serve(client);
            }
        }
        catch (Exception ex) when (ex is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            while (!m_stop.IsCancellationRequested)
            {
                var head = await ReadHead(stream);
                if (head is null)
                    return;
                // Splits at the first colon and takes the first match. Without the header the
                // length is 0, and the body is an empty array.
                var length = head.Split("\r\n").Select(l => l.Split(':', 2)).Where(p => p.Length == 2 && p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                    .Select(p => int.Parse(p[1].Trim(), System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
                var body = new byte[length];
                await stream.ReadExactlyAsync(body, m_stop.Token);
                var request = new Request(head, body);
                // Recorded before the handler answers, so a client holding the answer finds its
                // request listed.
                lock (m_requests)
                    m_requests.Add(request);
                await m_handler(request, stream, m_stop.Token);
            }
        }
        catch (Exception ex) when (ex is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task<string?> ReadHead(Stream stream)
    {
        var bytes = new List<byte>();
        // One byte per read, so nothing beyond the blank line is taken from the body.
        var one = new byte[1];
        while (true)
        {
            if (await stream.ReadAsync(one, m_stop.Token) == 0)
                return null;
            bytes.Add(one[0]);
            if (bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n')
                return Encoding.ASCII.GetString(bytes.ToArray());
        }
    }

    public sealed record Request(string Head, byte[] Body)
    {
        public string? Header(string name) => Head.Split("\r\n").Skip(1).Select(l => l.Split(':', 2))
            .Where(p => p.Length == 2 && p[0].Trim().Equals(name, StringComparison.OrdinalIgnoreCase)).Select(p => p[1].Trim()).FirstOrDefault();
    }
}
