/*
 * Each pointer override pairs its event kind with the matching slot and passes both to Call, which
 * serves the entries first and the slot second. SlotOf holds the same pairing for subclasses that
 * need to look a slot up by kind. A new event kind therefore needs a field, an override and a
 * switch arm that agree.
 */
using Engine;

namespace Vek;

/// <summary>Relays each pointer event to the relay's entries, then to its own settable slot, given the object and the pointer data.</summary>
public abstract class PointerSlotRelay : UiEventRelay
{
    /// <summary>A pointer slot: the relay's own object and the event.</summary>
    public delegate void VoidDelegate(SceneObject go, PointerData eventData);

    /// <summary>
    /// A slot is a plain delegate field: assigning replaces the earlier callback, while += chains
    /// another after it. An unset slot is skipped.
    /// </summary>
    [NotSaved] public VoidDelegate? onClick;
    [NotSaved] public VoidDelegate? onDown;
    [NotSaved] public VoidDelegate? onEnter;
    [NotSaved] public VoidDelegate? onExit;
    [NotSaved] public VoidDelegate? onUp;
    [NotSaved] public VoidDelegate? onDragBegin;
    [NotSaved] public VoidDelegate? onDrag;
    [NotSaved] public VoidDelegate? onDragEnd;

    public override void OnPointerClick(PointerData data) => Call(UiEventKind.PointerClick, onClick, data);

    public override void OnPointerDown(PointerData data) => Call(UiEventKind.PointerDown, onDown, data);

    public override void OnPointerEnter(PointerData data) => Call(UiEventKind.PointerEnter, onEnter, data);

    public override void OnPointerExit(PointerData data) => Call(UiEventKind.PointerExit, onExit, data);

    public override void OnPointerUp(PointerData data) => Call(UiEventKind.PointerUp, onUp, data);

    public override void OnDragStart(PointerData data) => Call(UiEventKind.DragStart, onDragBegin, data);

    public override void OnDrag(PointerData data) => Call(UiEventKind.Drag, onDrag, data);

    public override void OnDragEnd(PointerData data) => Call(UiEventKind.DragEnd, onDragEnd, data);

    /// <summary>The slot that hears <paramref name="kind"/>, or none.</summary>
    protected VoidDelegate? SlotOf(UiEventKind kind) => kind switch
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

    /// <summary>
    /// The override reads the slot before this method starts, so a change made by an entry counts
    /// only from the next event. If a click entry sets onClick to null, the old callback still runs
    /// for that click.
    /// </summary>
    private void Call(UiEventKind kind, VoidDelegate? slot, PointerData data)
    {
        Relay(kind, data);
        slot?.Invoke(Owner, data);
    }
}
