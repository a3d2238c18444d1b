namespace Engine;

/// <summary>Yield to resume after the next fixed-step pass.</summary>
public sealed class WaitFixedStep
{
    /// <summary>A shared instance (the wait carries no state).</summary>
    public static WaitFixedStep Instance { get; } = new();
}
