namespace Engine;

/// <summary>Why an HTTP exchange failed at the transport; numbered as the framework's transport statuses.</summary>
public enum HttpFailureKind
{
    /// <summary>The host name could not be resolved.</summary>
    NameResolution = 1,

    /// <summary>No connection could be made.</summary>
    Connect = 2,

    /// <summary>Reading the response failed.</summary>
    Receive = 3,

    /// <summary>Sending the request failed.</summary>
    Send = 4,

    /// <summary>The caller cancelled the exchange.</summary>
    Cancelled = 6,

    /// <summary>The server closed the connection before the response was complete.</summary>
    ConnectionClosed = 8,

    /// <summary>The server's certificate did not pass the standard validation.</summary>
    TrustFailure = 9,

    /// <summary>The secure channel could not be set up.</summary>
    SecureChannel = 10,

    /// <summary>The server's answer was not valid HTTP.</summary>
    ProtocolViolation = 11,

    /// <summary>The connect and response headers, or one body read, took longer than allowed.</summary>
    Timeout = 14,

    /// <summary>Any other failure.</summary>
    Unknown = 16,
}
