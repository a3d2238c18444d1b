namespace Engine;

/// <summary>An HTTP exchange that failed at the transport, with the kind of failure.</summary>
public sealed class HttpTransportException : Exception
{
    /// <summary>Creates the exception with a message only.</summary>
    public HttpTransportException()
    {
    }

    /// <summary>Creates the exception with a message.</summary>
    public HttpTransportException(string message) : base(message)
    {
    }

    /// <summary>Creates the exception with a message and the failure behind it.</summary>
    public HttpTransportException(string message, Exception inner) : base(message, inner)
    {
    }

    /// <summary>Creates the exception with its kind.</summary>
    public HttpTransportException(HttpFailureKind kind, string message, Exception? inner) : base(message, inner) => Kind = kind;

    /// <summary>What went wrong.</summary>
    public HttpFailureKind Kind { get; } = HttpFailureKind.Unknown;
}
