namespace Engine;

/// <summary>An event with one argument (int, float, bool, string or an engine object), set up in content and in code.</summary>
[Serializable]
public class SceneEvent<T> : SceneEventBase
{
    // Replaced, never changed in place, so a call in progress keeps the listeners it started with.
    private Action<T>[] m_listeners = [];

    /// <summary>Number of run-time listeners.</summary>
    public int ListenerCount => m_listeners.Length;

    /// <summary>Adds a run-time listener (not saved).</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        m_listeners = [.. m_listeners, listener];
    }

    /// <summary>Removes the first run-time listener equal to the given one; unknown listeners are ignored.</summary>
    public void RemoveListener(Action<T> listener)
    {
        var index = Array.IndexOf(m_listeners, listener);
        if (index >= 0)
            m_listeners = [.. m_listeners[..index], .. m_listeners[(index + 1)..]];
    }

    /// <summary>Removes every run-time listener; persistent ones stay.</summary>
    public void RemoveAllListeners() => m_listeners = [];

    /// <summary>Calls the persistent listeners, then the run-time ones, with the value; failures are logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        InvokePersistent(typeof(T), value);
        foreach (var listener in m_listeners)
        {
            try
            {
                listener(value);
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
