namespace Engine;

/// <summary>One pointer's state as the UI sees it: where it is, what it pressed, enters and drags.</summary>
/// <remarks>
/// The hub keeps one per pointer: the mouse buttons are <see cref="MouseLeftId"/>, <see cref="MouseRightId"/> and
/// <see cref="MouseMiddleId"/>, each touch uses its finger id. Positions are screen pixels, origin bottom left.
/// </remarks>
public class PointerData : UiEventData
{
    /// <summary>Pointer id of the primary mouse button.</summary>
    public const int MouseLeftId = -1;

    /// <summary>Pointer id of the secondary mouse button.</summary>
    public const int MouseRightId = -2;

    /// <summary>Pointer id of the middle mouse button.</summary>
    public const int MouseMiddleId = -3;

    private readonly List<SceneObject> m_hovered = new();

    /// <summary>Creates pointer data for a hub (null for events sent by hand).</summary>
    public PointerData(UiEventHub? hub = null) : base(hub) { }

    /// <summary>The pointer's id: a finger id, or one of the mouse ids.</summary>
    public int PointerId { get; set; }

    /// <summary>The button this pointer stands for.</summary>
    public PointerButton Button { get; set; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches this frame (mouse only).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>1 for a single click, 2 for a quick second one on the same object, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press, in seconds.</summary>
    public float ClickTime { get; set; }

    /// <summary>True while the pointer is held.</summary>
    public bool IsPressed { get; set; }

    /// <summary>True once the current press became a drag (moved beyond the threshold).</summary>
    public bool Dragging { get; set; }

    /// <summary>True while releasing would still click; a drag start clears it.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether the drag waits for the threshold; a drag-prepare receiver may clear it to drag at once.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The object the pointer is over (the hit object itself, not a receiver).</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the current press: the nearest down receiver, else the nearest click receiver.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that was hit by the current press, receiver or not.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object that took the press before the current one.</summary>
    public SceneObject? LastPress { get; set; }

    /// <summary>The object this press drags (the nearest drag receiver at the press); for a drop, the dragged object.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The front hit under the pointer this frame, or null when it is over no UI.</summary>
    public UiHit? CurrentRaycast { get; set; }

    /// <summary>The front hit when the current press began, or null.</summary>
    public UiHit? PressRaycast { get; set; }

    /// <summary>The camera of the canvas the press landed on (null for an overlay canvas).</summary>
    public Camera? PressEventCamera => PressRaycast?.Module.EventCamera;

    /// <summary>The camera of the canvas the pointer is over now (null for an overlay canvas).</summary>
    public Camera? EnterEventCamera => CurrentRaycast?.Module.EventCamera;

    /// <summary>The objects the pointer is inside, from the entered object up to its highest entered ancestor.</summary>
    public IReadOnlyList<SceneObject> Hovered => m_hovered;

    /// <summary>True when the pointer moved this frame.</summary>
    public bool IsPointerMoving => Delta.SqrMagnitude > 0f;

    /// <summary>True when the wheel turned this frame.</summary>
    public bool IsScrolling => ScrollDelta.SqrMagnitude > 0f;

    internal List<SceneObject> HoveredList => m_hovered;

    /// <inheritdoc />
    public override string ToString() =>
        $"pointer {PointerId} at {Position} (press {PointerPress?.Name ?? "-"}, drag {PointerDrag?.Name ?? "-"}, over {PointerEnter?.Name ?? "-"})";
}
