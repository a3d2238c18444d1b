using Engine;

namespace Vek;

/// <summary>The pointer ray from the main camera met with the plane through a transform, normal = its up.</summary>
internal static class PanelProjection
{
    private const float NoDirection = 1e-5f;
    private const float Parallel = 1e-6f;

    /// <summary>False when there is no main camera or the ray runs along the plane; a hit behind the camera counts.</summary>
    public static bool TryProject(Transform plane, Vector3 screenPos, out Vector3 world)
    {
        world = Vector3.Zero;
        var camera = Camera.Main;
        if (camera is null)
            return false;
        var ray = camera.ScreenPointToRay(screenPos);
        var d = ray.Direction.Magnitude > NoDirection ? ray.Direction.Normalized : Vector3.Zero;
        var n = plane.Up;
        var along = Vector3.Dot(d, n);
        if (MathF.Abs(along) < Parallel)
            return false;
        world = ray.Origin + (d * (Vector3.Dot(plane.Position - ray.Origin, n) / along));
        return true;
    }
}
