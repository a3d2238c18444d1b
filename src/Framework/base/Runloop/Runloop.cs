using System.Collections.Concurrent;
using Engine;

namespace Vek;

/// <summary>Main-thread dispatch queue: any thread adds work items, each frame runs them all in order.</summary>
public class Runloop : Component, IFrameUpdate
{
    static Runloop() => StaticResets.Register(ResetForTests);

    public const int MaxRecycle = 64;

    private static volatile Runloop? s_instance;
    private static volatile bool s_isDestroy;

    // No lock: producers on any thread post into a concurrent queue and take from lock-free pools, so a post
    // never waits for the drain or for another producer. Each pool is a fixed ring as large as the cap.
    private readonly ConcurrentQueue<RunloopObserver> m_queue = new();
    private readonly ConcurrentDictionary<Type, RunloopPool> m_recycleDict = new();
    // Last pool touched: items of one type usually arrive in runs, so this skips the map lookup.
    private volatile RunloopPool? m_lastPool;
    // The item whose Operate runs now: it counts as queued until Operate returns.
    // Written twice per item by the drain, so it lives apart from the fields producers read on every post.
    private readonly RunningItem m_running = new();

    public static Runloop Instance
    {
        get
        {
            var current = s_instance;
            if (current is not null)
                return current;
            if (!EngineThread.IsMain)
                throw new RunloopNotCreatedException();
            // The fallback must outlive scene loads, or every later worker result would be dropped.
            var holder = new SceneObject("Runloop");
            EngineObject.KeepAcrossScenes(holder);
            holder.AddComponent<Runloop>();
            return s_instance ?? throw new InvalidOperationException("The run loop did not wake on its new object \"Runloop\": keep the active scene's objects active while the run loop is created.");
        }
    }

    /// <summary>True once the stored run loop has been destroyed; later items are dropped.</summary>
    public static bool IsShutDown => s_isDestroy;

    public static void Add(RunloopObserver observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        if (s_isDestroy)
            return;
        Instance.AddObserver(observer);
    }

    public static T? Create<T>() where T : RunloopObserver, new()
    {
        if (s_isDestroy)
            return null;
        return Instance.CreateObserverFromRecycle(typeof(T)) as T ?? new T();
    }

    public void AddObserver(RunloopObserver observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        m_queue.Enqueue(observer);
    }

    public RunloopObserver? CreateObserverFromRecycle(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var pool = FindPool(type, create: false);
        return pool?.TryTake();
    }

    public RunloopObserver? Front()
    {
        if (m_running.Item is { } running)
            return running;
        return m_queue.TryPeek(out var item) ? item : null;
    }

    public RunloopObserver? Pop() => m_queue.TryDequeue(out var item) ? item : null;

    public void RecycleObserver(RunloopObserver observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        var pool = FindPool(observer.GetType(), create: true)!;
        // The slot is reserved first, so an item is reset only when it will be kept.
        if (!pool.TryReserve(out var slot))
            return;
        try
        {
            observer.Reset();
        }
        catch (Exception ex)
        {
            // A half-reset item must not be handed out again: its slot stays empty.
            pool.Publish(slot, null);
            ConsoleLog.Error($"Runloop: {observer.GetType().FullName}.Reset failed, the item is not pooled: {ex}");
            return;
        }
        pool.Publish(slot, observer);
    }

    private RunloopPool? FindPool(Type type, bool create)
    {
        if (m_lastPool is { } last && ReferenceEquals(last.Type, type))
            return last;
        RunloopPool? pool;
        if (create)
            pool = m_recycleDict.GetOrAdd(type, static t => new RunloopPool(t));
        else if (!m_recycleDict.TryGetValue(type, out pool))
            return null;
        m_lastPool = pool;
        return pool;
    }

    /// <summary>Number of pooled items of a type (for diagnostics).</summary>
    public int PooledCount(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return m_recycleDict.TryGetValue(type, out var pool) ? pool.Count : 0;
    }

    /// <summary>Number of queued items (for diagnostics).</summary>
    public int QueuedCount
    {
        get => m_queue.Count + (m_running.Item is null ? 0 : 1);
    }

    /// <summary>Runs every queued item, including those added meanwhile, until the queue is empty.</summary>
    public void Drain()
    {
        // The oldest item is taken off before its Operate, not peeked at: a peek pins the queue's storage, which then
        // cannot be reused and grows by a new block. Until Operate returns the item still counts as queued (Front,
        // QueuedCount), so nothing outside sees it leave early; afterwards it goes back to its pool.
        var outer = m_running.Item; // an Operate that drains again
        while (m_queue.TryDequeue(out var item))
        {
            m_running.Item = item;
            try
            {
                item.Operate();
            }
            catch (Exception ex)
            {
                // A failing item must not block the queue: log it and move on.
                ConsoleLog.Error($"Runloop: {item.GetType().FullName}.Operate failed: {ex}");
            }
            finally
            {
                m_running.Item = outer;
            }
            RecycleObserver(item);
        }
    }

    void IFrameUpdate.OnFrame() => Drain();

    protected override void OnWake()
    {
        s_instance = this;
    }

    protected override void OnDestroyed()
    {
        // Only the stored run loop going ends the dispatch; a stray second copy does not.
        if (ReferenceEquals(s_instance, this))
        {
            s_isDestroy = true;
            s_instance = null;
        }
    }

    internal static void ResetForTests()
    {
        s_instance = null;
        s_isDestroy = false;
    }
}
