namespace Engine.Kcp;

/// <summary>The command byte of a segment header.</summary>
public enum KcpCommand : byte
{
    /// <summary>Carries data.</summary>
    Push = 81,

    /// <summary>Acknowledges one pushed segment.</summary>
    Acknowledge = 82,

    /// <summary>Asks the peer to tell its receive window.</summary>
    WindowAsk = 83,

    /// <summary>Tells the receive window.</summary>
    WindowTell = 84,
}
