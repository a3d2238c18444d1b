namespace Engine;

/// <summary>Records the main thread and checks that engine calls are made on it.</summary>
public static class EngineThread
{
    private static int s_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True when the caller runs on the engine's main thread.</summary>
    public static bool IsMain => Environment.CurrentManagedThreadId == s_mainThreadId;

    /// <summary>Makes the calling thread the main thread (the host does this when it starts).</summary>
    public static void BindToCurrentThread() => s_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Throws when called off the main thread.</summary>
    public static void Assert()
    {
        if (!IsMain)
            throw new WrongThreadException(
                "Engine objects may only be used on the main thread: post the work to the main thread's run loop instead.");
    }
}
