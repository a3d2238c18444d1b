using Engine;

namespace Vek;

/// <summary>Main-thread dispatch queue: any thread adds work items, each frame runs them all in order.</summary>
public class Runloop : Component, IFrameUpdate
{
    static Runloop() => StaticResets.Register(ResetForTests);

    public const int MaxRecycle = 64;

    private static volatile Runloop? s_instance;
    private static volatile bool s_isDestroy;

    private readonly Lock m_lock = new();
    // Last pool touched: items of one type usually arrive in runs, so this skips the map lookup.
    private Type? m_lastType;
    private Queue<RunloopObserver>? m_lastPool;
    // Items in all pools, written under the lock; producers read it without the lock to skip a visit to empty pools.
    private volatile int m_pooledTotal;
    private readonly Queue<RunloopObserver> m_queue = new();
    private readonly Dictionary<Type, Queue<RunloopObserver>> m_recycleDict = new();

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
        lock (m_lock)
            m_queue.Enqueue(observer);
    }

    public RunloopObserver? CreateObserverFromRecycle(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (m_pooledTotal == 0)
            return null;
        lock (m_lock)
        {
            var pool = FindPoolLocked(type, create: false);
            if (pool is not { Count: > 0 })
                return null;
            m_pooledTotal--;
            return pool.Dequeue();
        }
    }

    public RunloopObserver? Front()
    {
        lock (m_lock)
            return m_queue.Count > 0 ? m_queue.Peek() : null;
    }

    public RunloopObserver? Pop()
    {
        lock (m_lock)
            return m_queue.Count > 0 ? m_queue.Dequeue() : null;
    }

    public void RecycleObserver(RunloopObserver observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        lock (m_lock)
            RecycleLocked(observer);
    }

    private void RecycleLocked(RunloopObserver observer)
    {
        var pool = FindPoolLocked(observer.GetType(), create: true)!;
        if (pool.Count >= MaxRecycle)
            return;
        try
        {
            observer.Reset();
        }
        catch (Exception ex)
        {
            // A half-reset item must not be handed out again.
            ConsoleLog.Error($"Runloop: {observer.GetType().FullName}.Reset failed, the item is not pooled: {ex}");
            return;
        }
        pool.Enqueue(observer);
        m_pooledTotal++;
    }

    private Queue<RunloopObserver>? FindPoolLocked(Type type, bool create)
    {
        if (ReferenceEquals(type, m_lastType))
            return m_lastPool;
        if (!m_recycleDict.TryGetValue(type, out var pool))
        {
            if (!create)
                return null;
            pool = new Queue<RunloopObserver>(MaxRecycle);
            m_recycleDict.Add(type, pool);
        }
        m_lastType = type;
        m_lastPool = pool;
        return pool;
    }

    /// <summary>Number of pooled items of a type (for diagnostics).</summary>
    public int PooledCount(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (m_lock)
            return m_recycleDict.TryGetValue(type, out var pool) ? pool.Count : 0;
    }

    /// <summary>Number of queued items (for diagnostics).</summary>
    public int QueuedCount
    {
        get
        {
            lock (m_lock)
                return m_queue.Count;
        }
    }

    /// <summary>Runs every queued item, including those added meanwhile, until the queue is empty.</summary>
    public void Drain()
    {
        // Same steps as Front, Operate, Pop and recycle, with the pop, the recycle and the next front under one lock.
        var item = Front();
        while (item is not null)
        {
            try
            {
                item.Operate();
            }
            catch (Exception ex)
            {
                // A failing item must not block the queue: log it and move on.
                ConsoleLog.Error($"Runloop: {item.GetType().FullName}.Operate failed: {ex}");
            }
            lock (m_lock)
            {
                if (m_queue.Count > 0)
                    RecycleLocked(m_queue.Dequeue());
                item = m_queue.Count > 0 ? m_queue.Peek() : null;
            }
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
