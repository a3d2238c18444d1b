using Engine;

namespace Vek;

/// <summary>String-keyed event bus; each closed T has its own two tables (no-argument and one-argument callbacks).</summary>
public abstract class BaseEvtManager<T>
{
    static BaseEvtManager() => StaticResets.Register(ResetForTests);

    // The default string comparer is ordinal and case-sensitive, and its unrandomised fast path keeps publishing cheap.
    protected static readonly Dictionary<string, Action> m_s_eventList = new();
    protected static readonly Dictionary<string, Action<object?>> m_s_objEventList = new();

    // Last id published and what it held: progress events repeat the same id many times a second, and ids are
    // usually literals, so a reference check skips hashing. Any add or remove of the table clears it.
    private static string? s_lastId;
    private static Action? s_lastCallbacks;
    private static string? s_lastObjId;
    private static Action<object?>? s_lastObjCallbacks;

    protected BaseEvtManager() { }

    public static bool AddEventCallback(string id, Action callback)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(callback);
        s_lastId = null;
        m_s_eventList.TryGetValue(id, out var current);
        m_s_eventList[id] = current + callback;
        return true;
    }

    public static bool AddEventCallback(string id, Action<object?> callback)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(callback);
        s_lastObjId = null;
        m_s_objEventList.TryGetValue(id, out var current);
        m_s_objEventList[id] = current + callback;
        return true;
    }

    /// <summary>False only for an id without callbacks; removes the last equal callback (same method and target).</summary>
    public static bool RemoveEvent(string id, Action callback)
    {
        ArgumentNullException.ThrowIfNull(id);
        s_lastId = null;
        if (!m_s_eventList.TryGetValue(id, out var current) || current is null)
            return false;
        var left = current - callback;
        if (left is null)
            m_s_eventList.Remove(id);
        else
            m_s_eventList[id] = left;
        return true;
    }

    /// <summary>False only for an id without callbacks; removes the last equal callback (same method and target).</summary>
    public static bool RemoveEvent(string id, Action<object?> callback)
    {
        ArgumentNullException.ThrowIfNull(id);
        s_lastObjId = null;
        if (!m_s_objEventList.TryGetValue(id, out var current) || current is null)
            return false;
        var left = current - callback;
        if (left is null)
            m_s_objEventList.Remove(id);
        else
            m_s_objEventList[id] = left;
        return true;
    }

    /// <summary>Calls the id's no-argument callbacks in order of addition; false when there are none.</summary>
    public static bool TriggerEvent(string id)
    {
        if (ReferenceEquals(id, s_lastId))
        {
            s_lastCallbacks!();
            return true;
        }
        ArgumentNullException.ThrowIfNull(id);
        if (!m_s_eventList.TryGetValue(id, out var callbacks))
            return false;
        if (callbacks is null)
        {
            m_s_eventList.Remove(id);
            return false;
        }
        s_lastId = id;
        s_lastCallbacks = callbacks;
        // The combined callback is a snapshot, so listeners removing themselves do not disturb this call.
        callbacks();
        return true;
    }

    /// <summary>Calls the id's one-argument callbacks in order of addition with the argument; false when there are none.</summary>
    public static bool TriggerEvent(string id, object? arg)
    {
        if (ReferenceEquals(id, s_lastObjId))
        {
            s_lastObjCallbacks!(arg);
            return true;
        }
        ArgumentNullException.ThrowIfNull(id);
        if (!m_s_objEventList.TryGetValue(id, out var callbacks))
            return false;
        if (callbacks is null)
        {
            m_s_objEventList.Remove(id);
            return false;
        }
        s_lastObjId = id;
        s_lastObjCallbacks = callbacks;
        callbacks(arg);
        return true;
    }

    /// <summary>Whether the id has callbacks of either kind (for diagnostics).</summary>
    public static bool HasEntry(string id) => m_s_eventList.ContainsKey(id) || m_s_objEventList.ContainsKey(id);

    internal static void ResetForTests()
    {
        s_lastId = null;
        s_lastObjId = null;
        m_s_eventList.Clear();
        m_s_objEventList.Clear();
    }
}
