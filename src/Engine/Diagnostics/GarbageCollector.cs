namespace Engine;

/// <summary>Asks the runtime's garbage collector for a collection, as tools do when they drop large buffers.</summary>
public static class GarbageCollector
{
    private static int s_requests;

    /// <summary>How many collections were asked for in this process.</summary>
    public static int Requests => Volatile.Read(ref s_requests);

    /// <summary>Asks for a full collection now.</summary>
    public static void Collect()
    {
        Interlocked.Increment(ref s_requests);
        GC.Collect();
    }
}
