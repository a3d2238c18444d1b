namespace Engine;

/// <summary>The UI's event system: turns the mouse and touches into pointer events on UI objects, and keeps the selection.</summary>
/// <remarks>
/// <para>The last enabled hub is <see cref="Current"/>; only it processes. It runs in the frame's input stage, right
/// after the input backend was read (<see cref="UiEvents.InputStageOrder"/>), so per-frame code already sees this
/// frame's <see cref="IsPointerOverUI()"/> and every event reflects what was drawn last frame.</para>
/// <para>On the desktop the mouse sends events (pointer ids -1, -2, -3 for its buttons) and touches only answer
/// <see cref="IsPointerOverUI(int)"/>; on a phone each touch sends events under its finger id (the mouse, which
/// mirrors the first finger there, only answers queries). A touch enters on press and exits on release.</para>
/// </remarks>
public sealed class UiEventHub : Component
{
    /// <summary>Seconds within which a second press on the same object counts as a double click.</summary>
    public const float MultiClickSeconds = 0.5f;

    private static readonly List<UiEventHub> s_enabled = new();
    private static readonly int[] s_mouseIds = [PointerData.MouseLeftId, PointerData.MouseRightId, PointerData.MouseMiddleId];

    [Saved("dragThreshold")] private float m_dragThreshold = Input.DragThreshold;

    private readonly Dictionary<int, PointerData> m_pointers = new();
    private readonly List<int> m_gone = new();
    private readonly List<UiHit> m_hits = new();
    private UiEventData? m_data;
    private SceneObject? m_selected;
    private bool m_selecting;

    /// <summary>The hub that processes pointers: the one enabled last, or null.</summary>
    public static UiEventHub? Current => s_enabled.Count > 0 ? s_enabled[^1] : null;

