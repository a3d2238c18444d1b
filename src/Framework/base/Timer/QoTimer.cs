using Engine;

namespace Vek;

/// <summary>
/// Delayed, repeated and endless callbacks on the timer clock (see <see cref="QoTimeUtility"/>), driven by one
/// component on the hidden, scene-surviving object "Timers", which examines at most <see cref="MaxEventsPerFrame"/>
/// events per frame.
/// </summary>
public sealed partial class QoTimer : Component, IFrameUpdate
{
    static QoTimer() => StaticResets.Register(ResetForTests);

    public const int MaxEventsPerFrame = 500;

    /// <summary>Name of the driving object created on the first schedule.</summary>
    public const string MainObjectName = "Timers";

    // A no-op far in the future keeps a handle active as a "running" marker: ten 365-day years.
    private const float StartMarkerDelay = 315360000f;

    private const string NullFunctionText = "Aborted event because function is null.";

    private static readonly Action s_noOp = static () => { };

    private static SceneObject? m_MainObject;
    private static QoTimer? s_driver;
    private static readonly List<Event> m_Active = new();
    private static readonly List<Event> m_Pool = new();
    private static Event? m_NewEvent;
    private static int m_EventCount;
    private static int m_EventBatch;
    private static int m_EventIterator;

    /// <summary>The driving object, or null before the first schedule.</summary>
    public static SceneObject? MainObject => m_MainObject;

    /// <summary>True while the application plays and this component sits on the driving object.</summary>
    public bool WasAddedCorrectly => !IsDestroyed && AppInfo.IsPlaying && m_MainObject is not null && ReferenceEquals(Owner, m_MainObject);

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="delay"/> seconds.</summary>
    public static void In(float delay, Action callback, Handle? handle = null) =>
        Schedule(delay, callback, null, null, handle, 1, -1f);

    /// <summary>Runs <paramref name="callback"/> <paramref name="iterations"/> times (0 or less: without end), every <paramref name="delay"/> seconds.</summary>
    public static void In(float delay, Action callback, int iterations, Handle? handle = null) =>
        Schedule(delay, callback, null, null, handle, iterations, -1f);

    /// <summary>Runs <paramref name="callback"/> first after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public static void In(float delay, Action callback, int iterations, float interval, Handle? handle = null) =>
        Schedule(delay, callback, null, null, handle, iterations, interval);

    /// <summary>Runs <paramref name="callback"/> with <paramref name="arguments"/> once after <paramref name="delay"/> seconds.</summary>
    public static void In(float delay, Action<object?> callback, object? arguments, Handle? handle = null) =>
        Schedule(delay, null, callback, arguments, handle, 1, -1f);

    /// <summary>Runs <paramref name="callback"/> with <paramref name="arguments"/> a number of times, every <paramref name="delay"/> seconds.</summary>
    public static void In(float delay, Action<object?> callback, object? arguments, int iterations, Handle? handle = null) =>
        Schedule(delay, null, callback, arguments, handle, iterations, -1f);

    /// <summary>Runs <paramref name="callback"/> with <paramref name="arguments"/> a number of times at an interval.</summary>
    public static void In(float delay, Action<object?> callback, object? arguments, int iterations, float interval, Handle? handle = null) =>
        Schedule(delay, null, callback, arguments, handle, iterations, interval);

    /// <summary>Makes <paramref name="handle"/> active as a running marker until it is cancelled.</summary>
    public static void Start(Handle? handle) => Schedule(StartMarkerDelay, s_noOp, null, null, handle, 1, -1f);

    /// <summary>Cancels the handle's event when it is still pending.</summary>
    public static void Cancel(Handle? handle)
    {
        if (handle is { Active: true })
            handle.Id = 0;
    }

    /// <summary>Cancels every scheduled event; each is freed at its next examination.</summary>
    public static void CancelAll()
    {
        for (var i = m_Active.Count - 1; i >= 0; i--)
            m_Active[i].Id = 0;
    }

    /// <summary>Cancels every scheduled event whose callback has the given function name.</summary>
    public static void CancelAll(string methodName)
    {
        for (var i = m_Active.Count - 1; i >= 0; i--)
        {
            var e = m_Active[i];
            if (string.Equals(e.MethodName, methodName, StringComparison.Ordinal))
                e.Id = 0;
        }
    }

    /// <summary>Drops every scheduled and free event; handles of dropped events report inactive.</summary>
    public static void DestroyAll()
    {
        // Clear ids first, or old handles would stay active for events that can never run.
        foreach (var e in m_Active)
            e.Clear();
        foreach (var e in m_Pool)
            e.Clear();
        m_Active.Clear();
        m_Pool.Clear();
        m_NewEvent = null;
        m_EventIterator = 0;
    }

    public static Stats EditorGetStats() => new(m_Active.Count + m_Pool.Count, m_Pool.Count, m_Active.Count);

    public static string EditorGetMethodInfo(int index) =>
        index >= 0 && index < m_Active.Count ? m_Active[index].MethodInfo : "Argument out of range.";

    public static int EditorGetMethodId(int index) => index >= 0 && index < m_Active.Count ? m_Active[index].Id : 0;

    internal static IReadOnlyList<Event> ScheduledEvents => m_Active;

