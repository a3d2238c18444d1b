using System.Net;
using System.Net.Sockets;

namespace Framework.Tests.HttpClient;

// An HTTP server on 127.0.0.1 and a free port, recording what it receives.
internal sealed class LocalServer : IDisposable
{
    private readonly HttpListener m_listener = new();
    private readonly Func<HttpListenerContext, Task> m_respond;
    private readonly Task m_loop;

    public LocalServer(Func<HttpListenerContext, Task> respond)
    {
        m_respond = respond;
        Port = FreePort();
        m_listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        m_listener.Start();
        m_loop = Task.Run(Loop);
    }

    public int Port { get; }

    public string Root => $"http://127.0.0.1:{Port}";

    public List<Received> Requests { get; } = new();

    public static LocalServer Text(string body, int status = 200) => new(async ctx =>
    {
        ctx.Response.StatusCode = status;
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        await ctx.Response.OutputStream.WriteAsync(bytes);
        ctx.Response.Close();
    });

    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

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
                return;
            }
            using var body = new MemoryStream();
            await ctx.Request.InputStream.CopyToAsync(body);
            lock (Requests)
                Requests.Add(new Received(ctx.Request.HttpMethod, ctx.Request.Url?.PathAndQuery ?? "", body.ToArray(), ctx.Request.Headers["Content-Type"]));
            await m_respond(ctx);
        }
    }

    public void Dispose()
    {
        m_listener.Stop();
        m_listener.Close();
        try
        {
            m_loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }
    }
}

internal sealed record Received(string Method, string PathAndQuery, byte[] Body, string? ContentType);

// Accepts connections and never answers.
internal sealed class SilentServer : IDisposable
{
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly List<TcpClient> m_clients = new();

    public SilentServer()
    {
        m_listener.Start();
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

    public void Dispose()
    {
        m_listener.Stop();
        lock (m_clients)
        {
            foreach (var c in m_clients)
                c.Dispose();
        }
    }
}

// A transport handler answering from a function, recording each host:port asked.
internal sealed class ScriptedHandler(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
{
    public List<string> Hosts { get; } = new();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (Hosts)
            Hosts.Add(request.RequestUri!.Authority);
        return Task.FromResult(answer(request));
    }
}
