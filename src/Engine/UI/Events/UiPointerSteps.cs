namespace Engine;

// What one pointer does in a frame, as events: hover, press, release, drag, and letting go of everything.
internal static class UiPointerSteps
{
    // Receivers cannot make the hub process pointers while it does, so one scratch chain serves every hover step.
    private static readonly List<SceneObject> s_chain = new();

    public static void Press(UiEventHub hub, PointerData data, SceneObject? target)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PressRaycast = data.CurrentRaycast;

        // A press outside the selected object (and its children) ends the selection; a selectable pressed selects itself.
        if (!ReferenceEquals(UiDispatch.GetEventHandler<ISelectReceiver>(target), hub.Selected))
            hub.SetSelected(null, data);

        data.Reset();
        var pressed = UiDispatch.ExecuteHierarchy<IPointerDownReceiver>(target, data)
            ?? UiDispatch.GetEventHandler<IPointerClickReceiver>(target);
        var now = Clock.UnscaledTime;
        data.ClickCount = pressed is not null && ReferenceEquals(pressed, data.LastPress) && now - data.ClickTime < UiEventHub.MultiClickSeconds
            ? data.ClickCount + 1
            : 1;
        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = target;
        data.PointerDrag = UiDispatch.GetEventHandler<IDragReceiver>(target);
        if (data.PointerDrag is not null)
        {
            data.Reset();
            UiDispatch.Execute<IDragPrepareReceiver>(data.PointerDrag, data);
        }
    }

    public static void Release(PointerData data, SceneObject? target, bool cancelled)
    {
        data.Reset();
        UiDispatch.Execute<IPointerUpReceiver>(data.PointerPress, data);
        if (!cancelled && data.EligibleForClick && data.PointerPress is { } pressed
            && ReferenceEquals(pressed, UiDispatch.GetEventHandler<IPointerClickReceiver>(target)))
        {
            data.Reset();
            UiDispatch.Execute<IPointerClickReceiver>(pressed, data);
        }
        if (data.Dragging && data.PointerDrag.IsAlive())
        {
            if (!cancelled && target is not null)
            {
                data.Reset();
                UiDispatch.ExecuteHierarchy<IDropReceiver>(target, data);
            }
            data.Reset();
            UiDispatch.Execute<IDragEndReceiver>(data.PointerDrag, data);
        }
        data.LastPress = data.PointerPress;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.IsPressed = false;
    }

    public static void Drag(PointerData data, float threshold)
    {
        if (data.PointerDrag is not { } dragged)
            return;
        if (!dragged.IsAlive())
        {
            data.PointerDrag = null;
            data.Dragging = false;
            return;
        }
        if (!data.Dragging)
        {
            var moved = data.UseDragThreshold
                ? (data.Position - data.PressPosition).SqrMagnitude > threshold * threshold
                : data.IsPointerMoving;
            if (!moved)
                return;
            data.Reset();
            UiDispatch.Execute<IDragStartReceiver>(dragged, data);
            data.Dragging = true;
            data.EligibleForClick = false;
            // The press gives way to the drag: a button inside a scrolling list is released, not clicked.
            if (data.PointerPress is { } pressed && !ReferenceEquals(pressed, dragged))
            {
                data.Reset();
                UiDispatch.Execute<IPointerUpReceiver>(pressed, data);
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }
        if (data.IsPointerMoving && data.PointerDrag.IsAlive())
        {
            data.Reset();
            UiDispatch.Execute<IDragReceiver>(data.PointerDrag, data);
        }
    }

    // Exits the objects no longer under the pointer and enters the new ones; shared ancestors hear nothing.
    public static void Hover(PointerData data, SceneObject? target)
    {
        var hovered = data.HoveredList;
        if (ReferenceEquals(data.PointerEnter, target) && (target is null || target.IsAlive()))
            return;
        s_chain.Clear();
        for (var t = target is { IsDestroyed: false } ? target.Transform : null; t is not null; t = t.Parent)
            s_chain.Add(t.Owner);
        data.PointerEnter = target;
        for (var i = 0; i < hovered.Count; i++)
        {
            var old = hovered[i];
            if (old.IsAlive() && !s_chain.Contains(old))
            {
                data.Reset();
                UiDispatch.Execute<IPointerExitReceiver>(old, data);
            }
        }
        for (var i = 0; i < s_chain.Count; i++)
        {
            var now = s_chain[i];
            if (!hovered.Contains(now))
            {
                data.Reset();
                UiDispatch.Execute<IPointerEnterReceiver>(now, data);
            }
        }
        hovered.Clear();
        hovered.AddRange(s_chain);
    }

    // Ends whatever the pointer was doing without a click or drop: the hub stops, the platform changed or the finger vanished.
    public static void Abandon(PointerData data)
    {
        if (data.IsPressed)
            Release(data, null, cancelled: true);
        if (data.HoveredList.Count > 0 || data.PointerEnter is not null)
            Hover(data, null);
    }
}
