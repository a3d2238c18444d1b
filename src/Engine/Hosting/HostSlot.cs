namespace Engine;

// The one-host-at-a-time install rule of the engine systems: the first install on a host claims it, repeats do nothing.
internal static class HostSlot
{
    // True when the host is new to the slot (and is now its owner); checks the argument and the thread.
    public static bool Claim(ref EngineHost? slot, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        EngineThread.Assert();
        if (ReferenceEquals(slot, host))
            return false;
        slot = host;
        return true;
    }
}
