using System.Net;

namespace Framework.Tests.Update;

// An in-process back end: each path answers from a queue of replies (the last one repeats), anything else 404. It
// records every request in order and the most downloads it ever saw at once.
internal sealed class UpdateBackend : HttpMessageHandler
{
    private readonly Lock m_gate = new();
    private readonly Dictionary<string, List<Reply>> m_routes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> m_served = new(StringComparer.Ordinal);
    private readonly List<string> m_requests = [];
    private int m_open;

    public const string Host = "https://update.test";

    public record Reply(HttpStatusCode Status, byte[] Body);

    /// <summary>The most requests under <see cref="FilePrefix"/> in flight together.</summary>
    public int MostAtOnce { get; private set; }

    /// <summary>The path prefix whose requests <see cref="MostAtOnce"/> watches.</summary>
    public string FilePrefix { get; init; } = "/res/";

    /// <summary>Request paths (with their query) in arrival order.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (m_gate)
                return m_requests.ToArray();
        }
    }

    public int Count(string path) => Requests.Count(r => r == path || r.StartsWith(path + "?", StringComparison.Ordinal));

    public UpdateBackend Serve(string path, params Reply[] replies)
    {
        lock (m_gate)
        {
            m_routes[path] = [.. replies];
            m_served[path] = 0;
        }
        return this;
    }

    public UpdateBackend Serve(string path, string text) => Serve(path, Ok(text));

    public static Reply Ok(string text) => new(HttpStatusCode.OK, System.Text.Encoding.UTF8.GetBytes(text));

    public static Reply Ok(byte[] body) => new(HttpStatusCode.OK, body);

    public static Reply Status(HttpStatusCode status) => new(status, "no"u8.ToArray());

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var uri = request.RequestUri!;
        var watched = uri.AbsolutePath.StartsWith(FilePrefix, StringComparison.Ordinal);
        Reply reply;
        lock (m_gate)
        {
            m_requests.Add(uri.PathAndQuery);
            if (watched)
            {
                m_open++;
                MostAtOnce = Math.Max(MostAtOnce, m_open);
            }
            if (m_routes.TryGetValue(uri.AbsolutePath, out var replies))
            {
                var served = m_served[uri.AbsolutePath]++;
                reply = replies[Math.Min(served, replies.Count - 1)];
            }
            else
            {
                reply = Status(HttpStatusCode.NotFound);
            }
        }
        try
        {
            // A moment in flight, so two downloads started together would overlap here.
            await Task.Delay(5, cancellationToken).ConfigureAwait(false);
            var content = new ByteArrayContent(reply.Body);
            // Stated, as a server does: the download reads the header, not the computed length.
            content.Headers.ContentLength = reply.Body.Length;
            return new HttpResponseMessage(reply.Status) { Content = content };
        }
        finally
        {
            if (watched)
            {
                lock (m_gate)
                    m_open--;
            }
        }
    }
}
