namespace Engine;

/// <summary>A value between a minimum and a maximum that a press or drag along the widget sets; the base of the game's sliders.</summary>
/// <remarks>
/// The fill rectangle's anchors span from the start to the value and the handle's anchors sit at the value, so both
/// follow the value when their parent's rectangle changes size. A press jumps to the pointer and dragging follows it
/// at once (no drag threshold).
/// </remarks>
public class UiSlider : UiSelectable, IDragPrepareReceiver, IDragReceiver
{
    [Saved("fillRect")] private UiRect? m_fillRect;
    [Saved("handleRect")] private UiRect? m_handleRect;
    [Saved("direction")] private UiSliderDirection m_direction;
    [Saved("minValue")] private float m_minValue;
    [Saved("maxValue")] private float m_maxValue = 1f;
    [Saved("wholeNumbers")] private bool m_wholeNumbers;
    [Saved("value")] private float m_value;
    [Saved("onValueChanged")] private SceneEvent<float> m_onValueChanged = new();

    /// <summary>The rectangle that fills from the start up to the value, or null.</summary>
    public UiRect? FillRect
    {
        get => Live(m_fillRect);
        set
        {
            m_fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rectangle that sits at the value, or null.</summary>
    public UiRect? HandleRect
    {
        get => Live(m_handleRect);
        set
        {
            m_handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Which way the value grows.</summary>
    public UiSliderDirection Direction
    {
        get => m_direction;
        set
        {
            m_direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>The lowest value.</summary>
    public float MinValue
    {
        get => m_minValue;
        set
        {
            m_minValue = Finite(value);
            Set(m_value, notify: true);
        }
    }

    /// <summary>The highest value.</summary>
    public float MaxValue
    {
        get => m_maxValue;
        set
        {
            m_maxValue = Finite(value);
            Set(m_value, notify: true);
        }
    }

    /// <summary>When true the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => m_wholeNumbers;
        set
        {
            m_wholeNumbers = value;
            Set(m_value, notify: true);
        }
    }

    /// <summary>The value, kept between the limits (and whole when asked); a change calls <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        get => MathF.Abs(m_maxValue - m_minValue) < 1e-6f ? 0f : FloatMath.Clamp01((m_value - m_minValue) / (m_maxValue - m_minValue));
        set => Value = m_minValue + ((m_maxValue - m_minValue) * FloatMath.Clamp01(value));
    }

    /// <summary>Called with the new value whenever it changes.</summary>
    public SceneEvent<float> OnValueChanged
    {
        get => m_onValueChanged;
        set => m_onValueChanged = value ?? throw new ArgumentNullException(nameof(value), "Give the slider an event; use new SceneEvent<float>() for none.");
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>Presses the slider and jumps the value to the pointer.</summary>
    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        if (data.Button == PointerButton.Left && IsInteractable())
            FollowPointer(data);
    }

    /// <summary>Lets the drag start without waiting for the threshold.</summary>
    public virtual void OnDragPrepare(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.UseDragThreshold = false;
    }

    /// <summary>Moves the value to the pointer.</summary>
    public virtual void OnDrag(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Button == PointerButton.Left && IsInteractable())
            FollowPointer(data);
    }

    /// <summary>Moves the fill and handle to the value; subclasses that show more call the base.</summary>
    protected virtual void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = IsVertical ? 1 : 0;
        var reversed = m_direction is UiSliderDirection.RightToLeft or UiSliderDirection.TopToBottom;
        if (FillRect is { } fill)
        {
            var min = fill.AnchorMin;
            var max = fill.AnchorMax;
            min[axis] = reversed ? 1f - n : 0f;
            max[axis] = reversed ? 1f : n;
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            var min = handle.AnchorMin;
            var max = handle.AnchorMax;
            min[axis] = max[axis] = reversed ? 1f - n : n;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Set(m_value, notify: false);
    }

    private bool IsVertical => m_direction is UiSliderDirection.BottomToTop or UiSliderDirection.TopToBottom;

    // The value follows the pointer across the rectangle the handle (else the fill, else the slider) moves in.
    private void FollowPointer(PointerData data)
    {
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? Owner.GetComponent<UiRect>();
        if (area is null || !UiSpace.ScreenPointToLocalPointInRectangle(area, data.Position, data.PressEventCamera, out var local))
            return;
        var rect = area.Rect;
        var axis = IsVertical ? 1 : 0;
        var size = axis == 0 ? rect.width : rect.height;
        if (size <= 0f)
            return;
        var n = FloatMath.Clamp01((local[axis] - (axis == 0 ? rect.xMin : rect.yMin)) / size);
        if (m_direction is UiSliderDirection.RightToLeft or UiSliderDirection.TopToBottom)
            n = 1f - n;
        NormalizedValue = n;
    }

    private void Set(float value, bool notify)
    {
        var lo = MathF.Min(m_minValue, m_maxValue);
        var hi = MathF.Max(m_minValue, m_maxValue);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (m_wholeNumbers)
            v = MathF.Round(v);
        var changed = v != m_value;
        m_value = v;
        UpdateVisuals();
        if (changed && notify)
            m_onValueChanged.Invoke(v);
    }

    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Slider limits must be finite numbers.");

    private static UiRect? Live(UiRect? rect) => rect is { IsDestroyed: false } r ? r : null;
}
