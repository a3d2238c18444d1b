/*
 * Maps each built-in receiver interface to its event kind and to a delegate that calls its one
 * method, so an event can be sent knowing only the interface type. KindOf and CallOf look up by
 * interface, and TypeOf goes back from kind to interface. NeedsPointer tells which data type a
 * kind's method takes, which the relay uses to find overrides by signature.
 */
namespace Engine;

// The built-in receiver interfaces: their event kind and how to call them.
internal static class UiEventTable
{
    /// <summary>
    /// Rows that go through Pointer must be the kinds NeedsPointer accepts, Scroll (10) and below;
    /// Select (11) and above pass the data on as it is. A new kind needs a row here and a place on
    /// the right side of Select.
    /// </summary>
    private static readonly Dictionary<Type, (UiEventKind Kind, Delegate Call)> s_byType = new()
    {
        [typeof(IPointerEnterReceiver)] = (UiEventKind.PointerEnter, Of<IPointerEnterReceiver>((h, d) => h.OnPointerEnter(Pointer(d)))),
        [typeof(IPointerExitReceiver)] = (UiEventKind.PointerExit, Of<IPointerExitReceiver>((h, d) => h.OnPointerExit(Pointer(d)))),
        [typeof(IPointerDownReceiver)] = (UiEventKind.PointerDown, Of<IPointerDownReceiver>((h, d) => h.OnPointerDown(Pointer(d)))),
        [typeof(IPointerUpReceiver)] = (UiEventKind.PointerUp, Of<IPointerUpReceiver>((h, d) => h.OnPointerUp(Pointer(d)))),
        [typeof(IPointerClickReceiver)] = (UiEventKind.PointerClick, Of<IPointerClickReceiver>((h, d) => h.OnPointerClick(Pointer(d)))),
        [typeof(IDragPrepareReceiver)] = (UiEventKind.DragPrepare, Of<IDragPrepareReceiver>((h, d) => h.OnDragPrepare(Pointer(d)))),
        [typeof(IDragStartReceiver)] = (UiEventKind.DragStart, Of<IDragStartReceiver>((h, d) => h.OnDragStart(Pointer(d)))),
        [typeof(IDragReceiver)] = (UiEventKind.Drag, Of<IDragReceiver>((h, d) => h.OnDrag(Pointer(d)))),
        [typeof(IDragEndReceiver)] = (UiEventKind.DragEnd, Of<IDragEndReceiver>((h, d) => h.OnDragEnd(Pointer(d)))),
        [typeof(IDropReceiver)] = (UiEventKind.Drop, Of<IDropReceiver>((h, d) => h.OnDrop(Pointer(d)))),
        [typeof(IScrollReceiver)] = (UiEventKind.Scroll, Of<IScrollReceiver>((h, d) => h.OnScroll(Pointer(d)))),
        [typeof(ISelectReceiver)] = (UiEventKind.Select, Of<ISelectReceiver>((h, d) => h.OnSelect(d))),
        [typeof(IDeselectReceiver)] = (UiEventKind.Deselect, Of<IDeselectReceiver>((h, d) => h.OnDeselect(d))),
        [typeof(ISelectedUpdateReceiver)] = (UiEventKind.SelectedUpdate, Of<ISelectedUpdateReceiver>((h, d) => h.OnSelectedUpdate(d))),
    };

    /// <summary>
    /// Matches the exact interface type, so a class that implements a receiver gives null.
    /// </summary>
    public static UiEventKind? KindOf(Type type) => s_byType.TryGetValue(type, out var entry) ? entry.Kind : null;

    /// <summary>
    /// The delegate is an Action&lt;T, UiEventData&gt; with T the interface looked up; cast it back
    /// to that before a typed call.
    /// </summary>
    public static Delegate? CallOf(Type type) => s_byType.TryGetValue(type, out var entry) ? entry.Call : null;

    /// <summary>
    /// Scans the rows, which is enough for a reverse lookup because no two share a kind; a value
    /// outside the enum, such as 14, gives null.
    /// </summary>
    public static Type? TypeOf(UiEventKind kind)
    {
        foreach (var (type, entry) in s_byType)
        {
            if (entry.Kind == kind)
                return type;
        }
        return null;
    }

    /// <summary>
    /// Returns the lambda unchanged; it only gives it a concrete delegate type, which an untyped
    /// lambda stored as Delegate would lack.
    /// </summary>
    private static Action<T, UiEventData> Of<T>(Action<T, UiEventData> call) => call;

    // Callers check the data type first (UiDispatch.CheckData), so the cast only restates it.
    private static PointerData Pointer(UiEventData data) => (PointerData)data;

    // Every kind before Select carries a pointer.
    public static bool NeedsPointer(UiEventKind kind) => kind < UiEventKind.Select;
}
