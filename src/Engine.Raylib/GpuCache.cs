using System.Runtime.CompilerServices;

namespace Engine.Raylib;

// GPU copies keyed by the engine object they mirror. The key is held weakly: an asset the game dropped without
// destroying it is collected, and its GPU copy is freed at the next sweep on the main thread.
internal sealed class GpuCache<TKey, TValue> : IDisposable
    where TKey : EngineObject
    where TValue : class, IDisposable, new()
{
    private readonly ConditionalWeakTable<TKey, TValue> m_table = new();
    private readonly List<(WeakReference<TKey> Key, TValue Value)> m_entries = new();

    /// <summary>Number of GPU copies held.</summary>
    public int Count => m_entries.Count;

    /// <summary>The copy for the key, made on first use.</summary>
    public TValue Get(TKey key)
    {
        if (m_table.TryGetValue(key, out var value))
            return value;
        value = new TValue();
        m_table.Add(key, value);
        m_entries.Add((new WeakReference<TKey>(key), value));
        return value;
    }

    /// <summary>Frees the copy of a destroyed or released key.</summary>
    public void Release(TKey key)
    {
        if (!m_table.TryGetValue(key, out var value))
            return;
        m_table.Remove(key);
        m_entries.RemoveAll(e => ReferenceEquals(e.Value, value));
        value.Dispose();
    }

    /// <summary>Frees the copies whose keys were collected or destroyed.</summary>
    public void Sweep()
    {
        for (var i = m_entries.Count - 1; i >= 0; i--)
        {
            var (key, value) = m_entries[i];
            if (key.TryGetTarget(out var target) && !target.IsDestroyed)
                continue;
            if (target is not null)
                m_table.Remove(target);
            value.Dispose();
            m_entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (_, value) in m_entries)
            value.Dispose();
        m_entries.Clear();
        m_table.Clear();
    }
}
