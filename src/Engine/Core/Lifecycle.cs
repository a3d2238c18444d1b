/*
 * Moves components through wake, enable, start, disable and destroy, calling their hooks through
 * Guard. AfterAdd and RefreshActivation lead to Wake, which enables the component; Enable queues
 * it for RunPendingStarts, which runs OnStart and puts it in the pass lists. Flags on the
 * component record how far it has come and are set before the matching hook runs, so nested calls
 * see the new state. Destroying only marks the pass lists dirty, and CompactPasses compacts them
 * later. The Detached methods do the bookkeeping without a host and run no hooks.
 */
namespace Engine;

// Drives wake, enable, start, disable and destroy for one host, and keeps the pass lists.
internal sealed class Lifecycle
{
    private static long s_sequence;
    private readonly EngineHost m_host;
    private readonly List<Component> m_startQueue = new();
    /// <summary>
    /// A snapshot of the queue, so that OnStart hooks can queue more components while the loop
    /// walks this list.
    /// </summary>
    private readonly List<Component> m_startBatch = new();
    private List<Component>? m_wakeBatch;
    private int m_batchDepth;
    // Lists lent to activation changes and wake batches: objects hide and show all game long, and hooks may nest
    // such changes, so each change takes its own list and gives it back.
    private readonly Stack<List<SceneObject>> m_objectLists = new();
    private readonly Stack<List<Component>> m_componentLists = new();

    public Lifecycle(EngineHost host) => m_host = host;

    public PassList<IFrameUpdate> FramePass { get; } = new();
    public PassList<IFixedUpdate> FixedPass { get; } = new();
    public PassList<ILateUpdate> LatePass { get; } = new();
    public PassList<IGuiPass> GuiPass { get; } = new();

    /// <summary>
    /// The counter is static, so numbers keep rising across hosts; the first one is 1.
    /// </summary>
    public static long NextSequence() => Interlocked.Increment(ref s_sequence);

    // While a batch is open, wakes are collected and run together, sorted by execution order, when it closes.
    public void BeginWakeBatch()
    {
        // Only the outermost call rents a list; nested batches add to the same one.
        if (m_batchDepth++ == 0)
            m_wakeBatch = RentComponents();
    }

    public void EndWakeBatch()
    {
        if (--m_batchDepth > 0)
            return;
        // The field is cleared before any hook runs, so a component added by an OnWake hook wakes
        // at once instead of changing the list being walked.
        var batch = m_wakeBatch!;
        m_wakeBatch = null;
        // Stable sort: ties keep creation (file) order.
        SortByOrder(batch);
        try
        {
            foreach (var c in batch)
            {
                // Checked again for each component, because an earlier hook in the batch may have
                // destroyed, woken or deactivated it.
                if (!c.IsDestroyed && !c.m_woken && c.m_owner is { ActiveInHierarchy: true })
                    Wake(c);
            }
        }
        finally
        {
            Return(batch);
        }
    }

    private List<SceneObject> RentObjects() => m_objectLists.Count > 0 ? m_objectLists.Pop() : new List<SceneObject>();

    private List<Component> RentComponents() => m_componentLists.Count > 0 ? m_componentLists.Pop() : new List<Component>();

    private void Return(List<SceneObject> list)
    {
        // Clearing drops the references the list holds. The caller must not touch the list
        // afterwards, as the next rent may hand it out again.
        list.Clear();
        m_objectLists.Push(list);
    }

    private void Return(List<Component> list)
    {
        list.Clear();
        m_componentLists.Push(list);
    }

    public void AfterAdd(Component c)
    {
        var owner = c.Owner;
        // A component on an inactive object is left unwoken; RefreshActivation wakes it when the
        // object first turns on.
        if (!owner.ActiveInHierarchy)
            return;
        if (m_wakeBatch is not null)
            m_wakeBatch.Add(c);
        else
            Wake(c);
    }

    private void Wake(Component c)
    {
        // Set before the hook, so an Enabled change made inside OnWake is acted on by
        // OnEnabledChanged, and a hook that throws is not run again.
        c.m_woken = true;
        Guard(c, static x => x.OnWake());
        if (c.IsDestroyed)
            return;
        if (c.IsActiveAndEnabled)
            Enable(c);
    }

