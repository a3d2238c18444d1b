namespace Engine;

/// <summary>The base of layout groups: they size and place their active children (those without an ignore-layout hint).</summary>
/// <remarks>
/// A group owns the positions of its layout children: a child moved by hand goes back at the next layout, which runs in the
/// frame's Layout stage whenever something changed. Children are placed from the group's top-left corner, inside the padding.
/// </remarks>
[RequiresComponent(typeof(UiRect))]
public abstract class UiLayoutGroup : Component, IUiLayoutSource
{
    [Saved("padding")] private UiPadding m_padding;
    [Saved("childAlignment")] private UiAnchor m_childAlignment;

    private readonly List<UiRect> m_children = new();
    private readonly float[] m_min = new float[2];
    private readonly float[] m_preferred = new float[2];
    private readonly float[] m_flexible = new float[2];

    /// <summary>Space kept free inside the edges.</summary>
    public UiPadding Padding
    {
        get => m_padding;
        set
        {
            m_padding = value;
            UiChanges.Bump();
        }
    }

    /// <summary>Where children sit when they do not fill the group.</summary>
    public UiAnchor ChildAlignment
    {
        get => m_childAlignment;
        set
        {
            m_childAlignment = value;
            UiChanges.Bump();
        }
    }

    /// <summary>The children laid out at the last layout, in sibling order.</summary>
    public IReadOnlyList<UiRect> LayoutChildren => m_children;

    /// <summary>The minimum width this group needs for its children, as of the last calculation.</summary>
    public float MinWidth => m_min[0];

    /// <summary>The preferred width, as of the last calculation.</summary>
    public float PreferredWidth => m_preferred[0];

    /// <summary>The minimum height, as of the last calculation.</summary>
    public float MinHeight => m_min[1];

    /// <summary>The preferred height, as of the last calculation.</summary>
    public float PreferredHeight => m_preferred[1];

    int IUiLayoutSource.LayoutPriority => 0;

    float IUiLayoutSource.MinSize(int axis) => m_min[axis];

    float IUiLayoutSource.PreferredSize(int axis) => m_preferred[axis];

    float IUiLayoutSource.FlexibleSize(int axis) => m_flexible[axis];

    internal List<UiRect> Children => m_children;

    internal UiRect OwnRect => Owner.GetComponent<UiRect>()!;

    // Works out the group's own min, preferred and flexible size on an axis from its children's.
    internal abstract void CalculateInput(int axis);

    // Sizes and places the children on an axis within the group's current size.
    internal abstract void Arrange(int axis);

    internal void CollectChildren()
    {
        m_children.Clear();
        var children = Transform.m_children;
        for (var i = 0; i < children.Count; i++)
        {
            var obj = children[i].Owner;
            if (!obj.ActiveInHierarchy || obj.GetComponent<UiRect>() is not { } rect)
                continue;
            if (obj.GetComponent<UiLayoutHints>() is { IsActiveAndEnabled: true, IgnoreLayout: true })
                continue;
            m_children.Add(rect);
        }
    }

    internal void SetTotals(int axis, float min, float preferred, float flexible)
    {
        m_min[axis] = min;
        m_preferred[axis] = MathF.Max(min, preferred);
        m_flexible[axis] = flexible;
    }

    internal float TotalMin(int axis) => m_min[axis];

    internal float TotalPreferred(int axis) => m_preferred[axis];

    internal float TotalFlexible(int axis) => m_flexible[axis];

    // Alignment along an axis: 0 at the left or top, 1 at the right or bottom.
    internal float AlignmentOnAxis(int axis) => axis == 0 ? UiAnchors.Horizontal(m_childAlignment) : UiAnchors.FromTop(m_childAlignment);

    // Where content of this size (padding excluded) starts so it sits by the child alignment.
    internal float StartOffset(int axis, float requiredWithoutPadding)
    {
        var required = requiredWithoutPadding + m_padding.Total(axis);
        var available = OwnRect.Size[axis];
        return m_padding.Start(axis) + ((available - required) * AlignmentOnAxis(axis));
    }

    // Places a child at a distance from the group's left (axis 0) or top (axis 1) edge, with a size when the group controls it.
    internal static void SetChildAlongAxis(UiRect child, int axis, float position, float? size)
    {
        child.AnchorOnAxis(axis, axis == 0 ? 0f : 1f);
        var actual = size ?? child.Size[axis];
        var pivot = child.Pivot[axis];
        var anchored = axis == 0 ? position + (actual * pivot) : -position - (actual * (1f - pivot));
        child.SetLaidOut((RectAxis)axis, anchored, actual, size.HasValue);
        if (axis == 0)
            child.m_drivenX = true;
        else
            child.m_drivenY = true;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UiChanges.Bump();

    /// <inheritdoc/>
    protected internal override void OnDisabled() => UiChanges.Bump();
}
