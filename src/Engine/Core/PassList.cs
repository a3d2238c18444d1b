namespace Engine;

// Components of one pass, kept sorted by (execution order, add sequence), each stored with its callback
// interface so a pass needs no cast. Insertions happen only at start points, never during a pass, so a pass
// can walk it by index; removals are lazy and compacted after the frame.
internal sealed class PassList<T> where T : class
{
    private Entry[] m_items = new Entry[64];
    private int m_count;
    private bool m_dirty;

    public int Count => m_count;

    public Entry[] Items => m_items;

    public void Insert(Component c)
    {
        if (m_count == m_items.Length)
            Array.Resize(ref m_items, m_items.Length * 2);
        var i = m_count;
        while (i > 0 && Compare(m_items[i - 1].Component, c) > 0)
        {
            m_items[i] = m_items[i - 1];
            i--;
        }
        m_items[i] = new Entry(c, (T)(object)c);
        m_count++;
    }

    public void MarkDirty() => m_dirty = true;

    public void Compact()
    {
        if (!m_dirty)
            return;
        var w = 0;
        for (var r = 0; r < m_count; r++)
        {
            if (!m_items[r].Component.IsDestroyed)
                m_items[w++] = m_items[r];
        }
        Array.Clear(m_items, w, m_count - w);
        m_count = w;
        m_dirty = false;
    }

    private static int Compare(Component a, Component b)
    {
        var byOrder = a.m_executionOrder.CompareTo(b.m_executionOrder);
        return byOrder != 0 ? byOrder : a.m_sequence.CompareTo(b.m_sequence);
    }

    public readonly record struct Entry(Component Component, T Callee);
}
