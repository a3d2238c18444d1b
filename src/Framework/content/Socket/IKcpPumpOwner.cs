using System.Net.Sockets;

// What the KCP pump asks of the connection it runs for.
internal interface IKcpPumpOwner
{
    /// <summary>When false (the default), every accepted send is flushed at once.</summary>
    bool WriteDelay { get; }

    /// <summary>Acknowledge received data at once instead of at the next flush.</summary>
    bool AckNoDelay { get; }

    /// <summary>The connection has no socket any more.</summary>
    bool IsClosed { get; }

    /// <summary>The receive loop on <paramref name="socket"/> is still the connection's.</summary>
    bool IsCurrent(Socket socket);

    /// <summary>The loop on <paramref name="socket"/> may pump on: still current, connected and running.</summary>
    bool IsLive(Socket socket);

    /// <summary>Closes the connection while it still runs on <paramref name="socket"/>.</summary>
    void CloseFrom(Socket socket);

    /// <summary>Reports <paramref name="reason"/> and closes, while the loop on <paramref name="socket"/> is current.</summary>
    void Fail(Socket socket, NetworkReason reason);
}
