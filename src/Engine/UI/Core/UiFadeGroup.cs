namespace Engine;

/// <summary>Fades, disables or lets rays through a whole UI subtree: alpha multiplies down the tree, and any group can stop hits or interaction below it.</summary>
public sealed class UiFadeGroup : Component
{
    [Saved("alpha")] private float m_alpha = 1f;
    [Saved("interactable")] private bool m_interactable = true;
    [Saved("blocksRaycasts")] private bool m_blocksRaycasts = true;
    [Saved("ignoreParentGroups")] private bool m_ignoreParentGroups;

    /// <summary>Opacity multiplied into every graphic below (and into nested groups), clamped to 0..1.</summary>
    public float Alpha
    {
        get => m_alpha;
        set => m_alpha = FloatMath.Clamp01(value);
    }

    /// <summary>When false, widgets below do not react.</summary>
    public bool Interactable
    {
        get => m_interactable;
        set => m_interactable = value;
    }

    /// <summary>When false, graphics below are not hit by pointer rays (they pass to what lies beneath).</summary>
    public bool BlocksRaycasts
    {
        get => m_blocksRaycasts;
        set => m_blocksRaycasts = value;
    }

    /// <summary>When true, groups above this one do not affect it or anything below it.</summary>
    public bool IgnoreParentGroups
    {
        get => m_ignoreParentGroups;
        set => m_ignoreParentGroups = value;
    }

    /// <summary>True when an enabled group at or above the object stops pointer rays (up to a group that ignores its parents).</summary>
    public static bool IsRaycastBlocked(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (var t = obj.Transform; t is not null; t = t.m_parent)
        {
            if (t.Owner.GetComponent<UiFadeGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            if (!group.m_blocksRaycasts)
                return true;
            if (group.m_ignoreParentGroups)
                break;
        }
        return false;
    }

    /// <summary>True unless an enabled group at or above the object is not interactable (up to a group that ignores its parents).</summary>
    public static bool IsInteractable(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        for (var t = obj.Transform; t is not null; t = t.m_parent)
        {
            if (t.Owner.GetComponent<UiFadeGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            if (!group.m_interactable)
                return false;
            if (group.m_ignoreParentGroups)
                break;
        }
        return true;
    }

    /// <summary>The product of the alphas of the enabled groups at or above the object (up to a group that ignores its parents).</summary>
    public static float AlphaAt(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.m_parent)
        {
            if (t.Owner.GetComponent<UiFadeGroup>() is not { IsActiveAndEnabled: true } group)
                continue;
            alpha *= group.m_alpha;
            if (group.m_ignoreParentGroups)
                break;
        }
        return alpha;
    }
}
