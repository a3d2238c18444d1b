namespace Engine;

/// <summary>What a virtual camera sees through: field of view, orthographic size and clip planes.</summary>
/// <param name="FieldOfView">Vertical field of view in degrees, used by perspective cameras.</param>
/// <param name="OrthographicSize">Half the view's height in world units, used by orthographic cameras.</param>
/// <param name="NearClip">Distance of the near clip plane.</param>
/// <param name="FarClip">Distance of the far clip plane.</param>
public readonly record struct CameraLens(float FieldOfView, float OrthographicSize, float NearClip, float FarClip)
{
    /// <summary>The lens a new virtual camera has: 60°, size 5, clip planes 0.3 and 1000 (the engine camera's own defaults).</summary>
    public static CameraLens Default => new(60f, 5f, 0.3f, 1000f);

    /// <summary>The lens between two others: every value interpolated linearly, t clamped to 0..1.</summary>
    public static CameraLens Lerp(CameraLens from, CameraLens to, float t)
    {
        t = FloatMath.Clamp01(t);
        return new CameraLens(
            FloatMath.LerpUnclamped(from.FieldOfView, to.FieldOfView, t),
            FloatMath.LerpUnclamped(from.OrthographicSize, to.OrthographicSize, t),
            FloatMath.LerpUnclamped(from.NearClip, to.NearClip, t),
            FloatMath.LerpUnclamped(from.FarClip, to.FarClip, t));
    }

    // The same limits the engine camera enforces, checked when the lens is set rather than when the brain applies it.
    internal static CameraLens Check(CameraLens lens)
    {
        if (!(lens.FieldOfView > 0f && lens.FieldOfView < 180f))
            throw new ArgumentOutOfRangeException(nameof(lens), lens.FieldOfView, "A lens's field of view is a vertical angle between 0 and 180 degrees, exclusive.");
        if (!(lens.OrthographicSize > 0f) || float.IsInfinity(lens.OrthographicSize))
            throw new ArgumentOutOfRangeException(nameof(lens), lens.OrthographicSize, "A lens's orthographic size must be a finite number above 0.");
        if (!(lens.NearClip > 0f) || !(lens.FarClip > lens.NearClip) || float.IsInfinity(lens.FarClip))
            throw new ArgumentOutOfRangeException(nameof(lens), (lens.NearClip, lens.FarClip), "A lens needs a near clip above 0 and a finite far clip beyond it.");
        return lens;
    }
}