    internal static int EventIterator => m_EventIterator;

    internal static int EventBatch => m_EventBatch;

    /// <summary>Forgets every event and the driving object, for a fresh engine host.</summary>
    internal static void ResetForTests()
    {
        DestroyAll();
        m_MainObject = null;
        s_driver = null;
        m_EventCount = 0;
        m_EventBatch = 0;
    }

    protected override void OnWake()
    {
        if (!WasAddedCorrectly || (s_driver.IsAlive() && !ReferenceEquals(s_driver, this)))
        {
            Destroy(this);
            return;
        }
        s_driver = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(s_driver, this))
            s_driver = null;
    }

    void IFrameUpdate.OnFrame()
    {
        if (ReferenceEquals(s_driver, this))
            RunFrame();
    }

    private static void RunFrame()
    {
        // The clock does not move inside the pass, so read it once.
        var now = QoTimeUtility.Now;
        var delta = QoTimeUtility.DeltaTime;
        m_EventBatch = 0;
        while (m_Active.Count > 0 && m_EventBatch < MaxEventsPerFrame)
        {
            if (m_EventIterator < 0)
            {
                m_EventIterator = 0;
                break;
            }
            if (m_EventIterator >= m_Active.Count)
                m_EventIterator = 0;

            var index = m_EventIterator;
            var e = m_Active[index];
            if (now >= e.DueTime || e.Id == 0)
                Execute(e, index, now);
            else if (e.Paused)
                e.DueTime += delta;
            else
                e.LifeTime += delta;

            m_EventBatch++;
            // A removed event lets the next one slide into its slot: examine that one next instead of skipping it.
            if (index < m_Active.Count && ReferenceEquals(m_Active[index], e))
                m_EventIterator++;
        }
    }

    private static void Execute(Event e, int index, float now)
    {
        if (e.Id == 0)
        {
            Recycle(e, index);
            return;
        }

        try
        {
            if (e.Function is { } function)
            {
                function();
            }
            else if (e.ArgFunction is { } argFunction)
            {
                argFunction(e.Arguments);
            }
            else
            {
                ConsoleLog.Error("Error: (" + e + ") " + NullFunctionText);
                Recycle(e, index);
                return;
            }
        }
#pragma warning disable CA1031 // a failing callback must not stay due and block the timer; it counts as run
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Error("Error: (" + e + ") callback failed: " + ex);
        }

        // Cancelled from inside its own callback (directly, by rescheduling its handle, or by a cancel-all).
        if (e.Id == 0)
        {
            Recycle(e, index);
            return;
        }

        if (e.Iterations > 0)
        {
            e.Iterations--;
            if (e.Iterations == 0)
            {
                Recycle(e, index);
                return;
            }
        }
        e.DueTime = now + e.Interval;
    }

    private static void Recycle(Event e, int index)
    {
        e.Clear();
        if (index >= m_Active.Count || !ReferenceEquals(m_Active[index], e))
        {
            index = m_Active.IndexOf(e);
            if (index < 0)
                return;
        }
        m_Active.RemoveAt(index);
        m_Pool.Add(e);
    }

    private static void Schedule(float delay, Action? callback, Action<object?>? argCallback, object? arguments, Handle? handle, int iterations, float interval)
    {
        if (callback is null && argCallback is null)
        {
            ConsoleLog.Error("Error: (QoTimer) " + NullFunctionText);
            return;
        }

        EnsureMainObject();

        // NaN counts as "at or below 0" too, so a bad delay cannot leave an event that is never due.
        if (!(delay > 0f))
            delay = 0f;
        if (interval == -1f)
            interval = delay;
        else if (!(interval > 0f))
            interval = 0f;

        Event e;
        if (m_Pool.Count > 0)
        {
            e = m_Pool[0];
            m_Pool.RemoveAt(0);
        }
        else
        {
            e = new Event();
        }
        m_NewEvent = e;

        m_EventCount++;
        e.Id = m_EventCount;
        if (callback is not null)
        {
            e.Function = callback;
            e.ArgFunction = null;
            e.Arguments = null;
        }
        else
        {
            e.Function = null;
            e.ArgFunction = argCallback;
            e.Arguments = arguments;
        }

        var now = QoTimeUtility.Now;
        e.StartTime = now;
        e.DueTime = delay + now;
        e.Interval = interval;
        e.LifeTime = 0f;
        e.Iterations = iterations < 0 ? 0 : iterations;
        e.Paused = false;
        m_Active.Add(e);

        if (handle is not null)
        {
            if (handle.Active)
                Cancel(handle);
            handle.Id = e.Id;
        }
        m_NewEvent = null;
    }

    private static Event? FindScheduled(int id)
    {
        for (var i = m_Active.Count - 1; i >= 0; i--)
        {
            if (m_Active[i].Id == id)
                return m_Active[i];
        }
        return null;
    }

    private static void EnsureMainObject()
    {
        if (m_MainObject.IsAlive())
            return;
        EngineHost.RequireCurrent();
        var obj = new SceneObject(MainObjectName) { HiddenFromHierarchy = true };
        m_MainObject = obj;
        s_driver = null;
        obj.AddComponent<QoTimer>();
        KeepAcrossScenes(obj);
    }
}