    private void Enable(Component c)
    {
        // This flag pairs the hooks: OnEnabled cannot run twice without an OnDisabled or a destroy
        // between, and Disable does nothing unless it is set.
        if (c.m_enableHookActive)
            return;
        c.m_enableHookActive = true;
        Guard(c, static x => x.OnEnabled());
        // The state is tested after the hook, since OnEnabled may have disabled or destroyed the
        // component. The queued flag keeps it from entering the queue twice.
        if (!c.m_started && !c.m_startQueued && !c.IsDestroyed && c.IsActiveAndEnabled)
        {
            c.m_startQueued = true;
            m_startQueue.Add(c);
        }
    }

    private static void Disable(Component c)
    {
        if (!c.m_enableHookActive)
            return;
        c.m_enableHookActive = false;
        Guard(c, static x => x.OnDisabled());
    }

    public void OnEnabledChanged(Component c)
    {
        // Before the wake nothing needs doing, because Wake looks at the enabled state itself.
        if (!c.m_woken || c.IsDestroyed)
            return;
        if (c.IsActiveAndEnabled) Enable(c);
        else Disable(c);
    }

    // Runs start hooks of every queued component that is still enabled and active; others wait to be re-enabled.
    public void RunPendingStarts()
    {
        // Repeats until the queue is empty, so components queued by an OnStart hook start in this
        // same call.
        while (m_startQueue.Count > 0)
        {
            m_startBatch.Clear();
            m_startBatch.AddRange(m_startQueue);
            m_startQueue.Clear();
            SortByOrder(m_startBatch);
            foreach (var c in m_startBatch)
            {
                // Cleared before the tests, so a component skipped here for being inactive can be
                // queued again by its next Enable.
                c.m_startQueued = false;
                if (c.IsDestroyed || c.m_started || !c.IsActiveAndEnabled)
                    continue;
                // Set before the hook: an OnStart that throws is logged, not retried, and the
                // component still joins its passes.
                c.m_started = true;
                Guard(c, static x => x.OnStart());
                if (c.IsDestroyed)
                    continue;
                var info = ComponentTypeInfo.Get(c.GetType());
                if (info.IsFrame) FramePass.Insert(c);
                if (info.IsFixed) FixedPass.Insert(c);
                if (info.IsLate) LatePass.Insert(c);
                if (info.IsGui) GuiPass.Insert(c);
            }
        }
        m_startBatch.Clear();
    }

