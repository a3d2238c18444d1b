namespace Engine;

/// <summary>An event without an argument, set up in content (persistent listeners) and in code (run-time listeners).</summary>
[Serializable]
public class SceneEvent : SceneEventBase
{
    // Replaced, never changed in place, so a call in progress keeps the listeners it started with.
    private Action[] m_listeners = [];

    /// <summary>Number of run-time listeners.</summary>
    public int ListenerCount => m_listeners.Length;

    /// <summary>Adds a run-time listener (not saved).</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_listeners = [.. m_listeners, listener];
    }

    /// <summary>Removes the first run-time listener equal to the given one; unknown listeners are ignored.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.IndexOf(m_listeners, listener);
        if (index >= 0)
            m_listeners = [.. m_listeners[..index], .. m_listeners[(index + 1)..]];
    }

    /// <summary>Removes every run-time listener; persistent ones stay.</summary>
    public void RemoveAllListeners() => m_listeners = [];

    /// <summary>Calls the persistent listeners, then the run-time ones; a failing listener is logged and the rest still run.</summary>
    public void Invoke()
    {
        InvokePersistent(null, null);
        foreach (var listener in m_listeners)
        {
            try
            {
                listener();
            }
#pragma warning disable CA1031 // one failing listener is logged and the others still run
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
            }
        }
    }
}
