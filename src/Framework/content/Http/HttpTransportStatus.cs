/*
 * Numbers the ways a transport exchange can fail. HttpUtil.StatusOf casts a transport exception's
 * kind straight to these numbers, and HttpUtil.CodeFor switches on them as bare literals, so a
 * renumbered constant must be changed in both places as well.
 */
namespace Vek;

/// <summary>The transport failure statuses kept in <see cref="Error.m_nativeCode"/>.</summary>
public static class HttpTransportStatus
{
    public const int Success = 0;
    public const int NameResolutionFailure = 1;
    public const int ConnectFailure = 2;
    public const int ReceiveFailure = 3;
    public const int SendFailure = 4;
    public const int PipelineFailure = 5;
    public const int RequestCanceled = 6;
    public const int ProtocolError = 7;
    public const int ConnectionClosed = 8;
    public const int TrustFailure = 9;
    public const int SecureChannelFailure = 10;
    public const int ServerProtocolViolation = 11;
    public const int KeepAliveFailure = 12;
    public const int Pending = 13;
    public const int Timeout = 14;
    public const int ProxyNameResolutionFailure = 15;
    public const int UnknownError = 16;
}
