/*
 * Lays children out one after another on the main axis and aligns each separately on the other.
 * CalculateInput combines the children's sizes into the group's totals, and Arrange reads those
 * totals back to decide how far children shrink, grow or shift, so it has to run after
 * CalculateInput on the same axis. Both get child sizes through ChildSizes with the same control
 * and expand flags, which keeps the shares in step with the totals. Subclasses only choose the
 * direction through IsVertical.
 */
namespace Engine;

/// <summary>The base of row and column layouts: children one after another along the main axis, with spacing.</summary>
public abstract class UiStackLayout : UiLayoutGroup
{
    [Saved("spacing")] private float m_spacing;
    [Saved("controlChildWidth")] private bool m_controlChildWidth;
    [Saved("controlChildHeight")] private bool m_controlChildHeight;
    /// <summary>
    /// With expansion on and control off, the defaults, children keep their own sizes but are
    /// spread over equally widened slots.
    /// </summary>
    [Saved("childForceExpandWidth")] private bool m_forceExpandWidth = true;
    [Saved("childForceExpandHeight")] private bool m_forceExpandHeight = true;
    [Saved("reverseArrangement")] private bool m_reverse;

    /// <summary>Space between neighbouring children along the main axis.</summary>
    public float Spacing
    {
        get => m_spacing;
        set => Set(ref m_spacing, value);
    }

    /// <summary>Whether the group sets its children's widths (from their min, preferred and flexible widths).</summary>
    public bool ControlChildWidth
    {
        get => m_controlChildWidth;
        set => Set(ref m_controlChildWidth, value);
    }

    /// <summary>Whether the group sets its children's heights.</summary>
    public bool ControlChildHeight
    {
        get => m_controlChildHeight;
        set => Set(ref m_controlChildHeight, value);
    }

    /// <summary>Whether children share spare width as if each were flexible.</summary>
    public bool ChildForceExpandWidth
    {
        get => m_forceExpandWidth;
        set => Set(ref m_forceExpandWidth, value);
    }

    /// <summary>Whether children share spare height as if each were flexible.</summary>
    public bool ChildForceExpandHeight
    {
        get => m_forceExpandHeight;
        set => Set(ref m_forceExpandHeight, value);
    }

    /// <summary>Lays children out from the last sibling to the first.</summary>
    public bool ReverseArrangement
    {
        get => m_reverse;
        set => Set(ref m_reverse, value);
    }

    /// <summary>True for a column (main axis vertical), false for a row.</summary>
    protected abstract bool IsVertical { get; }

    internal override void CalculateInput(int axis)
    {
        var padding = Padding.Total(axis);
        var control = axis == 0 ? m_controlChildWidth : m_controlChildHeight;
        var expand = axis == 0 ? m_forceExpandWidth : m_forceExpandHeight;
        // True when this axis is not the one children are stacked on: width for a column, height
        // for a row.
        var across = IsVertical ^ (axis == 1);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            var (min, preferred, flexible) = ChildSizes(children[i], axis, control, expand);
            // Across the stack the largest child decides; along it the sizes add up.
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + m_spacing;
                totalPreferred += preferred + m_spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds a spacing after each child, so the last one is taken off: three children
        // of 50 with spacing 10 and padding 20 total 190. Without children only the padding
        // remains.
        if (!across && children.Count > 0)
        {
            totalMin -= m_spacing;
            totalPreferred -= m_spacing;
        }
        SetTotals(axis, totalMin, totalPreferred, totalFlexible);
    }

    internal override void Arrange(int axis)
    {
        var size = OwnRect.Size[axis];
        var control = axis == 0 ? m_controlChildWidth : m_controlChildHeight;
        var expand = axis == 0 ? m_forceExpandWidth : m_forceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var across = IsVertical ^ (axis == 1);
        var children = Children;
        var count = children.Count;
        var padding = Padding;
        if (across)
        {
            var inner = size - padding.Total(axis);
            for (var i = 0; i < count; i++)
            {
                var child = children[i];
                var (min, preferred, flexible) = ChildSizes(child, axis, control, expand);
                // A flexible child takes the whole inner size, others their preferred size cut to
                // fit, but none goes below its minimum. With 200 inside, a preferred 80 stays 80,
                // or becomes 200 when flexible.
                var required = MathF.Max(min, MathF.Min(inner, flexible > 0f ? size : preferred));
                var start = StartOffset(axis, required);
                if (control)
                    SetChildAlongAxis(child, axis, start, required);
                else
                    SetChildAlongAxis(child, axis, start + ((required - child.Size[axis]) * alignment), null);
            }
            return;
        }

        var position = padding.Start(axis);
        var flexibleShare = 0f;
        var surplus = size - TotalPreferred(axis);
        // Spare space either moves the whole block by the alignment, when nothing is flexible, or
        // is divided per flexible unit: 100 spare over a total of 2 gives 50 each. StartOffset
        // adds the padding itself, so it is subtracted from the total first.
        if (surplus > 0f)
        {
            if (TotalFlexible(axis) == 0f)
                position = StartOffset(axis, TotalPreferred(axis) - padding.Total(axis));
            else
                flexibleShare = surplus / TotalFlexible(axis);
        }
        // How far children grow from minimum to preferred: totals of 100 and 200 in a size of 150
        // give 0.5, so a child ranging from 20 to 60 gets 40. Below the total minimum it stays 0
        // and children run past the edge. Equal totals skip the division by zero.
        var minToPreferred = 0f;
        if (TotalMin(axis) != TotalPreferred(axis))
            minToPreferred = FloatMath.Clamp01((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)));
        for (var k = 0; k < count; k++)
        {
            // Reversing changes only which child comes next; positions still advance from the left
            // or top.
            var child = children[m_reverse ? count - 1 - k : k];
            var (min, preferred, flexible) = ChildSizes(child, axis, control, expand);
            var childSize = min + ((preferred - min) * minToPreferred) + (flexible * flexibleShare);
            if (control)
                SetChildAlongAxis(child, axis, position, childSize);
            else
                SetChildAlongAxis(child, axis, position + ((childSize - child.Size[axis]) * alignment), null);
            // Advances by the slot, not the child's own size, so an uncontrolled child still keeps
            // the space expansion gave it.
            position += childSize + m_spacing;
        }
    }

    private static (float Min, float Preferred, float Flexible) ChildSizes(UiRect child, int axis, bool control, bool expand)
    {
        float min, preferred, flexible;
        if (control)
        {
            (min, preferred, flexible) = UiLayout.Sizes(child, axis);
        }
        else
        {
            // A child the group does not size counts at its current size as both minimum and
            // preferred, so its slot cannot shrink below that.
            min = child.Size[axis];
            preferred = min;
            flexible = 0f;
        }
        // Raises flexibility to at least 1; a child that already asks for 3 keeps its larger
        // share.
        if (expand)
            flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }

    private static void Set<T>(ref T field, T value)
    {
        field = value;
        UiChanges.Bump();
    }
}
