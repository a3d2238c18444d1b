namespace Engine;

/// <summary>An operation that is already done.</summary>
public sealed class CompletedOperation : IAsyncOperation
{
    /// <summary>The shared instance.</summary>
    public static CompletedOperation Instance { get; } = new();

    /// <inheritdoc />
    public bool IsDone => true;

    /// <inheritdoc />
    public float Progress => 1f;
}
