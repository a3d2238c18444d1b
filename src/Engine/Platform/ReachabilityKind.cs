namespace Engine;

/// <summary>How the device reaches the internet; the names are logged and must not change.</summary>
public enum ReachabilityKind
{
    /// <summary>No network.</summary>
    NotReachable,

    /// <summary>Through the carrier's data network.</summary>
    ReachableViaCarrierDataNetwork,

    /// <summary>Through a local network (Wi-Fi or cable).</summary>
    ReachableViaLocalAreaNetwork,
}
