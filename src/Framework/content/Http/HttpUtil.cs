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

    internal static HttpTransport Transport => HttpTransport.Shared;

    internal static void ResetForTests() => BodyReadTimeout = TimeSpan.FromSeconds(300);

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
