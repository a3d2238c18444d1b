namespace Engine;

// A subscriber list that survives handlers subscribing or leaving while it is raised, skips handlers whose
// component is gone, and logs a throwing handler without stopping the others.
internal sealed class GestureSignal<T>
{
    private readonly List<Action<T>> m_handlers = new();
    private Action<T>[] m_snapshot = [];
    private bool m_dirty;

    public int Count => m_handlers.Count;

    public void Add(Action<T>? handler)
    {
        if (handler is null)
            return;
        m_handlers.Add(handler);
        m_dirty = true;
    }

    public void Remove(Action<T>? handler)
    {
        if (handler is not null && m_handlers.Remove(handler))
            m_dirty = true;
    }

    public void Clear()
    {
        m_handlers.Clear();
        m_dirty = true;
    }

    public void Raise(T value)
    {
        if (m_handlers.Count == 0)
            return;
        if (m_dirty)
        {
            m_snapshot = m_handlers.ToArray();
            m_dirty = false;
        }
        foreach (var handler in m_snapshot)
        {
            // A destroyed component that forgot to unsubscribe is dropped rather than called.
            if (handler.Target is EngineObject owner && owner.IsDestroyed)
            {
                Remove(handler);
                continue;
            }
            if (!m_handlers.Contains(handler))
                continue;
            try
            {
                handler(value);
            }
#pragma warning disable CA1031 // a failing gesture handler is logged; the other handlers still hear the gesture
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
            }
        }
    }
}
