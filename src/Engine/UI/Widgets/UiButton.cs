namespace Engine;

/// <summary>A clickable widget: a primary click while interactable calls <see cref="OnClick"/>; subclass it for special buttons.</summary>
public class UiButton : UiSelectable, IPointerClickReceiver
{
    [Saved("onClick")] private SceneEvent m_onClick = new();

    /// <summary>What a click calls: listeners set in content, then those added in code.</summary>
    public SceneEvent OnClick
    {
        get => m_onClick;
        set => m_onClick = value ?? throw new ArgumentNullException(nameof(value), "Give the button an event; use new SceneEvent() for none.");
    }

    /// <summary>Clicks the button when the primary button clicked it and it is interactable.</summary>
    public virtual void OnPointerClick(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Button != PointerButton.Left || !IsInteractable())
            return;
        Press();
    }

    /// <summary>Calls the click listeners (as a click would, without the pointer checks).</summary>
    protected virtual void Press() => m_onClick.Invoke();
}
