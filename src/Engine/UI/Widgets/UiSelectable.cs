namespace Engine;

/// <summary>The base of widgets the player works: it can be made non-interactable, tracks hover, press and selection, and selects itself when pressed.</summary>
/// <remarks>
/// A disabled component receives no events at all, so its object stops reacting; a non-interactable one still takes
/// the events (so they do not fall through to what lies behind) but ignores them. Subclasses show their look in
/// <see cref="OnStateChanged"/>.
/// </remarks>
public class UiSelectable : Component,
    IPointerDownReceiver, IPointerUpReceiver, IPointerEnterReceiver, IPointerExitReceiver, ISelectReceiver, IDeselectReceiver
{
    [Saved("interactable")] private bool m_interactable = true;
    [Saved("targetGraphic")] private UiGraphic? m_targetGraphic;

    private bool m_hovered;
    private bool m_pressed;
    private bool m_selected;
    private UiSelectionState m_state;

    /// <summary>When false the widget ignores the player; its events still stop at it.</summary>
    public bool Interactable
    {
        get => m_interactable;
        set
        {
            if (m_interactable == value)
                return;
            m_interactable = value;
            if (!value)
                m_pressed = false;
            Refresh();
        }
    }

    /// <summary>The graphic that shows the widget's state, for subclasses that tint or swap it; may be null.</summary>
    public UiGraphic? TargetGraphic
    {
        get => m_targetGraphic is { IsDestroyed: false } g ? g : null;
        set => m_targetGraphic = value;
    }

    /// <summary>The state last shown.</summary>
    public UiSelectionState State => m_state;

    /// <summary>True while the pointer holds the widget down.</summary>
    public bool IsPressed => m_pressed;

    /// <summary>True while the pointer is over the widget.</summary>
    public bool IsHovered => m_hovered;

    /// <summary>True when the widget reacts now: interactable, enabled and active, and no fade group above it turns interaction off.</summary>
    public bool IsInteractable() => m_interactable && IsActiveAndEnabled && UiFadeGroup.IsInteractable(Owner);

    /// <summary>Marks the press and selects the widget (primary button only).</summary>
    public virtual void OnPointerDown(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Button != PointerButton.Left || !IsInteractable())
            return;
        m_pressed = true;
        data.Hub?.SetSelected(Owner, data);
        Refresh();
    }

    /// <summary>Ends the press.</summary>
    public virtual void OnPointerUp(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Button != PointerButton.Left)
            return;
        m_pressed = false;
        Refresh();
    }

    /// <summary>Marks the hover.</summary>
    public virtual void OnPointerEnter(PointerData data)
    {
        m_hovered = true;
        Refresh();
    }

    /// <summary>Ends the hover.</summary>
    public virtual void OnPointerExit(PointerData data)
    {
        m_hovered = false;
        Refresh();
    }

    /// <summary>Marks the selection.</summary>
    public virtual void OnSelect(UiEventData data)
    {
        m_selected = true;
        Refresh();
    }

    /// <summary>Ends the selection.</summary>
    public virtual void OnDeselect(UiEventData data)
    {
        m_selected = false;
        Refresh();
    }

    /// <summary>Called whenever <see cref="State"/> changes; the base does nothing.</summary>
    protected virtual void OnStateChanged(UiSelectionState state) { }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Refresh();

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        // Events stop coming while disabled, so nothing would end a press or hover begun before.
        m_pressed = false;
        m_hovered = false;
        Refresh();
    }

    /// <summary>Works out the state from interactable, press, selection and hover, and reports a change.</summary>
    protected void Refresh()
    {
        var state = !IsInteractable() ? UiSelectionState.Disabled
            : m_pressed ? UiSelectionState.Pressed
            : m_selected ? UiSelectionState.Selected
            : m_hovered ? UiSelectionState.Highlighted
            : UiSelectionState.Normal;
        if (state == m_state)
            return;
        m_state = state;
        OnStateChanged(state);
    }
}
