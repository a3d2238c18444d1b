namespace Engine;

/// <summary>Tween calls on transforms: moves, rotations and scales; each tween's target is the transform.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new Vector3Tween(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);
    }

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new Vector3Tween(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);
    }

    /// <summary>Moves the local x to <paramref name="end"/>, leaving y and z to others.</summary>
    public static Tween LocalMoveXTo(this Transform transform, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new FloatTween(() => transform.LocalPosition.x, x =>
        {
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector3(x, p.y, p.z);
        }, end, duration).SetTarget(transform);
    }

    /// <summary>Moves the local y by <paramref name="offset"/> from where it is when the tween begins (a relative move).</summary>
    public static Tween LocalMoveYBy(this Transform transform, float offset, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new FloatTween(() => transform.LocalPosition.y, y =>
        {
            var p = transform.LocalPosition;
            transform.LocalPosition = new Vector3(p.x, y, p.z);
        }, offset, duration).SetTarget(transform).SetRelative();
    }

    /// <summary>Turns the world rotation toward Euler angles in degrees, in the given way.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 endAngles, float duration, RotateKind kind = RotateKind.Fast) =>
        new RotationTween(transform, endAngles, duration, kind, world: true);

    /// <summary>Turns the local rotation toward Euler angles in degrees, in the given way.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 endAngles, float duration, RotateKind kind = RotateKind.Fast) =>
        new RotationTween(transform, endAngles, duration, kind, world: false);

    /// <summary>Scales the local scale to <paramref name="end"/> on every axis.</summary>
    public static Tween ScaleTo(this Transform transform, float end, float duration) => ScaleTo(transform, new Vector3(end, end, end), duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return new Vector3Tween(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);
    }
}
