using System.Collections;

namespace Engine;

/// <summary>A piece of behaviour or data attached to a scene object; the engine drives its lifecycle hooks.</summary>
/// <remarks>
/// Hooks: <see cref="OnWake"/> once (inside the add call when the object is active), <see cref="OnEnabled"/> /
/// <see cref="OnDisabled"/> on activation changes, <see cref="OnStart"/> once before the first pass, then the passes of
/// <see cref="IFrameUpdate"/>, <see cref="IFixedUpdate"/>, <see cref="ILateUpdate"/> and <see cref="IGuiPass"/>,
/// and <see cref="OnDestroyed"/> only if the component woke.
/// </remarks>
public abstract class Component : EngineObject
{
    private bool m_enabled = true;
    internal SceneObject? m_owner;
    internal bool m_woken;
    internal bool m_started;
    internal bool m_startQueued;
    internal bool m_enableHookActive;
    internal long m_sequence;
    internal int m_executionOrder;
    internal List<Routine>? m_routines;
    internal List<ScheduledCall>? m_scheduledCalls;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Owner => m_owner ?? throw new InvalidOperationException(
        $"Component {GetType().Name} is not attached to a scene object: create components with SceneObject.AddComponent.");

    /// <summary>The owning object's transform.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>The owning object's name.</summary>
    public override string Name
    {
        get => m_owner?.Name ?? base.Name;
        set
        {
            if (m_owner is not null) m_owner.Name = value;
            else base.Name = value;
        }
    }

    /// <summary>The owning object's tag.</summary>
    public string Tag => Owner.Tag;

    /// <summary>Whether the component takes part in passes; disabling runs the disable hook (routines go on).</summary>
    public virtual bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value)
                return;
            m_enabled = value;
            if (m_owner is not null && !IsDestroyed)
                EngineHost.Current?.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => m_enabled && m_owner is { ActiveInHierarchy: true } && !IsDestroyed;

    /// <summary>True once the wake hook has run.</summary>
    public bool HasWoken => m_woken;

    /// <summary>True once the start hook has run.</summary>
    public bool HasStarted => m_started;

    /// <summary>Called once: when added to an active object, at first activation, or when its scene loads.</summary>
    protected internal virtual void OnWake() { }

    /// <summary>Called once before the component's first pass.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called when the component becomes enabled and active.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Called when the component stops being enabled and active.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Called when a woken component is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called when the application gains (true) or loses (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>Called once when the application quits.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Gets a component of the given type on the same object.</summary>
    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Gets a component of the given type on the same object.</summary>
    public Component? GetComponent(Type type) => Owner.GetComponent(type);

    /// <summary>Gets a component on the object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Owner.GetComponentInChildren<T>(includeInactive);

    /// <summary>Gets a component on the object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        Owner.GetComponentInParent<T>(includeInactive);

    /// <summary>Starts a routine owned by this component; it runs to its first wait inside the call.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return EngineHost.RequireCurrent().Routines.Start(this, routine);
    }

    /// <summary>Stops one routine of this component; null or finished handles are ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
            routine.Stop();
    }

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines()
    {
        if (m_routines is null)
            return;
        for (var i = m_routines.Count - 1; i >= 0; i--)
            m_routines[i].Stop();
        m_routines.Clear();
    }

    /// <summary>Calls an action after a delay in scaled seconds unless cancelled or the component is destroyed first.</summary>
    public ScheduledCall CallLater(Action action, float delaySeconds)
    {
        ArgumentNullException.ThrowIfNull(action);
        return EngineHost.RequireCurrent().CallLater(this, action, delaySeconds);
    }

    /// <summary>Cancels every pending call this component scheduled.</summary>
    public void CancelCalls()
    {
        if (m_scheduledCalls is null)
            return;
        foreach (var call in m_scheduledCalls)
            call.Cancel();
        m_scheduledCalls.Clear();
    }

    /// <summary>True when a scheduled call of this component is still pending.</summary>
    public bool HasPendingCalls => m_scheduledCalls is { Count: > 0 } calls && calls.Exists(c => c.IsPending);

    internal override void DestroyNowCore()
    {
        if (EngineHost.Current is { } host) host.Lifecycle.DestroyComponentNow(this);
        else Lifecycle.DestroyComponentDetached(this);
    }
}
