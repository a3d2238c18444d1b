using Engine;

namespace Vek;

/// <summary>Pointer listener of page widgets: relays each pointer event to its slot; also hands events on to the containers above a widget.</summary>
public partial class EventListener : PointerSlotRelay
{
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
}
