using Engine;

namespace Vek;

/// <summary>Conversions between screen, world and UI-canvas positions.</summary>
public static class CoordinateHelper
{
    // Below this the ray runs along the plane and meets it nowhere useful.
    private const float ParallelEpsilon = 1e-6f;

    /// <summary>Where the ray through the screen point meets the plane through the follower that faces the camera.</summary>
    /// <remarks>A ray parallel to that plane (never for a camera looking at it) leaves the follower where it is.</remarks>
    public static Vector3 WorldFollowMousePos(Transform follower, Camera renderCam, Vector3 mousePosition)
    {
        ArgumentNullException.ThrowIfNull(follower);
        ArgumentNullException.ThrowIfNull(renderCam);
        var ray = renderCam.ScreenPointToRay(mousePosition);
        var back = -renderCam.Transform.Forward;
        var denominator = Vector3.Dot(ray.Direction, back);
        if (MathF.Abs(denominator) < ParallelEpsilon)
            return follower.Position;
        var t = Vector3.Dot(follower.Position - ray.Origin, back) / denominator;
        return ray.Origin + (ray.Direction * t);
    }

    /// <summary>A world position as a point of the canvas: screen pixels for an overlay, else local to the canvas's rectangle.</summary>
    public static Vector2 WorldToUGUIPos(Camera worldCam, Vector3 targetWorldPos, UiCanvas canvas, Camera? uiCam)
    {
        ArgumentNullException.ThrowIfNull(worldCam);
        ArgumentNullException.ThrowIfNull(canvas);
        Vector2 screen = worldCam.WorldToScreenPoint(targetWorldPos);
        if (canvas.RenderMode == UiRenderMode.Overlay)
            return screen;
        var rect = canvas.Owner.GetOrAddComponent<UiRect>();
        UiSpace.ScreenPointToLocalPointInRectangle(rect, screen, uiCam, out var local);
        return local;
    }
}
