namespace Engine;

/// <summary>Overrides what layout groups and fitters read for this object: minimum, preferred and flexible sizes, or leave it out.</summary>
/// <remarks>A negative value means "no say" (what the object's text, image or group says stands). Hints win over those at equal size.</remarks>
[RequiresComponent(typeof(UiRect))]
public sealed class UiLayoutHints : Component, IUiLayoutSource
{
    [Saved("ignoreLayout")] private bool m_ignoreLayout;
    [Saved("minWidth")] private float m_minWidth = -1f;
    [Saved("minHeight")] private float m_minHeight = -1f;
    [Saved("preferredWidth")] private float m_preferredWidth = -1f;
    [Saved("preferredHeight")] private float m_preferredHeight = -1f;
    [Saved("flexibleWidth")] private float m_flexibleWidth = -1f;
    [Saved("flexibleHeight")] private float m_flexibleHeight = -1f;
    [Saved("layoutPriority")] private int m_layoutPriority = 1;

    /// <summary>When true, layout groups neither size nor place this object.</summary>
    public bool IgnoreLayout
    {
        get => m_ignoreLayout;
        set => Set(ref m_ignoreLayout, value);
    }

    /// <summary>Minimum width, or negative for no say.</summary>
    public float MinWidth
    {
        get => m_minWidth;
        set => Set(ref m_minWidth, value);
    }

    /// <summary>Minimum height, or negative for no say.</summary>
    public float MinHeight
    {
        get => m_minHeight;
        set => Set(ref m_minHeight, value);
    }

    /// <summary>Preferred width, or negative for no say.</summary>
    public float PreferredWidth
    {
        get => m_preferredWidth;
        set => Set(ref m_preferredWidth, value);
    }

    /// <summary>Preferred height, or negative for no say.</summary>
    public float PreferredHeight
    {
        get => m_preferredHeight;
        set => Set(ref m_preferredHeight, value);
    }

    /// <summary>Share of spare width (relative to siblings), or negative for no say.</summary>
    public float FlexibleWidth
    {
        get => m_flexibleWidth;
        set => Set(ref m_flexibleWidth, value);
    }

    /// <summary>Share of spare height (relative to siblings), or negative for no say.</summary>
    public float FlexibleHeight
    {
        get => m_flexibleHeight;
        set => Set(ref m_flexibleHeight, value);
    }

    /// <summary>Priority against the object's other size sources (text, images, groups have 0).</summary>
    public int LayoutPriority
    {
        get => m_layoutPriority;
        set => Set(ref m_layoutPriority, value);
    }

    float IUiLayoutSource.MinSize(int axis) => axis == 0 ? m_minWidth : m_minHeight;

    float IUiLayoutSource.PreferredSize(int axis) => axis == 0 ? m_preferredWidth : m_preferredHeight;

    float IUiLayoutSource.FlexibleSize(int axis) => axis == 0 ? m_flexibleWidth : m_flexibleHeight;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UiChanges.Bump();

    /// <inheritdoc/>
    protected internal override void OnDisabled() => UiChanges.Bump();

    private static void Set<T>(ref T field, T value)
    {
        field = value;
        UiChanges.Bump();
    }
}
