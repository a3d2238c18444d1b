#pragma warning disable CA1050 // The socket layer lives in the global namespace, as its callers name it.
/// <summary>Why a socket channel reports an error.</summary>
public enum NetworkReason
{
    /// <summary>No error.</summary>
    None = 0,

    /// <summary>Receiving failed, or the peer sent something that is not a frame.</summary>
    RecvError = 1,

    /// <summary>Sending failed.</summary>
    SendError = 2,

    /// <summary>The connection could not be made.</summary>
    ConnectError = 3,
}
