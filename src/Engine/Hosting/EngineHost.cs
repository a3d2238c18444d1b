namespace Engine;

/// <summary>Runs the engine: owns the clock, the scenes and the object lifecycle, and steps frames in a fixed order.</summary>
/// <remarks>The frame order is documented in docs/engine.md and pinned by the engine's tests.</remarks>
public sealed class EngineHost : IDisposable
{
    private readonly List<(FrameStage Stage, int Order, Action Run)> m_stages = new();
    private List<EngineObject> m_destroyQueue = new();
    private List<EngineObject> m_destroyBatch = new(); // swapped with the queue: destroys may queue more
    private readonly List<ScheduledCall> m_calls = new();
    private readonly List<ScheduledCall> m_callSnapshot = new();
    // Delayed destroys are plain entries, not scheduled calls with a closure: they cost no bytes once the list has grown.
    private readonly List<(EngineObject Target, double DueTime)> m_delayedDestroys = new();
    private readonly PreferenceAutoSave m_autoSave = new();
    private bool m_quitRaised;

    private EngineHost()
    {
        TimeState = new TimeState();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneSet(this);
    }

    /// <summary>The running host, or null.</summary>
    public static EngineHost? Current { get; private set; }

    internal TimeState TimeState { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal SceneSet Scenes { get; }

    /// <summary>True once <see cref="Dispose"/> ran or a quit was handled.</summary>
    public bool IsStopped { get; private set; }

    /// <summary>Raised when <see cref="Scenes.UnloadUnusedAssets"/> is called, for asset systems to sweep.</summary>
    public event Action? UnloadUnusedAssetsRequested;

    /// <summary>The running host; throws when none runs.</summary>
    public static EngineHost RequireCurrent() => Current ?? throw new EngineNotRunningException();

    /// <summary>Creates the host on the calling thread (which becomes the main thread) and makes it current.</summary>
    public static EngineHost Create()
    {
        if (Current is { IsStopped: false })
            throw new InvalidOperationException("An engine host is already running: dispose it before creating another.");
        EngineThread.BindToCurrentThread();
        var host = new EngineHost();
        Current = host;
        AppInfo.IsPlaying = true;
        return host;
    }

    /// <summary>Adds a system callback at a point of the frame; lower order runs first within a stage.</summary>
    public void AddStage(FrameStage stage, Action run, int order = 0)
    {
        ArgumentNullException.ThrowIfNull(run);
        var i = m_stages.FindLastIndex(s => s.Stage < stage || (s.Stage == stage && s.Order <= order));
        m_stages.Insert(i + 1, (stage, order, run));
    }

    /// <summary>Removes a system callback.</summary>
    public void RemoveStage(FrameStage stage, Action run) => m_stages.RemoveAll(s => s.Stage == stage && s.Run == run);

    /// <summary>Runs one frame with the given unscaled delta in seconds.</summary>
    public void Step(float deltaSeconds)
    {
        EngineThread.Assert();
        if (IsStopped)
            return;
        var time = TimeState;
        time.BeginFrame(deltaSeconds);

        RunStage(FrameStage.Input);
        Lifecycle.RunPendingStarts();

        var steps = time.TakeFixedSteps();
        for (var i = 0; i < steps; i++)
        {
            time.FixedTime += time.FixedStep;
            time.InFixedStep = true;
            try
            {
                RunPass<IFixedUpdate, PassCalls.Fixed>(Lifecycle.FixedPass);
                RunStage(FrameStage.Physics);
                Routines.ResumeFixed();
            }
            finally
            {
                time.InFixedStep = false;
            }
        }

        Lifecycle.RunPendingStarts();
        RunPass<IFrameUpdate, PassCalls.Frame>(Lifecycle.FramePass);
        Routines.ResumeFrame();
        RunScheduledCalls();
        Scenes.Advance();
        RunStage(FrameStage.Animation);
        RunPass<ILateUpdate, PassCalls.Late>(Lifecycle.LatePass);
        RunStage(FrameStage.Layout);
        // The GUI pass records its draws; the Draw stage then renders cameras, canvases and those records.
        RunPass<IGuiPass, PassCalls.Gui>(Lifecycle.GuiPass);
        RunStage(FrameStage.Draw);
        Routines.ResumeEndOfFrame();
        RunDeferredDestroys();
        Lifecycle.CompactPasses();
        m_autoSave.Tick(Clock.WallClock);

        if (AppInfo.QuitRequested && !m_quitRaised)
            RaiseQuit();
    }

    /// <summary>Runs a number of frames with the same delta.</summary>
    public void RunFrames(int count, float deltaSeconds)
    {
        for (var i = 0; i < count && !IsStopped; i++)
            Step(deltaSeconds);
    }

    // The struct caller makes the JIT emit one specialised loop per pass: no casts or switches on the hot
    // path. The try sits outside the loop and resumes after a failing component, so a throw costs a log line.
    private static void RunPass<T, TCall>(PassList<T> list) where T : class where TCall : struct, IPassCall<T>
    {
        var items = list.Items;
        var count = list.Count;
        var i = 0;
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    var c = items[i].Component;
                    if (c.m_enableHookActive && !c.IsDestroyed)
                        default(TCall).Call(items[i].Callee);
                }
            }
#pragma warning disable CA1031 // a failing component is logged; the rest of the pass goes on
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
                i++;
            }
        }
    }

    private void RunStage(FrameStage stage)
    {
        for (var i = 0; i < m_stages.Count; i++)
        {
            if (m_stages[i].Stage == stage)
                m_stages[i].Run();
        }
    }

    internal void RequestDestroy(EngineObject target, float delaySeconds)
    {
        if (delaySeconds > 0f)
        {
            m_delayedDestroys.Add((target, TimeState.Time + delaySeconds));
            return;
        }
        if (target.DestroyRequested)
            return;
        target.DestroyRequested = true;
        if (target is SceneObject obj)
            MarkPending(obj);
        m_destroyQueue.Add(target);
    }

    private static void MarkPending(SceneObject obj)
    {
        obj.DestroyRequested = true;
        foreach (var child in obj.Transform.m_children)
            MarkPending(child.Owner);
    }

    private void RunDeferredDestroys()
    {
        if (m_destroyQueue.Count == 0)
            return;
        var batch = m_destroyQueue;
        m_destroyQueue = m_destroyBatch;
        m_destroyBatch = batch;
        try
        {
            foreach (var target in batch)
            {
                if (!target.IsDestroyed)
                    target.DestroyNowCore();
            }
        }
        finally
        {
            batch.Clear();
        }
    }

    internal ScheduledCall CallLater(Component owner, Action action, float delaySeconds)
    {
        var call = new ScheduledCall(owner, action, TimeState.Time + Math.Max(0f, delaySeconds));
        (owner.m_scheduledCalls ??= new List<ScheduledCall>()).Add(call);
        m_calls.Add(call);
        return call;
    }

    private void RunScheduledCalls()
    {
        RequestDueDestroys();
        if (m_calls.Count == 0)
            return;
        m_callSnapshot.Clear();
        m_callSnapshot.AddRange(m_calls);
        foreach (var call in m_callSnapshot)
        {
            if (!call.IsPending || TimeState.Time < call.DueTime - 1e-9)
                continue;
            call.MarkRun();
            call.Owner?.m_scheduledCalls?.Remove(call);
            if (call.Owner is { IsDestroyed: true })
                continue;
            try
            {
                call.Action();
            }
#pragma warning disable CA1031 // a failing delayed call is logged; the frame goes on
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
            }
        }
        m_callSnapshot.Clear();
        m_calls.RemoveAll(static c => !c.IsPending);
    }

    private void RequestDueDestroys()
    {
        if (m_delayedDestroys.Count == 0)
            return;
        var kept = 0;
        for (var i = 0; i < m_delayedDestroys.Count; i++)
        {
            var entry = m_delayedDestroys[i];
            if (TimeState.Time < entry.DueTime - 1e-9)
                m_delayedDestroys[kept++] = entry;
            else
                EngineObject.Destroy(entry.Target);
        }
        m_delayedDestroys.RemoveRange(kept, m_delayedDestroys.Count - kept);
    }

    /// <summary>Tells every woken component that the application paused (true) or resumed (false); pausing saves preferences.</summary>
    public void RaisePause(bool paused)
    {
        Broadcast(c => c.OnApplicationPause(paused));
        if (paused)
            SavePreferences();
    }

    /// <summary>Tells every woken component that the application gained or lost focus.</summary>
    public void RaiseFocus(bool focused) => Broadcast(c => c.OnApplicationFocus(focused));

    /// <summary>Tells every woken component that the application quits, saves preferences and stops the host.</summary>
    public void RaiseQuit()
    {
        if (m_quitRaised)
            return;
        m_quitRaised = true;
        Broadcast(c => c.OnApplicationQuit());
        SavePreferences();
        IsStopped = true;
    }

    private static void SavePreferences()
    {
        try
        {
            Prefs.Save();
        }
#pragma warning disable CA1031 // a failed save is reported; the game goes on with what is in memory
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Error("Preferences could not be saved: " + ex.Message);
        }
    }

    private void Broadcast(Action<Component> hook)
    {
        foreach (var scene in Scenes.SearchOrder().ToArray())
        {
            foreach (var root in scene.m_roots.ToArray())
            {
                foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
                {
                    if (c.m_woken && !c.IsDestroyed && c is not Transform)
                        Lifecycle.Guard(c, hook);
                }
            }
        }
    }

    internal void RaiseUnloadUnusedAssets() => UnloadUnusedAssetsRequested?.Invoke();

    /// <summary>Destroys every object without running further frames and stops being current.</summary>
    public void Dispose()
    {
        if (ReferenceEquals(Current, this))
        {
            foreach (var scene in Scenes.SearchOrder().ToArray())
            {
                foreach (var root in scene.m_roots.ToArray())
                    EngineObject.DestroyNow(root);
            }
            foreach (var container in AssetContainer.AllOpen.ToArray())
                container.Unload(false);
            Current = null;
            AppInfo.IsPlaying = false;
        }
        IsStopped = true;
    }
}
