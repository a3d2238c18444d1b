namespace Engine;

/// <summary>Shared part of scene events: the saved persistent listeners, called in order before run-time listeners.</summary>
[Serializable]
public abstract class SceneEventBase
{
    [Saved("persistentListeners")]
    private List<PersistentListener> m_persistent = new();

    /// <summary>Number of persistent listeners.</summary>
    public int PersistentListenerCount => m_persistent.Count;

    /// <summary>The persistent listener at an index.</summary>
    public PersistentListener GetPersistentListener(int index) => m_persistent[index];

    /// <summary>Adds a persistent listener (content builders do this; it is saved with the event).</summary>
    public void AddPersistentListener(PersistentListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_persistent.Add(listener);
    }

    /// <summary>Removes the persistent listener at an index.</summary>
    public void RemovePersistentListener(int index) => m_persistent.RemoveAt(index);

    // eventType is null for an event without an argument.
    private protected void InvokePersistent(Type? eventType, object? value)
    {
        // By index: a listener may add listeners; those run from the next call on.
        var count = m_persistent.Count;
        for (var i = 0; i < count && i < m_persistent.Count; i++)
            m_persistent[i].Invoke(eventType, value);
    }
}