    /// <summary>Pixels a press must move (more than) before it becomes a drag; 10 unless changed.</summary>
    public float DragThreshold
    {
        get => m_dragThreshold;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A drag threshold is a finite number of pixels, 0 or more.");
            m_dragThreshold = value;
        }
    }

    /// <summary>The selected object (an input field being typed into, a button last pressed), or null.</summary>
    public SceneObject? Selected => m_selected.IsAlive() ? m_selected : null;

    /// <summary>True while <see cref="SetSelected"/> runs its deselect and select events.</summary>
    public bool IsSelecting => m_selecting;

    /// <summary>The pointers the hub tracks this frame.</summary>
    public IEnumerable<PointerData> Pointers => m_pointers.Values;

    /// <summary>Makes an object the selected one: the old one hears deselect, the new one select; null clears it.</summary>
    /// <remarks>Called again from inside a select or deselect event it does nothing and logs a warning, so two receivers cannot fight forever.</remarks>
    public void SetSelected(SceneObject? selected, UiEventData? data = null)
    {
        if (m_selecting)
        {
            ConsoleLog.Warning($"UiEventHub.SetSelected({selected?.Name ?? "null"}) was called while the selection was changing; it is ignored. Change the selection outside OnSelect/OnDeselect.");
            return;
        }
        if (ReferenceEquals(Selected, selected) || (selected is not null && !selected.IsAlive()))
            return;
        data ??= Data();
        m_selecting = true;
        try
        {
            var old = Selected;
            m_selected = selected;
            data.Reset();
            UiDispatch.Execute<IDeselectReceiver>(old, data);
            data.Reset();
            UiDispatch.Execute<ISelectReceiver>(selected, data);
        }
        finally
        {
            m_selecting = false;
        }
    }

    /// <summary>True when the mouse pointer's position is over a hit-testable UI graphic this frame.</summary>
    public bool IsPointerOverUI() => IsPointerOverUI(PointerData.MouseLeftId);

    /// <summary>True when the pointer (a finger id, or a mouse id) is over a hit-testable UI graphic this frame.</summary>
    public bool IsPointerOverUI(int pointerId) =>
        m_pointers.TryGetValue(pointerId, out var data) && data.CurrentRaycast is not null;

    /// <summary>The hub's data for a pointer id this frame, or null when the pointer is not down or tracked.</summary>
    public PointerData? GetPointer(int pointerId) => m_pointers.GetValueOrDefault(pointerId);

    /// <summary>Every UI hit under the pointer's position, front to back (the list is cleared first).</summary>
    public void RaycastAll(PointerData data, List<UiHit> results)
    {
        ArgumentNullException.ThrowIfNull(data);
        UiHits.RaycastAll(data.Position, results);
    }

    /// <inheritdoc/>
    protected internal override void OnWake() => UiEvents.Install(EngineHost.RequireCurrent());

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        s_enabled.Remove(this);
        s_enabled.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        // Receivers must not stay pressed or dragging when the events stop coming.
        foreach (var data in m_pointers.Values.ToArray())
            UiPointerSteps.Abandon(data);
        m_pointers.Clear();
        s_enabled.Remove(this);
    }

    // Called by the input stage once per frame.
    internal void Process()
    {
        var phone = Platform.IsPhone;
        ProcessMouse(dispatch: !phone);
        ProcessTouches(dispatch: phone);
        if (m_selected is not null && !m_selected.IsAlive())
            m_selected = null;
        if (m_selected is not null)
        {
            var data = Data();
            data.Reset();
            UiDispatch.Execute<ISelectedUpdateReceiver>(m_selected, data);
        }
    }

    private void ProcessMouse(bool dispatch)
    {
        var position = (Vector2)Input.MousePosition;
        var hit = Raycast(position);
        foreach (var id in s_mouseIds)
        {
            var data = Pointer(id, id == PointerData.MouseLeftId ? PointerButton.Left : id == PointerData.MouseRightId ? PointerButton.Right : PointerButton.Middle, position);
            data.Delta = position - data.Position;
            data.Position = position;
            data.CurrentRaycast = hit;
            data.ScrollDelta = id == PointerData.MouseLeftId ? Input.MouseScrollDelta : Vector2.Zero;
            if (!dispatch)
            {
                UiPointerSteps.Abandon(data);
                continue;
            }
            var target = hit?.Object;
            if (id == PointerData.MouseLeftId)
                UiPointerSteps.Hover(data, target);
            var button = (int)data.Button;
            if (Input.GetMouseButtonDown(button))
                UiPointerSteps.Press(this, data, target);
            else if (Input.GetMouseButtonUp(button) && data.IsPressed)
                UiPointerSteps.Release(data, target, cancelled: false);
            if (data.IsPressed)
                UiPointerSteps.Drag(data, m_dragThreshold);
            if (data.IsScrolling && target is not null)
            {
                data.Reset();
                UiDispatch.ExecuteHierarchy<IScrollReceiver>(target, data);
            }
        }
    }

    private void ProcessTouches(bool dispatch)
    {
        m_gone.Clear();
        foreach (var id in m_pointers.Keys)
        {
            if (id >= 0)
                m_gone.Add(id);
        }
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            m_gone.Remove(touch.FingerId);
            var data = Pointer(touch.FingerId, PointerButton.Left, touch.Position);
            data.Delta = touch.DeltaPosition;
            data.Position = touch.Position;
            data.CurrentRaycast = Raycast(touch.Position);
            if (!dispatch)
                continue;
            var target = data.CurrentRaycast?.Object;
            var ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (touch.Phase == TouchPhase.Began)
            {
                UiPointerSteps.Hover(data, target);
                UiPointerSteps.Press(this, data, target);
            }
            if (!data.IsPressed)
                continue;
            if (ended)
            {
                UiPointerSteps.Release(data, target, cancelled: touch.Phase == TouchPhase.Canceled);
                UiPointerSteps.Hover(data, null);
            }
            else
            {
                UiPointerSteps.Hover(data, target);
                UiPointerSteps.Drag(data, m_dragThreshold);
            }
        }
        foreach (var id in m_gone)
        {
            UiPointerSteps.Abandon(m_pointers[id]);
            m_pointers.Remove(id);
        }
    }

    private PointerData Pointer(int id, PointerButton button, Vector2 position)
    {
        if (!m_pointers.TryGetValue(id, out var data))
        {
            data = new PointerData(this) { PointerId = id, Button = button, Position = position };
            m_pointers[id] = data;
        }
        return data;
    }

    private UiHit? Raycast(Vector2 position)
    {
        UiHits.RaycastAll(position, m_hits);
        return m_hits.Count > 0 ? m_hits[0] : null;
    }

    private UiEventData Data() => m_data ??= new UiEventData(this);
}
