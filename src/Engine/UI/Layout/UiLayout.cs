namespace Engine;

/// <summary>Layout on request: rebuild a subtree now, and the minimum, preferred and flexible sizes layout reads for a rectangle.</summary>
public static class UiLayout
{
    /// <summary>Runs the groups and fitters in the rectangle's subtree now and places everything in it.</summary>
    public static void RebuildNow(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        UiLayoutEngine.Rebuild(rect);
        rect.PlaceTree();
    }

    /// <summary>Asks for layout at the next Layout stage (any UI property change does this already).</summary>
    public static void MarkForRebuild(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        UiChanges.Bump();
    }

    /// <summary>The minimum width layout reads for the rectangle (its groups' children measured first).</summary>
    public static float MinWidth(UiRect rect) => Query(rect, 0).Min;

    /// <summary>The preferred width layout reads for the rectangle.</summary>
    public static float PreferredWidth(UiRect rect) => Query(rect, 0).Preferred;

    /// <summary>The flexible width layout reads for the rectangle.</summary>
    public static float FlexibleWidth(UiRect rect) => Query(rect, 0).Flexible;

    /// <summary>The minimum height layout reads for the rectangle (at its current width).</summary>
    public static float MinHeight(UiRect rect) => Query(rect, 1).Min;

    /// <summary>The preferred height layout reads for the rectangle (at its current width).</summary>
    public static float PreferredHeight(UiRect rect) => Query(rect, 1).Preferred;

    /// <summary>The flexible height layout reads for the rectangle.</summary>
    public static float FlexibleHeight(UiRect rect) => Query(rect, 1).Flexible;

    /// <summary>The preferred size on one axis.</summary>
    public static float PreferredSize(UiRect rect, RectAxis axis) => Query(rect, (int)axis).Preferred;

    /// <summary>The minimum size on one axis.</summary>
    public static float MinSize(UiRect rect, RectAxis axis) => Query(rect, (int)axis).Min;

    private static (float Min, float Preferred, float Flexible) Query(UiRect rect, int axis)
    {
        ArgumentNullException.ThrowIfNull(rect);
        UiLayoutEngine.CalculateInputs(rect, axis);
        return Sizes(rect, axis);
    }

    // What the object's size sources say, as of their last calculation: the highest priority with a say wins, ties take the larger.
    internal static (float Min, float Preferred, float Flexible) Sizes(UiRect rect, int axis)
    {
        float min = 0f, preferred = 0f, flexible = 0f;
        int minPriority = int.MinValue, preferredPriority = int.MinValue, flexiblePriority = int.MinValue;
        var components = rect.Owner.m_components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IUiLayoutSource source || !components[i].Enabled || components[i].IsDestroyed)
                continue;
            var priority = source.LayoutPriority;
            Take(source.MinSize(axis), priority, ref min, ref minPriority);
            Take(source.PreferredSize(axis), priority, ref preferred, ref preferredPriority);
            Take(source.FlexibleSize(axis), priority, ref flexible, ref flexiblePriority);
        }
        return (min, MathF.Max(min, preferred), flexible);
    }

    private static void Take(float value, int priority, ref float best, ref int bestPriority)
    {
        if (!(value >= 0f))
            return;
        if (priority > bestPriority)
        {
            best = value;
            bestPriority = priority;
        }
        else if (priority == bestPriority)
        {
            best = MathF.Max(best, value);
        }
    }
}
