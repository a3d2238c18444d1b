using Engine;

namespace Vek;

/// <summary>A pool of items made by a factory, handed out round robin starting after the last one handed out.</summary>
public sealed class ObjectPool<T> where T : class
{
    private const string NotContainedText = "This object pool does not contain the item provided: ";

    private readonly List<ObjectPoolContainer<T>> m_list;
    private readonly Dictionary<T, ObjectPoolContainer<T>> m_lookupDic;
    private readonly Func<T?> m_factoryFunc;
    private int m_lastIndex;

    public ObjectPool(Func<T?> factoryFunc, int initialSize)
    {
        ArgumentNullException.ThrowIfNull(factoryFunc);
        m_factoryFunc = factoryFunc;
        m_list = new List<ObjectPoolContainer<T>>(Math.Max(initialSize, 0));
        m_lookupDic = new Dictionary<T, ObjectPoolContainer<T>>(ReferenceEqualityComparer.Instance);
        Warm(initialSize);
    }

    public int Count => m_list.Count;

    public int CountUsedItems => m_lookupDic.Count;

    public void Warm(int capacity)
    {
        for (var i = 0; i < capacity; i++)
            CreateConatiner();
    }

    public ObjectPoolContainer<T> CreateConatiner()
    {
        var container = new ObjectPoolContainer<T> { Item = m_factoryFunc() };
        m_list.Add(container);
        return container;
    }

    public T GetItem()
    {
        ObjectPoolContainer<T>? chosen = null;
        List<ObjectPoolContainer<T>>? absent = null;
        for (var i = 0; i < m_list.Count; i++)
        {
            m_lastIndex++;
            if (m_lastIndex > m_list.Count - 1)
                m_lastIndex = 0;
            var container = m_list[m_lastIndex];
            if (container.Used)
                continue;
            if (IsAbsent(container.Item))
            {
                (absent ??= new List<ObjectPoolContainer<T>>()).Add(container);
                continue;
            }
            chosen = container;
            break;
        }
        if (absent is not null)
        {
            foreach (var container in absent)
                m_list.Remove(container);
        }
        chosen ??= CreateConatiner();
        // A factory that keeps returning nothing cannot be served: refuse rather than hand out an empty item.
        var item = chosen.Item;
        if (IsAbsent(item))
        {
            m_list.Remove(chosen);
            throw new InvalidOperationException(
                $"The factory of this {typeof(T).Name} pool returned no item: make the factory return a live item.");
        }
        chosen.Consume();
        m_lookupDic[item!] = chosen;
        return item!;
    }

    public void ReleaseItem(T item)
    {
        if (item is not null && m_lookupDic.Remove(item, out var container))
        {
            container.Release();
            return;
        }
        ConsoleLog.Warning(NotContainedText + item);
    }

    // Forgets the handed-out items only; the containers keep their marks (the caller empties the list next).
    public void Clear() => m_lookupDic.Clear();

    public List<ObjectPoolContainer<T>> GetObjPoolContainerList() => m_list;

    // Destroyed engine objects count as absent, so a dead copy is never handed out.
    private static bool IsAbsent(T? item) => item is null || (item is EngineObject engineObject && !engineObject.IsAlive());
}
