namespace Engine;

/// <summary>Sends UI events to receivers: on one object, to the nearest receiver at or above an object, or to a parent's.</summary>
/// <remarks>
/// A receiver is an enabled component, on an active object, that implements the receiver interface. An event relay
/// counts only for the kinds it handles (<see cref="UiEventRelay.Receives"/>), so a relay with only a click entry
/// does not swallow the drags a scroll view above it needs. A receiver that throws is logged; the others still run.
/// </remarks>
public static class UiDispatch
{
    // Receivers may send events of their own while one is sent, so each send rents its own list.
    private static readonly Stack<List<Component>> s_lists = new();

    /// <summary>Sends the event to every receiver of kind T on the object; true when there was at least one.</summary>
    /// <exception cref="ArgumentException">A pointer event is sent with data that is not <see cref="PointerData"/>, or T is not a built-in receiver interface.</exception>
    public static bool Execute<T>(SceneObject? target, UiEventData data) where T : class, IUiEventReceiver =>
        Execute(target, data, CallOf<T>(data));

    /// <summary>Sends an event through a caller-supplied call to every receiver of kind T on the object.</summary>
    public static bool Execute<T, TData>(SceneObject? target, TData data, Action<T, TData> call)
        where T : class
        where TData : UiEventData
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(call);
        if (target is not { IsDestroyed: false })
            return false;
        var list = Rent();
        try
        {
            target.GetComponents(list);
            var any = false;
            foreach (var component in list)
            {
                if (component is not T receiver || !IsReceiver(component, UiEventCall<T>.Kind))
                    continue;
                any = true;
                try
                {
                    call(receiver, data);
                }
#pragma warning disable CA1031 // a failing receiver is logged; the event goes on to the others
                catch (Exception ex)
#pragma warning restore CA1031
                {
                    ConsoleLog.Exception(ex);
                }
            }
            return any;
        }
        finally
        {
            Return(list);
        }
    }

    /// <summary>Sends the event to the nearest object at or above <paramref name="start"/> that has a receiver of kind T; returns that object or null.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, UiEventData data) where T : class, IUiEventReceiver
    {
        var call = CallOf<T>(data);
        var target = GetEventHandler<T>(start);
        if (target is not null)
            Execute(target, data, call);
        return target;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> that has a receiver of kind T, or null.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class
    {
        if (start is not { IsDestroyed: false })
            return null;
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle<T>(t.Owner))
                return t.Owner;
        }
        return null;
    }

    /// <summary>True when the object has a receiver of kind T (enabled, on an active object).</summary>
    public static bool CanHandle<T>(SceneObject? target) where T : class
    {
        if (target is not { IsDestroyed: false, ActiveInHierarchy: true })
            return false;
        var list = Rent();
        try
        {
            target.GetComponents(list);
            foreach (var component in list)
            {
                if (component is T && IsReceiver(component, UiEventCall<T>.Kind))
                    return true;
            }
            return false;
        }
        finally
        {
            Return(list);
        }
    }

    /// <summary>Hands an event on to the nearest receiver of kind T above <paramref name="from"/> (starting at its parent); returns that object or null.</summary>
    /// <remarks>A child that handles an event itself but should still let its container react (a long-press button inside a scrolling list) calls this from its own receiver.</remarks>
    public static SceneObject? PassToParent<T>(SceneObject? from, UiEventData data) where T : class, IUiEventReceiver
    {
        if (from is not { IsDestroyed: false } || from.Transform.Parent is not { } parent)
            return null;
        return ExecuteHierarchy<T>(parent.Owner, data);
    }

    private static Action<T, UiEventData> CallOf<T>(UiEventData data) where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        if (UiEventCall<T>.Call is not { } call || UiEventCall<T>.Kind is not { } kind)
            throw new ArgumentException(
                $"{typeof(T).Name} is not a built-in UI receiver interface: use UiDispatch.Execute<T, TData>(target, data, call) for your own.", nameof(data));
        if (UiEventTable.NeedsPointer(kind) && data is not PointerData)
            throw new ArgumentException(
                $"{typeof(T).Name} events carry PointerData: pass a PointerData (new PointerData(hub)) instead of {data.GetType().Name}.", nameof(data));
        return call;
    }

    private static bool IsReceiver(Component component, UiEventKind? kind) =>
        component.IsActiveAndEnabled && (kind is not { } k || component is not UiEventRelay relay || relay.Receives(k));

    private static List<Component> Rent() => s_lists.Count > 0 ? s_lists.Pop() : new List<Component>(8);

    private static void Return(List<Component> list)
    {
        list.Clear();
        s_lists.Push(list);
    }
}
