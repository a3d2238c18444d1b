namespace Engine;

/// <summary>Yield to resume after this frame has drawn, before deferred destroys.</summary>
public sealed class WaitEndOfFrame
{
    /// <summary>A shared instance (the wait carries no state).</summary>
    public static WaitEndOfFrame Instance { get; } = new();
}
