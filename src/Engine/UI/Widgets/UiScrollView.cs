namespace Engine;

/// <summary>A viewport showing part of a larger content rectangle that the player drags (or wheels) horizontally or vertically.</summary>
/// <remarks>
/// <para>The content is a child of the viewport (the view's own rectangle unless another is set); the viewport clips
/// it, and gets a <see cref="UiClip"/> when it has no clip of its own. The content moves by its anchored position.</para>
/// <para>Movement can be free, clamped at the edges or elastic (pulled past with growing resistance and sprung back
/// over <see cref="Elasticity"/> seconds); a released drag may glide on (<see cref="Inertia"/>). Scrolling runs on
/// unscaled time, in the late pass, so it is placed by the same frame's layout.</para>
/// </remarks>
public class UiScrollView : Component, IDragPrepareReceiver, IDragStartReceiver, IDragReceiver, IDragEndReceiver, IScrollReceiver, ILateUpdate
{
    [Saved("content")] private UiRect? m_content;
    [Saved("viewport")] private UiRect? m_viewport;
    [Saved("horizontal")] private bool m_horizontal;
    [Saved("vertical")] private bool m_vertical = true;
    [Saved("movementType")] private UiScrollMovement m_movementType = UiScrollMovement.Elastic;
    [Saved("elasticity")] private float m_elasticity = 0.1f;
    [Saved("inertia")] private bool m_inertia = true;
    [Saved("decelerationRate")] private float m_decelerationRate = 0.135f;
    [Saved("scrollSensitivity")] private float m_scrollSensitivity = 30f;
    [Saved("onValueChanged")] private SceneEvent<Vector2> m_onValueChanged = new();

    private bool m_dragging;
    private Vector2 m_pointerStart;
    private Vector2 m_contentStart;
    private Vector2 m_velocity;
    private Vector2 m_prevPosition;
    private Vector2 m_viewMin, m_viewMax, m_contentMin, m_contentMax;
    private Vector2 m_prevViewMin, m_prevViewMax, m_prevContentMin, m_prevContentMax;

    /// <summary>The rectangle that moves, or null.</summary>
    public UiRect? Content
    {
        get => m_content is { IsDestroyed: false } c ? c : null;
        set => m_content = value;
    }

    /// <summary>The rectangle the content is seen through; null means the view's own rectangle.</summary>
    public UiRect? Viewport
    {
        get => m_viewport is { IsDestroyed: false } v ? v : null;
        set
        {
            m_viewport = value;
            EnsureClip();
        }
    }

    /// <summary>Whether the content moves horizontally.</summary>
    public bool Horizontal
    {
        get => m_horizontal;
        set => m_horizontal = value;
    }

    /// <summary>Whether the content moves vertically.</summary>
    public bool Vertical
    {
        get => m_vertical;
        set => m_vertical = value;
    }

    /// <summary>What happens at the content's edges.</summary>
    public UiScrollMovement MovementType
    {
        get => m_movementType;
        set => m_movementType = value;
    }

    /// <summary>Seconds an elastic content takes to spring back.</summary>
    public float Elasticity
    {
        get => m_elasticity;
        set => m_elasticity = MathF.Max(0.001f, value);
    }

    /// <summary>Whether a released drag glides on.</summary>
    public bool Inertia
    {
        get => m_inertia;
        set => m_inertia = value;
    }

    /// <summary>The fraction of its speed a gliding content keeps after one second (0..1).</summary>
    public float DecelerationRate
    {
        get => m_decelerationRate;
        set => m_decelerationRate = FloatMath.Clamp01(value);
    }

    /// <summary>Content units moved per wheel notch.</summary>
    public float ScrollSensitivity
    {
        get => m_scrollSensitivity;
        set => m_scrollSensitivity = value;
    }

    /// <summary>Called with <see cref="NormalizedPosition"/> whenever the content or the view moved.</summary>
    public SceneEvent<Vector2> OnValueChanged
    {
        get => m_onValueChanged;
        set => m_onValueChanged = value ?? throw new ArgumentNullException(nameof(value), "Give the scroll view an event; use new SceneEvent<Vector2>() for none.");
    }

    /// <summary>The content's speed in units per second (gliding or springing).</summary>
    public Vector2 Velocity
    {
        get => m_velocity;
        set => m_velocity = value;
    }

