namespace Engine;

/// <summary>A mask shaped by its object's rectangle: clips what lies below like <see cref="UiClip"/>, and can hide its own graphic.</summary>
[RequiresComponent(typeof(UiRect))]
public sealed class UiStencilMask : Component
{
    [Saved("showMaskGraphic")] private bool m_showMaskGraphic = true;

    /// <summary>Whether the graphic on the mask's own object is drawn (it still catches pointer rays when hidden).</summary>
    public bool ShowMaskGraphic
    {
        get => m_showMaskGraphic;
        set => m_showMaskGraphic = value;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UiChanges.Bump();

    /// <inheritdoc/>
    protected internal override void OnDisabled() => UiChanges.Bump();
}
