/*
 * Provides two loopback servers for the post tests: one answers "ok" with a chosen status and
 * records each request, the other accepts connections and stays silent. Both accept on a
 * background task started in the constructor and share a list with the test thread, guarded by a
 * lock on that list. Disposing stops the listener, which makes the pending accept throw, and the
 * background loop treats that as its signal to end.
 */
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Analytics;

// An HTTP server on 127.0.0.1 and a free port that answers every request with one status and records the raw query.
internal sealed class AnalysisServer : IDisposable
{
    private readonly HttpListener m_listener = new();
    private readonly int m_status;
    private readonly Task m_loop;
    private readonly List<(string Method, string Path, string RawQuery)> m_requests = [];

    public AnalysisServer(int status = 200)
    {
        m_status = status;
        Port = FreePort();
        m_listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        m_listener.Start();
        // Started only after the listener, because the loop's condition reads IsListening and
        // would end at once otherwise.
        m_loop = Task.Run(Loop);
    }

    public int Port { get; }

    public string Root => $"http://127.0.0.1:{Port}";

    public IReadOnlyList<(string Method, string Path, string RawQuery)> Requests
    {
        get
        {
            // Hands out a copy taken under the lock, so a test can enumerate it while the loop
            // adds requests.
            lock (m_requests)
                return m_requests.ToArray();
        }
    }

    public static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe is released on return so the real
        // listener can bind to that number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>The query's pairs in wire order, each key and value percent-decoded.</summary>
    public static List<KeyValuePair<string, string>> Pairs(string rawQuery) =>
        rawQuery.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2))
            .Select(kv => new KeyValuePair<string, string>(Uri.UnescapeDataString(kv[0]), Uri.UnescapeDataString(kv.Length > 1 ? kv[1] : "")))
            .ToList();

    /// <summary>
    /// Serves one request at a time: the next is not taken until the current response is closed.
    /// </summary>
    private async Task Loop()
    {
        while (m_listener.IsListening)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await m_listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // The normal way out, reached when Dispose stops the listener during the wait.
                return;
            }
            var url = ctx.Request.Url!;
            // Recorded before the answer goes out, so a client that has its response can already
            // be found in Requests. The query is cut from the raw URL to keep its
            // percent-encoding: "/x?a=1" stores "?a=1", and a URL without a question mark stores
            // an empty string.
            lock (m_requests)
                m_requests.Add((ctx.Request.HttpMethod, url.AbsolutePath, ctx.Request.RawUrl is { } raw && raw.Contains('?', StringComparison.Ordinal) ? raw[raw.IndexOf('?', StringComparison.Ordinal)..] : ""));
            ctx.Response.StatusCode = m_status;
            var bytes = "ok"u8.ToArray();
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
    }

    public void Dispose()
    {
        m_listener.Stop();
        m_listener.Close();
        // Gives the loop up to five seconds to finish. A fault in it surfaces here as an
        // AggregateException and is swallowed, so clean-up does not fail the test.
        try
        {
            m_loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }
}

// Accepts connections and never answers.
internal sealed class SilentAnalysisServer : IDisposable
{
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Holds the accepted connections open until Dispose; closing one early would give the client
    /// an immediate failure instead of silence.
    /// </summary>
    private readonly List<TcpClient> m_clients = [];

    public SilentAnalysisServer()
    {
        m_listener.Start();
        // Read after Start, since the port requested as 0 gets its real number only when the
        // listener binds.
        Port = ((IPEndPoint)m_listener.LocalEndpoint).Port;
        _ = Task.Run(async () =>
        {
            try
            {
                while (true)
                {
                    var client = await m_listener.AcceptTcpClientAsync();
                    lock (m_clients)
                        m_clients.Add(client);
                }
            }
            catch (Exception ex) when (ex is SocketException or ObjectDisposedException or InvalidOperationException)
            {
            }
        });
    }

    public int Port { get; }

    public int Accepted
    {
        get
        {
            lock (m_clients)
                return m_clients.Count;
        }
    }

    public void Dispose()
    {
        // Stops accepting first, then closes the connections already held.
        m_listener.Stop();
        lock (m_clients)
        {
            foreach (var c in m_clients)
                c.Dispose();
        }
    }
}
