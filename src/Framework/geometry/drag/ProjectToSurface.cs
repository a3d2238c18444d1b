using Engine;

namespace Vek;

/// <summary>Drops <see cref="projTarget"/> onto the collider below (or behind, seen from the camera) its own object, tilted to the normal.</summary>
public sealed class ProjectToSurface : Component
{
    private const float NoDirection = 1e-5f;

    public LayerMask projMask;
    public Transform? projTarget;
    public EProjectDirection projDirection = EProjectDirection.TransformUp;
    public float projDistance = 50f;
    public bool isUpNormal = true;
    public bool isUpLerp = true;
    public float upLerpSpeed = 5f;
    [NotSaved] public Transform? _self;

    /// <summary>Places the target on the hit point; false, leaving it untouched, when nothing was hit.</summary>
    public bool Project()
    {
        if (projMask.Value == 0 || projTarget is null)
            return false;
        _self ??= Transform;
        var d = Direction();
        if (d == Vector3.Zero)
            return false;
        var ray = new Ray(_self.Position - (d * projDistance), d);
        if (!PhysicsWorld.Raycast(ray, out var hit, 2f * projDistance, projMask))
            return false;
        projTarget.Position = hit.Point;
        if (isUpNormal)
        {
            var u = projTarget.Up;
            projTarget.Up = isUpLerp ? u + ((hit.Normal - u) * FloatMath.Clamp01(upLerpSpeed * Clock.DeltaTime)) : hit.Normal;
        }
        return true;
    }

    private Vector3 Direction()
    {
        if (projDirection != EProjectDirection.CameraPos)
            return -_self!.Up;
        var camera = Camera.Main;
        if (camera is null)
            return Vector3.Zero;
        var d = _self!.Position - camera.Transform.Position;
        return d.Magnitude > NoDirection ? d.Normalized : Vector3.Zero;
    }
}
