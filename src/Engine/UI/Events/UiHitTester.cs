namespace Engine;

/// <summary>Makes its canvas hit-testable: finds the canvas's graphics under a screen point, front to back.</summary>
/// <remarks>
/// A graphic is hit when it is drawn, enabled and active, a raycast target, its rectangle contains the point (seen
/// through the canvas's event camera), its own shape test agrees, no fade group above it lets rays through, and no
/// clipping rectangle above it cuts the point away. A canvas without a hit tester is never hit.
/// </remarks>
[RequiresComponent(typeof(UiCanvas))]
public sealed class UiHitTester : Component
{
    /// <summary>The canvas this tester serves.</summary>
    public UiCanvas Canvas => Owner.GetComponent<UiCanvas>() ?? Owner.AddComponent<UiCanvas>();

    /// <summary>The camera screen points are seen through: null for an overlay canvas.</summary>
    public Camera? EventCamera => Canvas.EventCamera;

    /// <summary>Adds the canvas's graphics under the screen point to the list, front to back; the list is not cleared.</summary>
    public void Raycast(Vector2 screenPoint, List<UiHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var canvas = Owner.GetComponent<UiCanvas>();
        if (canvas is not { IsActiveAndEnabled: true })
            return;
        var mode = canvas.RenderMode;
        var camera = canvas.EventCamera;
        if (mode == UiRenderMode.World && camera is null)
            return; // a world-space canvas is only seen through a camera
        if (camera is not null && !Inside(camera.PixelRect, screenPoint))
            return;
        var graphics = canvas.GetGraphics();
        var order = canvas.SortingOrder;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var graphic = graphics[i];
            if (!IsCandidate(graphic))
                continue;
            var rect = graphic.UiRect;
            if (!UiSpace.ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world))
                continue;
            var local = rect.Transform.InverseTransformPoint(world);
            if (!Inside(rect.Rect, new Vector2(local.x, local.y))
                || !graphic.IsHitAt(screenPoint, camera)
                || UiFadeGroup.IsRaycastBlocked(graphic.Owner)
                || !UiClip.IsVisibleAt(graphic, screenPoint, camera))
                continue;
            var distance = 0f;
            if (camera is not null)
            {
                distance = Vector3.Dot(world - camera.Transform.Position, camera.Transform.Forward);
                if (distance <= 0f)
                    continue;
            }
            results.Add(new UiHit(graphic.Owner, graphic, this, distance, graphic.Depth, order, screenPoint, world));
        }
    }

    // Inclusive, so a point on an edge counts as inside.
    internal static bool Inside(Rect r, Vector2 p) => p.x >= r.xMin && p.x <= r.xMax && p.y >= r.yMin && p.y <= r.yMax;

    private static bool IsCandidate(UiGraphic graphic) =>
        graphic.IsAlive() && graphic.IsActiveAndEnabled && graphic.RaycastTarget && graphic.Depth >= 0;
}
