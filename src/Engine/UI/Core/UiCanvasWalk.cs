/*
 * Collect and Paint run the same traversal through Run, so hit lists and drawing agree on graphic
 * order; only Paint touches the batch. Run resets the per-run fields, seeds alpha and clip from
 * the ancestors, then Walk recurses through active children, passing world matrix, alpha and clip
 * by value so siblings cannot affect each other. The shared instance keeps its run state in
 * fields, so one run has to finish before the next starts.
 */
namespace Engine;

// Walks the tree of one sorting canvas (a root, or a nested canvas that overrides sorting) in hierarchy order: numbers its
// graphics back to front, fills each nearest canvas's graphic list and, when painting, draws them into the canvas's batch with
// the fade-group alpha and the clip rectangle of the masks above them carried down the walk.
internal sealed class UiCanvasWalk
{
    public static readonly UiCanvasWalk Shared = new();

    private readonly UiPainter m_painter = new(new Draw2DBatch());
    /// <summary>
    /// Scratch buffer overwritten by each ScreenRect call, which saves an allocation per mask.
    /// </summary>
    private readonly Vector3[] m_corners = new Vector3[4];
    private UiCanvas m_sorting = null!;
    private Camera? m_camera;
    private bool m_paint;
    /// <summary>
    /// Next number to hand out. It runs on through nested canvases that do not override sorting,
    /// because they draw into the same batch.
    /// </summary>
    private int m_depth;

    public void Collect(UiCanvas sorting) => Run(sorting, paint: false);

    public void Paint(UiCanvas sorting) => Run(sorting, paint: true);

    private void Run(UiCanvas sorting, bool paint)
    {
        m_sorting = sorting;
        m_paint = paint;
        m_depth = 0;
        // Has to precede ClipAbove and Walk, since ScreenRect projects through this field.
        m_camera = CameraFor(sorting);
        if (paint)
        {
            sorting.m_batch.Clear();
            sorting.m_batch.SortingOrder = sorting.SortingOrder;
        }
        sorting.m_graphics.Clear();
        sorting.m_graphicsVersion = UiChanges.Version;

        // Groups and masks above a nested sorting canvas still apply to it.
        var alpha = 1f;
        Rect? clip = null;
        if (sorting.Transform.m_parent is { } above)
        {
            // Starts at the parent, because Walk applies the canvas object's own group itself;
            // starting at the canvas would count that group twice.
            alpha = UiFadeGroup.AlphaAt(above.Owner);
            if (paint)
                clip = ClipAbove(above);
        }
        var world = sorting.Transform.LocalToWorldMatrix;
        Walk(sorting.Transform, sorting, world, alpha, clip);
    }

    // World canvases need a camera to be seen through; without one they are not drawn (their hit lists still fill).
    internal static Camera? CameraFor(UiCanvas sorting) => sorting.RenderMode switch
    {
        UiRenderMode.Overlay => null,
        UiRenderMode.Camera => sorting.RootCanvas.WorldCamera,
        _ => sorting.RootCanvas.WorldCamera ?? Camera.Main,
    };

