using System.Net;
using System.Net.Http;
using System.Text;

namespace Engine;

/// <summary>The HTTP transport under the framework's client: one shared keep-alive client, time-outs on connect plus headers and on each body read.</summary>
/// <remarks>
/// <para>Certificates get the standard validation only; nothing here can switch it off. Requests carry no content type
/// unless one is given, and no other headers beyond what HTTP/1.1 needs. Tests inject a handler or point requests at a
/// local server, and may replace <see cref="Shared"/>.</para>
/// <para>Safe to use from any thread. Async only: with a capped thread pool, blocking a worker on a read could starve
/// the completions it waits for.</para>
/// </remarks>
public sealed class HttpTransport : IDisposable
{
    /// <summary>Bytes per body read.</summary>
    public const int BufferSize = 8192;

    /// <summary>Default limit on connect plus response headers.</summary>
    public static readonly TimeSpan DefaultHeadersTimeout = TimeSpan.FromSeconds(1);

    /// <summary>Default limit on a single body read.</summary>
    public static readonly TimeSpan DefaultReadTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Default limit on opening a connection, also for attempts that go on after their request gave up.</summary>
    public static readonly TimeSpan DefaultConnectTimeout = TimeSpan.FromSeconds(5);

    private static readonly Lock s_gate = new();
    private static HttpTransport? s_shared;

    static HttpTransport() => StaticResets.Register(static () => UseShared(null));

    private readonly HttpClient m_client;

    /// <summary>A transport over the given handler (owned and disposed with it unless told otherwise), or over a new keep-alive socket handler.</summary>
    public HttpTransport(HttpMessageHandler? handler = null, bool disposeHandler = true)
    {
        m_client = new HttpClient(handler ?? CreateHandler(DefaultConnectTimeout), handler is null || disposeHandler)
        {
            // Each request carries its own limits.
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>The one transport the game shares; created on first use.</summary>
    public static HttpTransport Shared
    {
        get
        {
            lock (s_gate)
                return s_shared ??= new HttpTransport();
        }
    }

    /// <summary>The limit on each body read of <see cref="OpenBody"/>.</summary>
    public TimeSpan ReadTimeout { get; set; } = DefaultReadTimeout;

    /// <summary>Replaces the shared transport (null makes a fresh default on next use); the one replaced is disposed.</summary>
    public static void UseShared(HttpTransport? transport)
    {
        HttpTransport? previous;
        lock (s_gate)
        {
            previous = s_shared;
            s_shared = transport;
        }
        if (previous is not null && !ReferenceEquals(previous, transport))
            previous.Dispose();
    }

    /// <summary>The socket handler the default transport uses: keep-alive pooling, a connect time-out, no cookies, no decompression, standard certificate checks.</summary>
    public static SocketsHttpHandler CreateHandler(TimeSpan connectTimeout) => new()
    {
        ConnectTimeout = connectTimeout,
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(60),
        // Re-resolve hosts now and then so a moved server is found again.
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.None,
        AllowAutoRedirect = true,
    };

    /// <summary>An HTTP/1.1 keep-alive request, with a range from byte <paramref name="rangeFrom"/> to the end when given.</summary>
    public static HttpRequestMessage CreateRequest(HttpMethod method, Uri url, HttpContent? content = null, long? rangeFrom = null)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(url);
        if (rangeFrom is < 0)
            throw new ArgumentOutOfRangeException(nameof(rangeFrom), rangeFrom, "A range starts at byte 0 or later.");
        var request = new HttpRequestMessage(method, url)
        {
            Version = HttpVersion.Version11,
            VersionPolicy = HttpVersionPolicy.RequestVersionOrLower,
            Content = content,
        };
        request.Headers.ConnectionClose = false;
        if (rangeFrom is { } from)
            request.Headers.Range = new System.Net.Http.Headers.RangeHeaderValue(from, null);
        return request;
    }

    /// <summary>A body of raw bytes, sent with a Content-Length and no content type unless one is given.</summary>
    public static HttpContent RawContent(byte[] body, string? contentType = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        var content = new ByteArrayContent(body);
        if (contentType is not null)
            content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return content;
    }

    /// <summary>A text body as UTF-8 bytes, with no content type unless one is given.</summary>
    public static HttpContent TextContent(string text, string? contentType = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        return RawContent(Encoding.UTF8.GetBytes(text), contentType);
    }

    /// <summary>Sends the request and returns once the response headers are in; <paramref name="headersTimeout"/> covers connect plus headers only.</summary>
    /// <remarks>Any status comes back as a response (the caller decides what an error status means); dispose it, or hand it to <see cref="OpenBody"/>.</remarks>
    /// <exception cref="HttpTransportException">The exchange failed or timed out (<see cref="HttpFailureKind.Timeout"/>) before the headers.</exception>
    public async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, TimeSpan headersTimeout, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (headersTimeout <= TimeSpan.Zero && headersTimeout != Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(headersTimeout), headersTimeout, "Give the headers a positive time-out, or Timeout.InfiniteTimeSpan.");
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeout.CancelAfter(headersTimeout);
        try
        {
            return await m_client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or IOException)
        {
            var cancelled = cancellationToken.IsCancellationRequested;
            throw HttpFailures.Map(ex, $"{request.Method} {request.RequestUri}", timeout.IsCancellationRequested && !cancelled, cancelled);
        }
    }

    /// <summary>Sends with the default limit of one second on connect plus headers.</summary>
    /// <exception cref="HttpTransportException">The exchange failed or timed out before the headers.</exception>
    public Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken = default) =>
        SendAsync(request, DefaultHeadersTimeout, cancellationToken);

    /// <summary>A reader of the response's body whose reads each get <see cref="ReadTimeout"/>; it owns the response.</summary>
    public HttpBodyReader OpenBody(HttpResponseMessage response) => new(response, ReadTimeout);

    /// <summary>Closes the client and its pooled connections.</summary>
    public void Dispose() => m_client.Dispose();
}
