/*
 * Classifies exceptions caught around a request or a body read, so callers see one exception type
 * with a kind. HttpTransport.SendAsync and HttpBodyReader.ReadAsync call Map in their catch blocks
 * and throw what it returns. Map settles time-outs and cancellations first, then goes by
 * HttpRequestError, falling back to the socket error code. It keeps no state.
 */
using System.Net.Http;
using System.Net.Sockets;
using System.Security.Authentication;

namespace Engine;

// Turns the client's exceptions into transport failures with a kind.
internal static class HttpFailures
{
    public static HttpTransportException Map(Exception ex, string what, bool timedOut, bool cancelled)
    {
        if (ex is HttpTransportException known)
            return known;
        // Must come before the cancellation test: an expired timer also surfaces as
        // OperationCanceledException. The inner TimeoutException marks a time-out raised inside
        // the client, not by the caller's timer.
        if (timedOut || (ex is OperationCanceledException && ex.InnerException is TimeoutException))
            return new(HttpFailureKind.Timeout, $"{what} timed out.", ex);
        // The flag counts even when the abort surfaced as another type, such as IOException.
        if (cancelled || ex is OperationCanceledException)
            return new(HttpFailureKind.Cancelled, $"{what} was cancelled.", ex);
        // The IOException arm with a socket error inside must precede the plain one, or its code
        // would be lost. ObjectDisposedException ends as Unknown.
        var kind = ex switch
        {
            HttpRequestException http => FromRequestError(http),
            IOException io when io.InnerException is SocketException socket => FromSocket(socket, HttpFailureKind.Receive),
            IOException => HttpFailureKind.Receive,
            SocketException socket => FromSocket(socket, HttpFailureKind.Receive),
            _ => HttpFailureKind.Unknown,
        };
        return new(kind, $"{what} failed ({kind}): {ex.Message}", ex);
    }

    /// <summary>
    /// Without a telling HttpRequestError the inner exception decides: an IOException wrapping
    /// ConnectionReset gives ConnectionClosed, a bare IOException gives Send.
    /// </summary>
    private static HttpFailureKind FromRequestError(HttpRequestException ex) => ex.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => HttpFailureKind.NameResolution,
        HttpRequestError.ConnectionError or HttpRequestError.ProxyTunnelError => HttpFailureKind.Connect,
        HttpRequestError.SecureConnectionError => IsCertificateProblem(ex) ? HttpFailureKind.TrustFailure : HttpFailureKind.SecureChannel,
        HttpRequestError.HttpProtocolError or HttpRequestError.InvalidResponse or HttpRequestError.VersionNegotiationError => HttpFailureKind.ProtocolViolation,
        HttpRequestError.ResponseEnded => HttpFailureKind.ConnectionClosed,
        _ => ex.InnerException switch
        {
            SocketException socket => FromSocket(socket, HttpFailureKind.Send),
            IOException { InnerException: SocketException socket } => FromSocket(socket, HttpFailureKind.Send),
            IOException => HttpFailureKind.Send,
            _ => HttpFailureKind.Unknown,
        },
    };

    /// <summary>
    /// Codes not listed give the caller's phase: Receive from Map, Send from FromRequestError.
    /// </summary>
    private static HttpFailureKind FromSocket(SocketException ex, HttpFailureKind otherwise) => ex.SocketErrorCode switch
    {
        SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => HttpFailureKind.NameResolution,
        SocketError.ConnectionRefused or SocketError.HostUnreachable or SocketError.NetworkUnreachable => HttpFailureKind.Connect,
        SocketError.TimedOut => HttpFailureKind.Timeout,
        SocketError.ConnectionReset or SocketError.ConnectionAborted or SocketError.Shutdown => HttpFailureKind.ConnectionClosed,
        _ => otherwise,
    };

    /// <summary>
    /// Walks the inner exceptions and matches message text; without a match the failure counts as
    /// SecureChannel.
    /// </summary>
    private static bool IsCertificateProblem(Exception ex)
    {
        for (var e = ex.InnerException; e is not null; e = e.InnerException)
        {
            if (e is AuthenticationException && e.Message.Contains("certificate", StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
