/*
 * Compares canvases by sorting order and settles ties by tree position; a negative result puts the
 * first argument earlier. CompareHierarchy lifts the deeper transform to the other's depth, then
 * climbs both together until they share a parent, where sibling index decides.
 */
namespace Engine;

// Draw and hit order between canvases: sorting order first, then hierarchy order (an ancestor before its descendants,
// siblings by index, roots by scene and root index).
internal static class UiDrawOrder
{
    public static int Compare(UiCanvas a, UiCanvas b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : CompareHierarchy(a.Transform, b.Transform);
    }

    public static int CompareHierarchy(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        int depthA = Depth(a), depthB = Depth(b);
        Transform x = a, y = b;
        for (var d = depthA; d > depthB; d--)
            x = x.m_parent!;
        for (var d = depthB; d > depthA; d--)
            y = y.m_parent!;
        // Meeting here means one is the other's ancestor, so the one that started deeper comes
        // later.
        if (ReferenceEquals(x, y))
            return depthA > depthB ? 1 : -1;
        // Also ends at two separate roots, as both parents are then null.
        while (!ReferenceEquals(x.m_parent, y.m_parent))
        {
            x = x.m_parent!;
            y = y.m_parent!;
        }
        if (x.m_parent is { } parent)
            return parent.m_children.IndexOf(x).CompareTo(parent.m_children.IndexOf(y));
        var sceneX = x.Owner.m_scene;
        var sceneY = y.Owner.m_scene;
        // An object without a scene sorts as int.MaxValue, after those in scenes with lower
        // handles.
        if (!ReferenceEquals(sceneX, sceneY))
            return (sceneX?.Handle ?? int.MaxValue).CompareTo(sceneY?.Handle ?? int.MaxValue);
        return sceneX is null ? x.Owner.InstanceId.CompareTo(y.Owner.InstanceId) : sceneX.RootIndexOf(x.Owner).CompareTo(sceneX.RootIndexOf(y.Owner));
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.m_parent; p is not null; p = p.m_parent)
            d++;
        return d;
    }
}
