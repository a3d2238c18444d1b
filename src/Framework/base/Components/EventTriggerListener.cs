/*
 * Lets code react to UI events on an object by setting a delegate field instead of deriving from
 * UiEventRelay. Get finds or adds the listener, the caller fills the fields it needs, and each
 * override runs the base handling first and then its callback, if one is set.
 */
using Engine;

namespace Vek;

/// <summary>Relays seven pointer and selection events to settable callbacks, each given only the listener's object.</summary>
public class EventTriggerListener : UiEventRelay
{
    public delegate void VoidDelegate(SceneObject go);

    /// <summary>
    /// These are plain delegate fields on a listener shared by all users of the object: assigning
    /// with = replaces another user's handler, while += keeps it.
    /// </summary>
    [NotSaved] public VoidDelegate? onClick;
    [NotSaved] public VoidDelegate? onDown;
    [NotSaved] public VoidDelegate? onEnter;
    [NotSaved] public VoidDelegate? onExit;
    [NotSaved] public VoidDelegate? onUp;
    [NotSaved] public VoidDelegate? onSelect;
    [NotSaved] public VoidDelegate? onUpdateSelect;

    /// <summary>
    /// Repeated calls for one object return the same listener, so handlers set earlier are still
    /// there.
    /// </summary>
    public static EventTriggerListener Get(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetOrAddComponent<EventTriggerListener>();
    }

    public override void OnPointerClick(PointerData data)
    {
        base.OnPointerClick(data);
        onClick?.Invoke(Owner);
    }

    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        onDown?.Invoke(Owner);
    }

    public override void OnPointerEnter(PointerData data)
    {
        base.OnPointerEnter(data);
        onEnter?.Invoke(Owner);
    }

    public override void OnPointerExit(PointerData data)
    {
        base.OnPointerExit(data);
        onExit?.Invoke(Owner);
    }

    public override void OnPointerUp(PointerData data)
    {
        base.OnPointerUp(data);
        onUp?.Invoke(Owner);
    }

    public override void OnSelect(UiEventData data)
    {
        base.OnSelect(data);
        onSelect?.Invoke(Owner);
    }

    public override void OnSelectedUpdate(UiEventData data)
    {
        base.OnSelectedUpdate(data);
        onUpdateSelect?.Invoke(Owner);
    }
}
