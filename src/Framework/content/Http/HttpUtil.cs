using System.Net.Http;
using Engine;

namespace Vek;

/// <summary>Builds transport requests from <see cref="HttpRequest"/>s and turns transport failures into <see cref="Error"/> records.</summary>
public static class HttpUtil
{
    static HttpUtil() => StaticResets.Register(ResetForTests);

    /// <summary>Where the request's time-out (connect, send and headers) travels with the transport request.</summary>
    public static readonly HttpRequestOptionsKey<TimeSpan> TimeoutOption = new("Vek.HttpTimeout");

    /// <summary>Each body read gets this long of its own; the request time-out covers only connect, send and headers.</summary>
    public static TimeSpan BodyReadTimeout { get; set; } = TimeSpan.FromSeconds(300);

    /// <summary>The default of <see cref="TransferDeadline"/>: 30 minutes.</summary>
    public static readonly TimeSpan DefaultTransferDeadline = TimeSpan.FromMinutes(30);

    /// <summary>The whole exchange of a data task or download (connect to last byte) ends by this deadline, so a server that trickles cannot hold it forever.</summary>
    public static TimeSpan TransferDeadline
    {
        get => s_transferDeadline;
        set
        {
            if ((value <= TimeSpan.Zero || value.TotalMilliseconds > int.MaxValue) && value != Timeout.InfiniteTimeSpan)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Give the transfer a positive deadline of at most 24 days, or Timeout.InfiniteTimeSpan.");
            s_transferDeadline = value;
        }
    }

    private static TimeSpan s_transferDeadline = DefaultTransferDeadline;

    internal static HttpTransport Transport => HttpTransport.Shared;

    internal static void ResetForTests()
    {
        BodyReadTimeout = TimeSpan.FromSeconds(300);
        s_transferDeadline = DefaultTransferDeadline;
    }

    public static HttpRequestMessage? GenHttpWebRequest(HttpRequest request, out Error? error)
    {
        ArgumentNullException.ThrowIfNull(request);
        return GenWithHttpURL(request, request.GetFinalURL(), out error);
    }

    public static HttpRequestMessage? GenCandidateHttpWebRequest(HttpRequest request, out Error? error)
    {
        ArgumentNullException.ThrowIfNull(request);
        return GenWithHttpURL(request, request.m_curCandiateURL, out error);
    }

    public static HttpRequestMessage? GenWithHttpURL(HttpRequest request, HttpURL? url, out Error? error)
    {
        ArgumentNullException.ThrowIfNull(request);
        error = null;
        var text = url?.m_url ?? string.Empty;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri))
        {
            error = new Error { m_domain = ErrorDomain.Http, m_code = ErrorCode.HttpBadUrl, Description = HttpLogMask.Apply($"Invalid URL \"{text}\": give an absolute http:// or https:// address.") };
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            error = new Error { m_domain = ErrorDomain.Http, m_code = ErrorCode.HttpUnsupportURL, Description = HttpLogMask.Apply($"Unsupported scheme \"{uri.Scheme}\" in \"{text}\": only http and https are fetched.") };
            return null;
        }
        var method = request.m_httpBody is not null ? "POST" : request.m_httpMethod;
        // Raw UTF-8 bytes: no content type or other header is added.
        var content = request.m_httpBody is { } body ? HttpTransport.TextContent(body) : null;
        var message = HttpTransport.CreateRequest(new HttpMethod(method), uri, content);
        message.Options.Set(TimeoutOption, TimeSpan.FromSeconds(request.m_timeout));
        return message;
    }

    /// <summary>The record for an exchange that passed <see cref="TransferDeadline"/>: a time-out, so another host may be tried.</summary>
    internal static Error DeadlineError(string what) => GenHttpError(
        HttpTransportStatus.Timeout,
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{what} took longer than its deadline of {TransferDeadline.TotalSeconds} s (HttpUtil.TransferDeadline) and was stopped."));

    public static bool IsHostError(Error? error)
    {
        if (error is null)
            return false;
        return error.m_code is ErrorCode.HttpCannotFindHost or ErrorCode.HttpDNSLookupFailed or ErrorCode.HttpCannotConnectToHost
            || error.m_nativeCode is HttpTransportStatus.SendFailure or HttpTransportStatus.Timeout;
    }

    /// <summary>The record for a failed exchange; <paramref name="httpStatus"/> is the server's status for a protocol error (7).</summary>
    public static Error GenHttpError(int transportStatus, string? description, int httpStatus = 0) => new()
    {
        m_nativeCode = transportStatus,
        m_code = CodeFor(transportStatus, httpStatus),
        Description = HttpLogMask.Apply(description),
    };

    public static Error GenHttpError(Exception failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        return GenHttpError(StatusOf(failure), failure.Message);
    }

    /// <summary>The transport status of a failure; anything the transport did not classify is 16.</summary>
    public static int StatusOf(Exception failure) => failure switch
    {
        HttpTransportException t => (int)t.Kind,
        _ => HttpTransportStatus.UnknownError,
    };

    public static int CodeFor(int transportStatus, int httpStatus = 0) => transportStatus switch
    {
        1 or 15 => ErrorCode.HttpDNSLookupFailed,
        2 or 3 or 4 or 5 or 8 => ErrorCode.HttpNetworkConnectionLost,
        7 => httpStatus,
        9 => ErrorCode.HttpServerCertificateUntrusted,
        10 => ErrorCode.HttpSecureConnectionFailed,
        11 => ErrorCode.HttpCannotParseResponse,
        14 => ErrorCode.HttpTimeout,
        16 => 0,
        _ => ErrorCode.HttpOtherError,
    };
}
