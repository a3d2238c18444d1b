using Engine;

namespace Vek;

/// <summary>Pointer listener of page widgets: relays each pointer event to its slot; also hands events on to the containers above a widget.</summary>
public partial class EventListener : UiEventRelay
{
    /// <summary>A pointer slot: the listener's own object and the event.</summary>
    public delegate void VoidDelegate(SceneObject go, PointerData eventData);

    [NotSaved] public VoidDelegate? onClick;
    [NotSaved] public VoidDelegate? onDown;
    [NotSaved] public VoidDelegate? onEnter;
    [NotSaved] public VoidDelegate? onExit;
    [NotSaved] public VoidDelegate? onUp;
    [NotSaved] public VoidDelegate? onDragBegin;
    [NotSaved] public VoidDelegate? onDrag;
    [NotSaved] public VoidDelegate? onDragEnd;

    /// <summary>The object's listener, added when missing.</summary>
    public static EventListener Get(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<EventListener>() ?? go.AddComponent<EventListener>();
    }

    // Only kinds with a slot or an entry are taken, so a click-only listener still lets a list above it scroll.
    public override bool Receives(UiEventKind kind) => kind switch
    {
        UiEventKind.Drag => Has(UiEventKind.DragPrepare) || Has(UiEventKind.DragStart) || Has(UiEventKind.Drag) || Has(UiEventKind.DragEnd),
        UiEventKind.PointerDown => Has(UiEventKind.PointerDown) || Has(UiEventKind.PointerUp),
        _ => Has(kind),
    };

    public override void OnPointerClick(PointerData data) => Call(UiEventKind.PointerClick, onClick, data);

    public override void OnPointerDown(PointerData data) => Call(UiEventKind.PointerDown, onDown, data);

    public override void OnPointerEnter(PointerData data) => Call(UiEventKind.PointerEnter, onEnter, data);

    public override void OnPointerExit(PointerData data) => Call(UiEventKind.PointerExit, onExit, data);

    public override void OnPointerUp(PointerData data) => Call(UiEventKind.PointerUp, onUp, data);

    public override void OnDragStart(PointerData data) => Call(UiEventKind.DragStart, onDragBegin, data);

    public override void OnDrag(PointerData data) => Call(UiEventKind.Drag, onDrag, data);

    public override void OnDragEnd(PointerData data) => Call(UiEventKind.DragEnd, onDragEnd, data);

    /// <summary>Runs <paramref name="function"/> with <paramref name="data"/> on the nearest handler of kind <typeparamref name="T"/> above <paramref name="current"/>, starting at its parent.</summary>
    /// <remarks>The widget itself is never asked, so a handler may pass its own event on without hearing it again.</remarks>
    public static void PassEvent<T>(PointerData data, Action<T, PointerData> function, SceneObject? current) where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(function);
        if (!current.IsAlive() || current!.Transform.Parent is not { } parent)
            return;
        var target = UiDispatch.GetEventHandler<T>(parent.Owner);
        if (target is not null)
            UiDispatch.Execute(target, data, function);
    }

    private void Call(UiEventKind kind, VoidDelegate? slot, PointerData data)
    {
        Relay(kind, data);
        slot?.Invoke(Owner, data);
    }

    private bool Has(UiEventKind kind)
    {
        if (SlotOf(kind) is not null)
            return true;
        foreach (var entry in Entries)
        {
            if (entry?.Kind == kind)
                return true;
        }
        return false;
    }

    private VoidDelegate? SlotOf(UiEventKind kind) => kind switch
    {
        UiEventKind.PointerClick => onClick,
        UiEventKind.PointerDown => onDown,
        UiEventKind.PointerEnter => onEnter,
        UiEventKind.PointerExit => onExit,
        UiEventKind.PointerUp => onUp,
        UiEventKind.DragStart => onDragBegin,
        UiEventKind.Drag => onDrag,
        UiEventKind.DragEnd => onDragEnd,
        _ => null,
    };
}
