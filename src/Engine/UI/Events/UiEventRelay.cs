using System.Reflection;

namespace Engine;

/// <summary>Turns the UI events of its object into calls of its entries (kind to callback), for content and for subclasses.</summary>
/// <remarks>
/// It answers only the kinds it has an entry for or whose On... method a subclass overrides, so a relay that only
/// clicks does not take drags or scrolls from the receivers above it. Subclasses can widen that with
/// <see cref="Receives"/>.
/// </remarks>
public class UiEventRelay : Component,
    IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver,
    IDragPrepareReceiver, IDragStartReceiver, IDragReceiver, IDragEndReceiver, IDropReceiver, IScrollReceiver,
    ISelectReceiver, IDeselectReceiver, ISelectedUpdateReceiver
{
    private const int KindCount = (int)UiEventKind.SelectedUpdate + 1;

    private static readonly Dictionary<Type, bool[]> s_overrides = new();

    [Saved("entries")] private List<UiEventRelayEntry> m_entries = new();

    /// <summary>The entries, called in list order; replace the list to start afresh.</summary>
    public List<UiEventRelayEntry> Entries
    {
        get => m_entries;
        set => m_entries = value ?? throw new ArgumentNullException(nameof(value), "Give the relay a list; use new List<UiEventRelayEntry>() for none.");
    }

    /// <summary>Adds an entry for a kind and returns its callback, for listeners to be added to.</summary>
    public SceneEvent<UiEventData> Add(UiEventKind kind)
    {
        var entry = new UiEventRelayEntry(kind);
        m_entries.Add(entry);
        return entry.Callback;
    }

    /// <summary>Adds a run-time listener for a kind, to the first entry of that kind (made when missing).</summary>
    public void AddListener(UiEventKind kind, Action<UiEventData> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        foreach (var entry in m_entries)
        {
            if (entry.Kind == kind)
            {
                entry.Callback.AddListener(listener);
                return;
            }
        }
        Add(kind).AddListener(listener);
    }

    /// <summary>True when the relay takes events of this kind: it has an entry for it, or a subclass overrides its method.</summary>
    /// <remarks>
    /// Drags and releases go to the object a press drags or presses, so a relay answering any drag kind also counts as
    /// a drag receiver, and one answering releases also as a press receiver.
    /// </remarks>
    public virtual bool Receives(UiEventKind kind) => kind switch
    {
        UiEventKind.Drag => Answers(UiEventKind.DragPrepare) || Answers(UiEventKind.DragStart) || Answers(UiEventKind.Drag) || Answers(UiEventKind.DragEnd),
        UiEventKind.PointerDown => Answers(UiEventKind.PointerDown) || Answers(UiEventKind.PointerUp),
        _ => Answers(kind),
    };

    /// <summary>Calls the entries of the pointer entering.</summary>
    public virtual void OnPointerEnter(PointerData data) => Relay(UiEventKind.PointerEnter, data);

    /// <summary>Calls the entries of the pointer leaving.</summary>
    public virtual void OnPointerExit(PointerData data) => Relay(UiEventKind.PointerExit, data);

    /// <summary>Calls the entries of a press.</summary>
    public virtual void OnPointerDown(PointerData data) => Relay(UiEventKind.PointerDown, data);

    /// <summary>Calls the entries of a release.</summary>
    public virtual void OnPointerUp(PointerData data) => Relay(UiEventKind.PointerUp, data);

    /// <summary>Calls the entries of a click.</summary>
    public virtual void OnPointerClick(PointerData data) => Relay(UiEventKind.PointerClick, data);

    /// <summary>Calls the entries of a press that may become a drag.</summary>
    public virtual void OnDragPrepare(PointerData data) => Relay(UiEventKind.DragPrepare, data);

    /// <summary>Calls the entries of a drag start.</summary>
    public virtual void OnDragStart(PointerData data) => Relay(UiEventKind.DragStart, data);

    /// <summary>Calls the entries of a drag movement.</summary>
    public virtual void OnDrag(PointerData data) => Relay(UiEventKind.Drag, data);

    /// <summary>Calls the entries of a drag end.</summary>
    public virtual void OnDragEnd(PointerData data) => Relay(UiEventKind.DragEnd, data);

    /// <summary>Calls the entries of a drop.</summary>
    public virtual void OnDrop(PointerData data) => Relay(UiEventKind.Drop, data);

    /// <summary>Calls the entries of wheel scrolling.</summary>
    public virtual void OnScroll(PointerData data) => Relay(UiEventKind.Scroll, data);

    /// <summary>Calls the entries of becoming selected.</summary>
    public virtual void OnSelect(UiEventData data) => Relay(UiEventKind.Select, data);

    /// <summary>Calls the entries of losing the selection.</summary>
    public virtual void OnDeselect(UiEventData data) => Relay(UiEventKind.Deselect, data);

    /// <summary>Calls the entries of the per-frame selected update.</summary>
    public virtual void OnSelectedUpdate(UiEventData data) => Relay(UiEventKind.SelectedUpdate, data);

    /// <summary>Calls every entry of the kind, in list order, with the data.</summary>
    protected void Relay(UiEventKind kind, UiEventData data)
    {
        // By index: a listener may add entries; they answer from the next event on.
        var count = m_entries.Count;
        for (var i = 0; i < count && i < m_entries.Count; i++)
        {
            if (m_entries[i] is { } entry && entry.Kind == kind)
                entry.Callback.Invoke(data);
        }
    }

    // An entry of the kind, or an override of its method.
    private bool Answers(UiEventKind kind)
    {
        foreach (var entry in m_entries)
        {
            if (entry?.Kind == kind)
                return true;
        }
        return Overrides(GetType())[(int)kind];
    }

    private static bool[] Overrides(Type type)
    {
        if (s_overrides.TryGetValue(type, out var known))
            return known;
        var result = new bool[KindCount];
        if (type != typeof(UiEventRelay))
        {
            for (var k = 0; k < KindCount; k++)
            {
                var name = "On" + ((UiEventKind)k).ToString();
                var data = UiEventTable.NeedsPointer((UiEventKind)k) ? typeof(PointerData) : typeof(UiEventData);
                var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, null, [data], null);
                result[k] = method is not null && method.DeclaringType != typeof(UiEventRelay);
            }
        }
        s_overrides[type] = result;
        return result;
    }
}