    private void Walk(Transform t, UiCanvas nearest, in Matrix4x4 world, float alpha, Rect? clip)
    {
        var obj = t.Owner;
        var components = obj.m_components;
        UiStencilMask? stencil = null;
        var clips = false;
        // Groups and masks are gathered before any graphic is handled, so a fade group listed
        // after a graphic on the same object still fades it.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiFadeGroup { IsActiveAndEnabled: true } group:
                    // With 0.5 inherited and a group alpha of 0.8, the result is 0.4, or 0.8 when
                    // the group ignores its parents.
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case UiStencilMask { IsActiveAndEnabled: true } mask:
                    stencil = mask;
                    clips = true;
                    break;
                case UiClip { IsActiveAndEnabled: true }:
                    clips = true;
                    break;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic { IsActiveAndEnabled: true } graphic)
                continue;
            // Numbered and listed even when the paint test below rejects it, so a fully faded or
            // hidden mask graphic keeps its place and numbers match between Collect and Paint.
            graphic.m_depth = m_depth++;
            nearest.m_graphics.Add(graphic);
            if (m_paint && alpha > 0f && (stencil is null || stencil.ShowMaskGraphic) && (m_camera is not null || m_sorting.RenderMode != UiRenderMode.World))
                PaintOne(graphic, world, alpha, clip);
        }

        // Narrowed only after the object's own graphics are painted, so a mask clips its children
        // and not itself. Without a UiRect there is no area to clip to and the inherited clip
        // passes on unchanged.
        if (clips && m_paint && obj.GetComponent<UiRect>() is { } rect)
            clip = Intersect(clip, ScreenRect(rect, world));

        var children = t.m_children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var childObj = child.Owner;
            if (!childObj.ActiveInHierarchy)
                continue;
            // Extends the parent's matrix by one local step, which avoids climbing to the root
            // again for each child.
            var childWorld = world * Matrix4x4.TRS(child.LocalPosition, child.LocalRotation, child.LocalScale);
            var childNearest = nearest;
            if (childObj.GetComponent<UiCanvas>() is { Enabled: true } nested)
            {
                if (nested.OverrideSorting)
                    continue; // draws as its own batch
                // Run clears only the sorting canvas's list, so a nested canvas's list is emptied
                // here before its subtree refills it. A disabled nested canvas is not matched, and
                // its graphics go to the enclosing one.
                nested.m_graphics.Clear();
                nested.m_graphicsVersion = UiChanges.Version;
                childNearest = nested;
            }
            Walk(child, childNearest, childWorld, alpha, clip);
        }
    }

    private void PaintOne(UiGraphic graphic, in Matrix4x4 world, float alpha, Rect? clip)
    {
        m_painter.Begin(m_sorting.m_batch, world, m_camera, alpha, graphic.Material, clip);
        try
        {
            graphic.Paint(m_painter);
        }
#pragma warning disable CA1031 // one failing graphic is logged; the rest of the canvas still draws
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
        }
    }

    /// <summary>
    /// Axis-aligned bounds of the four projected corners, so a rotated mask clips to its bounding
    /// box: a 100 by 100 square turned 45 degrees on screen clips about 141 by 141.
    /// </summary>
    private Rect ScreenRect(UiRect rect, in Matrix4x4 world)
    {
        rect.GetLocalCorners(m_corners);
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var i = 0; i < 4; i++)
        {
            var w = world.MultiplyPoint3x4(m_corners[i]);
            var s = UiSpace.WorldToScreenPoint(m_camera, w);
            minX = MathF.Min(minX, s.x);
            minY = MathF.Min(minY, s.y);
            maxX = MathF.Max(maxX, s.x);
            maxY = MathF.Max(maxY, s.y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    private Rect? ClipAbove(Transform above)
    {
        Rect? clip = null;
        for (var t = above; t is not null; t = t.m_parent)
        {
            if (UiClip.ClipsChildren(t.Owner) && t.Owner.GetComponent<UiRect>() is { } rect)
                clip = Intersect(clip, ScreenRect(rect, t.LocalToWorldMatrix));
        }
        return clip;
    }

    /// <summary>
    /// A null first rectangle means unclipped. Disjoint inputs collapse to zero size instead of
    /// inverting: x ranges 0..10 and 20..30 give xMin 20 and xMax max(20, 10) = 20.
    /// </summary>
    private static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not { } r)
            return b;
        var xMin = MathF.Max(r.xMin, b.xMin);
        var yMin = MathF.Max(r.yMin, b.yMin);
        var xMax = MathF.Max(xMin, MathF.Min(r.xMax, b.xMax));
        var yMax = MathF.Max(yMin, MathF.Min(r.yMax, b.yMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
