/*
 * Turns presses and drags on the knob into a direction for listeners. Pointer down and drag both
 * go through GetJoyStickAxis, which moves the knob and returns its offset from the rest position;
 * the offset is stored and then read back through TouchedAxis, scaled by the radius, for the
 * event. Pointer up puts the knob back and clears the offset. OnStart must run first, since it
 * measures the radius and rest position that the other methods depend on.
 */
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>On-screen joystick: the knob follows the pointer inside its base and reports an axis of length at most 1.</summary>
public sealed class QoJoystick : Component, IFrameUpdate, IPointerDownReceiver, IPointerUpReceiver, IDragReceiver
{
    public delegate void JoyStickTouchBegin(Vector2 vec);
    public delegate void JoyStickTouchMove(Vector2 vec);
    public delegate void JoyStickTouchEnd();

    public JoystickDir dir = JoystickDir.Horizontal;
    public UiRect? bg;
    public float relocateSpeed = 5f;

    private float m_radius;
    private UiRect? m_selfTransform;
    private bool m_isTouched;
    private Vector2 m_originPosition;
    /// <summary>
    /// Raw offset in anchored units, not yet divided by the radius; listeners receive the scaled
    /// TouchedAxis instead.
    /// </summary>
    private Vector2 m_touchedAxis;

    public event JoyStickTouchBegin? OnJoyStickTouchBegin;
    public event JoyStickTouchMove? OnJoyStickTouchMove;
    public event JoyStickTouchEnd? OnJoyStickTouchEnd;

    /// <summary>The knob's offset over the radius: zero at rest, a unit vector at or past the rim.</summary>
    public Vector2 TouchedAxis
    {
        get
        {
            var n = m_touchedAxis.Magnitude;
            if (n <= 0.00001f)
                return Vector2.Zero;
            // With a radius of 50, an offset of (30, 0) gives (0.6, 0), and (0, 50) gives (0, 1).
            // A zero radius takes the second branch, so nothing is divided by zero.
            return n < m_radius ? m_touchedAxis / m_radius : m_touchedAxis / n;
        }
    }

    protected override void OnStart()
    {
        // The radius is half the base's width. Without a base it is 0, which holds every offset at
        // zero length.
        m_radius = bg.IsAlive() ? bg!.Size.x / 2f : 0f;
        m_selfTransform = UiRect.Of(Owner);
        m_originPosition = m_selfTransform?.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>Moves the knob under the pointer, on its allowed axes and inside the rim, and answers its offset.</summary>
    public Vector2 GetJoyStickAxis(PointerData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (m_selfTransform is null)
            return Vector2.Zero;
        // When the pointer can't be projected onto the knob's plane, the knob stays put and the
        // offset is measured from where it already is.
        if (UiSpace.ScreenPointToWorldPointInRectangle(m_selfTransform, eventData.Position, eventData.PressEventCamera, out var world))
        {
            Transform.Position = world;
            // The locked axis is zeroed in local space after the world move, so the knob slides
            // along its parent's axis even if the parent is rotated.
            var local = Transform.LocalPosition;
            if (dir == JoystickDir.Horizontal)
                local.y = 0f;
            else if (dir == JoystickDir.Vertical)
                local.x = 0f;
            Transform.LocalPosition = local;
        }
        var offset = m_selfTransform.AnchoredPosition - m_originPosition;
        if (offset.Magnitude >= m_radius)
        {
            offset = offset.Normalized * m_radius;
            m_selfTransform.AnchoredPosition = offset;
        }
        return offset;
    }

    public void OnPointerDown(PointerData data)
    {
        m_isTouched = true;
        // Stored before the event is raised, because TouchedAxis is computed from this field.
        m_touchedAxis = GetJoyStickAxis(data);
        OnJoyStickTouchBegin?.Invoke(TouchedAxis);
    }

    public void OnDrag(PointerData data)
    {
        m_isTouched = true;
        m_touchedAxis = GetJoyStickAxis(data);
        OnJoyStickTouchMove?.Invoke(TouchedAxis);
    }

    public void OnPointerUp(PointerData data)
    {
        m_isTouched = false;
        if (m_selfTransform is not null)
            m_selfTransform.AnchoredPosition = m_originPosition;
        // Cleared before the end event, so a handler that reads TouchedAxis already gets zero.
        m_touchedAxis = Vector2.Zero;
        OnJoyStickTouchEnd?.Invoke();
    }

    public void OnFrame()
    {
        if (m_selfTransform is null)
            return;
        // Held at the rim, the move event repeats every frame.
        if (m_isTouched && m_touchedAxis.Magnitude >= m_radius)
            OnJoyStickTouchMove?.Invoke(TouchedAxis);
        if (m_selfTransform.AnchoredPosition.Magnitude > m_originPosition.Magnitude)
            m_selfTransform.AnchoredPosition -= TouchedAxis * (Clock.DeltaTime * relocateSpeed);
    }
}
#pragma warning restore CA1050