    /// <summary>True while the player drags the content.</summary>
    public bool IsDragging => m_dragging;

    /// <summary>Where the view is over the content: 0 shows the left or bottom edge, 1 the right or top edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.x, 0);
            SetNormalized(value.y, 1);
        }
    }

    /// <summary>The horizontal part of <see cref="NormalizedPosition"/>.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>The vertical part of <see cref="NormalizedPosition"/>.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops gliding and springing at once.</summary>
    public void StopMovement() => m_velocity = Vector2.Zero;

    /// <summary>Stops gliding when a press lands, so the player can catch a moving list.</summary>
    public virtual void OnDragPrepare(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Button == PointerButton.Left)
            m_velocity = Vector2.Zero;
    }

    /// <summary>Starts following the pointer from where it was pressed, so the content stays under the finger.</summary>
    public virtual void OnDragStart(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Button != PointerButton.Left || Content is not { } content || !PointerInView(data.PressPosition, data, out var local))
            return;
        UpdateBounds();
        m_pointerStart = local;
        m_contentStart = content.AnchoredPosition;
        m_velocity = Vector2.Zero;
        m_dragging = true;
    }

    /// <summary>Moves the content with the pointer, with resistance past the edges when elastic.</summary>
    public virtual void OnDrag(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!m_dragging || data.Button != PointerButton.Left || Content is not { } content || !PointerInView(data.Position, data, out var local))
            return;
        UpdateBounds();
        var position = m_contentStart + (local - m_pointerStart);
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (m_movementType == UiScrollMovement.Elastic)
        {
            if (offset.x != 0f)
                position.x -= RubberDelta(offset.x, m_viewMax.x - m_viewMin.x);
            if (offset.y != 0f)
                position.y -= RubberDelta(offset.y, m_viewMax.y - m_viewMin.y);
        }
        SetContentPosition(position);
    }

    /// <summary>Lets go of the content (it may glide or spring back).</summary>
    public virtual void OnDragEnd(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Button == PointerButton.Left)
            m_dragging = false;
    }

    /// <summary>Moves the content by the wheel: away from the player shows the top (or the start of a horizontal list).</summary>
    public virtual void OnScroll(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Content is not { } content)
            return;
        UpdateBounds();
        var d = data.ScrollDelta;
        var position = content.AnchoredPosition;
        if (m_vertical)
            position.y -= d.y * m_scrollSensitivity;
        if (m_horizontal)
            position.x -= (!m_vertical && d.x == 0f ? -d.y : d.x) * m_scrollSensitivity;
        if (m_movementType == UiScrollMovement.Clamped)
            position += CalculateOffset(position - content.AnchoredPosition);
        SetContentPosition(position);
    }

    /// <summary>Glides, springs back and reports movement; subclasses that add to it call the base.</summary>
    public virtual void OnLateFrame()
    {
        if (Content is not { } content)
            return;
        var dt = Clock.UnscaledDeltaTime;
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (!m_dragging && (offset != Vector2.Zero || m_velocity != Vector2.Zero) && dt > 0f)
        {
            var position = content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                if (m_movementType == UiScrollMovement.Elastic && offset[axis] != 0f)
                {
                    var speed = m_velocity[axis];
                    position[axis] = FloatMath.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, m_elasticity, float.PositiveInfinity, dt);
                    m_velocity[axis] = MathF.Abs(speed) < 1f ? 0f : speed;
                }
                else if (m_inertia)
                {
                    var speed = m_velocity[axis] * MathF.Pow(m_decelerationRate, dt);
                    m_velocity[axis] = MathF.Abs(speed) < 1f ? 0f : speed;
                    position[axis] += m_velocity[axis] * dt;
                }
                else
                {
                    m_velocity[axis] = 0f;
                }
            }
            if (m_movementType == UiScrollMovement.Clamped)
                position += CalculateOffset(position - content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (m_dragging && m_inertia && dt > 0f)
        {
            var measured = (content.AnchoredPosition - m_prevPosition) / dt;
            m_velocity = Vector2.Lerp(m_velocity, measured, dt * 10f);
        }
        var now = content.AnchoredPosition;
        if (!now.Equals(m_prevPosition) || !m_viewMin.Equals(m_prevViewMin) || !m_viewMax.Equals(m_prevViewMax)
            || !m_contentMin.Equals(m_prevContentMin) || !m_contentMax.Equals(m_prevContentMax))
        {
            m_onValueChanged.Invoke(NormalizedPosition);
            m_prevPosition = now;
            (m_prevViewMin, m_prevViewMax, m_prevContentMin, m_prevContentMax) = (m_viewMin, m_viewMax, m_contentMin, m_contentMax);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnWake() => EnsureClip();

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (Content is { } content)
            m_prevPosition = content.AnchoredPosition;
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        m_dragging = false;
        m_velocity = Vector2.Zero;
    }

    private UiRect ViewRect => Viewport ?? Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>();

    private void EnsureClip()
    {
        if (!HasWoken)
            return;
        var view = ViewRect.Owner;
        if (view.GetComponent<UiClip>() is null && view.GetComponent<UiStencilMask>() is null)
            view.AddComponent<UiClip>();
    }

    private bool PointerInView(Vector2 screenPoint, PointerData data, out Vector2 local) =>
        UiSpace.ScreenPointToLocalPointInRectangle(ViewRect, screenPoint, data.PressEventCamera, out local);

    private void SetContentPosition(Vector2 position)
    {
        if (Content is not { } content)
            return;
        var current = content.AnchoredPosition;
        if (!m_horizontal)
            position.x = current.x;
        if (!m_vertical)
            position.y = current.y;
        if (!position.Equals(current))
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    // View and content extents in the viewport's local space; a content smaller than the view counts as the view's
    // size, lined up by its pivot, so it rests where its pivot says instead of wandering.
    private void UpdateBounds()
    {
        var view = ViewRect;
        var r = view.Rect;
        m_viewMin = new Vector2(r.xMin, r.yMin);
        m_viewMax = new Vector2(r.xMax, r.yMax);
        if (Content is not { } content)
        {
            (m_contentMin, m_contentMax) = (m_viewMin, m_viewMax);
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue, float.MaxValue);
        var max = new Vector2(float.MinValue, float.MinValue);
        foreach (var corner in corners)
        {
            var p = view.Transform.InverseTransformPoint(corner);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var viewSize = m_viewMax - m_viewMin;
        var pivot = content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            var size = max[axis] - min[axis];
            var excess = viewSize[axis] - size;
            if (excess <= 0f)
                continue;
            var centre = ((min[axis] + max[axis]) * 0.5f) - (excess * (pivot[axis] - 0.5f));
            min[axis] = centre - (viewSize[axis] * 0.5f);
            max[axis] = centre + (viewSize[axis] * 0.5f);
        }
        m_contentMin = min;
        m_contentMax = max;
    }

    // How far the content (moved by delta) must go back to cover the view on the axes that scroll.
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (m_movementType == UiScrollMovement.Unrestricted)
            return offset;
        var min = m_contentMin + delta;
        var max = m_contentMax + delta;
        if (m_horizontal)
        {
            if (min.x > m_viewMin.x)
                offset.x = m_viewMin.x - min.x;
            else if (max.x < m_viewMax.x)
                offset.x = m_viewMax.x - max.x;
        }
        if (m_vertical)
        {
            if (min.y > m_viewMin.y)
                offset.y = m_viewMin.y - min.y;
            else if (max.y < m_viewMax.y)
                offset.y = m_viewMax.y - max.y;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        var contentSize = m_contentMax[axis] - m_contentMin[axis];
        var viewSize = m_viewMax[axis] - m_viewMin[axis];
        if (contentSize <= viewSize + 0.001f)
            return m_viewMin[axis] > m_contentMin[axis] + 0.001f ? 1f : 0f;
        return (m_viewMin[axis] - m_contentMin[axis]) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is not { } content || float.IsNaN(value))
            return;
        UpdateBounds();
        var hidden = (m_contentMax[axis] - m_contentMin[axis]) - (m_viewMax[axis] - m_viewMin[axis]);
        var wantedMin = m_viewMin[axis] - (value * hidden);
        var position = content.AnchoredPosition;
        var moved = position[axis] + wantedMin - m_contentMin[axis];
        if (MathF.Abs(moved - position[axis]) > 0.0001f)
        {
            position[axis] = moved;
            content.AnchoredPosition = position;
            m_velocity[axis] = 0f;
            UpdateBounds();
        }
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);
}
