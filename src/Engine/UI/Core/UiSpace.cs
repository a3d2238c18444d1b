namespace Engine;

/// <summary>Conversions between screen pixels (origin bottom-left) and UI rectangles, through a camera or, for overlays, none.</summary>
/// <remarks>A null camera means an overlay canvas, whose world units are screen pixels in the plane z = 0.</remarks>
public static class UiSpace
{
    /// <summary>The point of the rectangle's plane under a screen point, in the rectangle's local space; false when the ray misses the plane.</summary>
    public static bool ScreenPointToLocalPointInRectangle(UiRect rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out var world))
        {
            localPoint = Vector2.Zero;
            return false;
        }
        var local = rect.Transform.InverseTransformPoint(world);
        localPoint = new Vector2(local.x, local.y);
        return true;
    }

    /// <summary>True when the screen point falls inside the rectangle, seen through the camera.</summary>
    public static bool RectangleContainsScreenPoint(UiRect rect, Vector2 screenPoint, Camera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && Contains(rect.Rect, local);

    /// <summary>The world point of the rectangle's plane under a screen point; false when the ray misses the plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(UiRect rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var ray = ScreenRay(camera, screenPoint);
        var t = rect.Transform;
        var plane = new Plane(t.Rotation * Vector3.Forward, t.Position);
        if (plane.Raycast(ray, out var enter))
        {
            worldPoint = ray.GetPoint(enter);
            return true;
        }
        worldPoint = Vector3.Zero;
        return false;
    }

    /// <summary>The screen point (pixels, bottom-left origin) a world point is seen at; with no camera the world point's x and y.</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null || camera.IsDestroyed)
            return new Vector2(worldPoint.x, worldPoint.y);
        var s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.x, s.y);
    }

    /// <summary>The ray through a screen point: from the camera, or straight along +z for overlays.</summary>
    public static Ray ScreenRay(Camera? camera, Vector2 screenPoint)
    {
        if (camera is null || camera.IsDestroyed)
            return new Ray(new Vector3(screenPoint.x, screenPoint.y, -100000f), Vector3.Forward);
        return camera.ScreenPointToRay(new Vector3(screenPoint.x, screenPoint.y, 0f));
    }

    /// <summary>Inclusive containment, so a point on the edge of a rectangle counts as inside.</summary>
    internal static bool Contains(Rect r, Vector2 p) => p.x >= r.xMin && p.x <= r.xMax && p.y >= r.yMin && p.y <= r.yMax;
}
