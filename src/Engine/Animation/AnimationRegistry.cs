namespace Engine;

// The enabled animated components of one host, kept in creation order so the stage visits them in a stable
// order however often they are enabled and disabled.
internal sealed class AnimationRegistry
{
    private readonly List<IAnimated> m_items = new();
    private readonly List<IAnimated> m_pass = new();

    public int Count => m_items.Count;

    public void Add(IAnimated item)
    {
        var i = Find(item.InstanceId);
        if (i >= 0)
            return;
        m_items.Insert(~i, item);
    }

    public void Remove(IAnimated item)
    {
        var i = Find(item.InstanceId);
        if (i >= 0)
            m_items.RemoveAt(i);
    }

    public void Run(float deltaSeconds)
    {
        // A copy, so a pose that enables or disables another animated component does not shift the walk.
        m_pass.Clear();
        m_pass.AddRange(m_items);
        foreach (var item in m_pass)
        {
            if (item is Component { IsActiveAndEnabled: false })
                continue;
            try
            {
                item.Animate(deltaSeconds);
            }
#pragma warning disable CA1031 // a failing pose is logged; the other animators still run
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
            }
        }
        m_pass.Clear();
    }

    private int Find(int instanceId)
    {
        int lo = 0, hi = m_items.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            var id = m_items[mid].InstanceId;
            if (id == instanceId)
                return mid;
            if (id < instanceId)
                lo = mid + 1;
            else
                hi = mid - 1;
        }
        return ~lo;
    }
}
