namespace Engine;

/// <summary>Sets its own rectangle's size to the minimum or preferred size of what is on the object (a layout group, text, hints).</summary>
[RequiresComponent(typeof(UiRect))]
public sealed class UiSizeFitter : Component
{
    [Saved("horizontalFit")] private UiFitMode m_horizontalFit;
    [Saved("verticalFit")] private UiFitMode m_verticalFit;

    /// <summary>What the width follows.</summary>
    public UiFitMode HorizontalFit
    {
        get => m_horizontalFit;
        set
        {
            m_horizontalFit = value;
            UiChanges.Bump();
        }
    }

    /// <summary>What the height follows.</summary>
    public UiFitMode VerticalFit
    {
        get => m_verticalFit;
        set
        {
            m_verticalFit = value;
            UiChanges.Bump();
        }
    }

    /// <summary>The fit on an axis.</summary>
    public UiFitMode FitOn(RectAxis axis) => axis == RectAxis.Horizontal ? m_horizontalFit : m_verticalFit;

    internal void Apply(int axis)
    {
        var fit = axis == 0 ? m_horizontalFit : m_verticalFit;
        if (fit == UiFitMode.Unconstrained)
            return;
        var rect = Owner.GetComponent<UiRect>()!;
        var (min, preferred, _) = UiLayout.Sizes(rect, axis);
        rect.SetSizeQuietly(axis, fit == UiFitMode.MinSize ? min : preferred);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UiChanges.Bump();

    /// <inheritdoc/>
    protected internal override void OnDisabled() => UiChanges.Bump();
}