    private static void SortByOrder(List<Component> list)
    {
        // Insertion sort: stable and allocation-free; batches are small.
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            // The strict comparison keeps ties in place: orders 5, 0 (a), 0 (b) become 0 (a), 0
            // (b), 5.
            while (j >= 0 && list[j].m_executionOrder > item.m_executionOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    public void RefreshActivation(SceneObject obj)
    {
        var parent = obj.Transform.m_parent;
        // A root counts as having an active parent when it is in a scene and is not a template;
        // other objects follow their parent's flag.
        var parentActive = parent is null ? obj.m_scene is not null && !obj.m_isTemplate : parent.Owner.m_activeInHierarchy;
        var turnedOn = RentObjects();
        var turnedOff = RentObjects();
        // Hooks may add or remove components: each object's list is walked as it was.
        var components = RentComponents();
        try
        {
            // The whole subtree's flags are settled before any hook runs, so hooks do not see a
            // half-updated hierarchy.
            UpdateFlags(obj, parentActive, turnedOn, turnedOff);
            foreach (var o in turnedOff)
            {
                components.Clear();
                components.AddRange(o.m_components);
                foreach (var c in components)
                {
                    // Deactivating an object also stops its components' routines, whereas
                    // disabling a single component leaves them running.
                    Disable(c);
                    m_host.Routines.StopOwnedBy(c);
                }
            }
            if (turnedOn.Count == 0)
                return;
            // Batching sorts the wakes across all the objects turned on, not object by object.
            // Components that woke earlier are enabled directly in the loop, ahead of the batch.
            BeginWakeBatch();
            try
            {
                foreach (var o in turnedOn)
                {
                    components.Clear();
                    components.AddRange(o.m_components);
                    foreach (var c in components)
                    {
                        if (c.IsDestroyed) continue;
                        if (!c.m_woken) m_wakeBatch!.Add(c);
                        else if (c.IsActiveAndEnabled) Enable(c);
                    }
                }
            }
            finally
            {
                EndWakeBatch();
            }
        }
        finally
        {
            Return(components);
            Return(turnedOn);
            Return(turnedOff);
        }
    }

    private static void UpdateFlags(SceneObject obj, bool parentActive, List<SceneObject> on, List<SceneObject> off)
    {
        var now = parentActive && obj.m_activeSelf && !obj.IsDestroyed;
        // Only objects whose flag flips are listed. A child that is itself switched off stays off
        // when its parent turns on, so it gets no hooks.
        if (now != obj.m_activeInHierarchy)
        {
            obj.m_activeInHierarchy = now;
            (now ? on : off).Add(obj);
        }
        foreach (var child in obj.Transform.m_children)
            UpdateFlags(child.Owner, now, on, off);
    }

    public static void RefreshActivationDetached(SceneObject obj)
    {
        // Without a host nothing is ever active.
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        // Destroying a transform destroys its whole object, so no object is left without one.
        if (c is Transform)
        {
            DestroyObjectNow(c.Owner);
            return;
        }
        // The hooks run while the component is still attached and not yet marked destroyed, so
        // they can use its owner and siblings.
        Disable(c);
        m_host.Routines.StopOwnedBy(c);
        c.CancelCalls();
        if (c.m_woken)
            Guard(c, static x => x.OnDestroyed());
        MarkComponentDestroyed(c);
        // The version changes only when the component was really removed from the list.
        if (c.m_owner is { } owner && owner.m_components.Remove(c))
            owner.m_componentsVersion++;
    }

    public void DestroyObjectNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        var subtree = RentObjects();
        var components = RentComponents();
        try
        {
            Collect(obj, subtree);
            // The work is split into separate walks: everything is disabled first, then the
            // destroy hooks run, then the marks are set. A destroy hook thus finds the rest of the
            // subtree disabled but not yet marked by this method.
            foreach (var o in subtree)
            {
                o.DestroyRequested = true;
                components.Clear();
                components.AddRange(o.m_components);
                foreach (var c in components)
                {
                    Disable(c);
                    m_host.Routines.StopOwnedBy(c);
                    c.CancelCalls();
                }
            }
            // Children first.
            for (var i = subtree.Count - 1; i >= 0; i--)
            {
                components.Clear();
                components.AddRange(subtree[i].m_components);
                foreach (var c in components)
                {
                    // An earlier hook may have destroyed this component already; the test keeps
                    // its OnDestroyed from running twice.
                    if (c.m_woken && !c.IsDestroyed)
                        Guard(c, static x => x.OnDestroyed());
                }
            }
            for (var i = subtree.Count - 1; i >= 0; i--)
            {
                var o = subtree[i];
                foreach (var c in o.m_components)
                    MarkComponentDestroyed(c);
                o.m_activeInHierarchy = false;
                o.IsDestroyed = true;
            }
            // Only the top object is unlinked; its descendants keep their links to one another.
            Detach(obj);
        }
        finally
        {
            Return(components);
            Return(subtree);
        }
    }

    private void MarkComponentDestroyed(Component c)
    {
        c.IsDestroyed = true;
        c.m_enableHookActive = false;
        FramePass.MarkDirty();
        FixedPass.MarkDirty();
        LatePass.MarkDirty();
        GuiPass.MarkDirty();
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        // Parents are added before their children, which is why walking the list backwards reaches
        // children first.
        into.Add(obj);
        foreach (var child in obj.Transform.m_children)
            Collect(child.Owner, into);
    }

    private static void Detach(SceneObject obj)
    {
        var t = obj.Transform;
        if (t.m_parent is not null)
        {
            t.m_parent.m_children.Remove(t);
            t.SetParentField(null);
        }
        else
        {
            // An object without a parent is held by its scene's root list, if it has a scene.
            obj.m_scene?.RemoveRoot(obj);
        }
    }

    public static void DestroyComponentDetached(Component c)
    {
        c.IsDestroyed = true;
        if (c.m_owner is { } owner && owner.m_components.Remove(c))
            owner.m_componentsVersion++;
    }

    /// <summary>
    /// Marks the whole subtree before unlinking its top; with no host there are no routines or pass
    /// lists to update here.
    /// </summary>
    public static void DestroyObjectDetached(SceneObject obj)
    {
        var all = new List<SceneObject>();
        Collect(obj, all);
        foreach (var o in all)
        {
            foreach (var c in o.m_components)
                c.IsDestroyed = true;
            o.IsDestroyed = true;
        }
        Detach(obj);
    }

    public void CompactPasses()
    {
        FramePass.Compact();
        FixedPass.Compact();
        LatePass.Compact();
        GuiPass.Compact();
    }

    /// <summary>
    /// An exception from the hook is logged and goes no further, so the caller carries on with its
    /// remaining steps and components. The hook gets the component as an argument, which lets
    /// callers pass static lambdas that capture nothing.
    /// </summary>
    public static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
#pragma warning disable CA1031 // a failing hook is logged and the frame goes on, as in any engine loop
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
        }
    }
}
