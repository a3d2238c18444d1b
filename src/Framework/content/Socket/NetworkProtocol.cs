#pragma warning disable CA1050 // The socket layer lives in the global namespace, as its callers name it.
/// <summary>The transport of a socket channel.</summary>
public enum NetworkProtocol
{
    /// <summary>Reliable delivery over UDP.</summary>
    KCP = 0,

    /// <summary>A TCP stream.</summary>
    TCP = 1,
}
