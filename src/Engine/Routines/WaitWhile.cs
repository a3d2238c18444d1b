namespace Engine;

/// <summary>Yield to resume once a predicate turns false (polled at each routine point).</summary>
public sealed class WaitWhile : IWaitCondition
{
    private readonly Func<bool> m_predicate;

    /// <summary>Creates the wait.</summary>
    public WaitWhile(Func<bool> predicate) => m_predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    /// <inheritdoc />
    public bool KeepWaiting => m_predicate();
}
