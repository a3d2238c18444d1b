namespace Engine;

/// <summary>A blend between two virtual cameras: its style, its time in seconds and, for <see cref="CameraBlendStyle.Custom"/>, its curve.</summary>
public readonly record struct CameraBlend
{
    /// <summary>Creates a blend.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The time is negative or not finite, or the style is not a defined one.</exception>
    public CameraBlend(CameraBlendStyle style, float time, Curve? customCurve = null)
    {
        if (!Enum.IsDefined(style))
            throw new ArgumentOutOfRangeException(nameof(style), style, "Use a defined blend style: 0 cut to 7 custom.");
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "A blend time is a finite number of seconds, 0 or more.");
        Style = style;
        Time = time;
        CustomCurve = customCurve;
    }

    /// <summary>A cut: no blend at all.</summary>
    public static CameraBlend Cut => default;

    /// <summary>How the blend moves.</summary>
    public CameraBlendStyle Style { get; }

    /// <summary>The blend's time in seconds as set (a cut keeps it but takes none).</summary>
    public float Time { get; }

    /// <summary>The curve a <see cref="CameraBlendStyle.Custom"/> blend follows over 0..1; null means linear.</summary>
    public Curve? CustomCurve { get; }

    /// <summary>Seconds the blend actually takes: 0 for a cut, else <see cref="Time"/>.</summary>
    public float Duration => Style == CameraBlendStyle.Cut ? 0f : Time;

    /// <summary>How far from the old camera toward the new one the blend is at a fraction of its time, 0..1.</summary>
    public float Weight(float t)
    {
        t = FloatMath.Clamp01(t);
        var u = 1f - t;
        return Style switch
        {
            CameraBlendStyle.Cut => 1f,
            CameraBlendStyle.EaseInOut => t * t * (3f - (2f * t)),
            CameraBlendStyle.EaseIn => t * t,
            CameraBlendStyle.EaseOut => 1f - (u * u),
            CameraBlendStyle.HardIn => t * t * t,
            CameraBlendStyle.HardOut => 1f - (u * u * u),
            CameraBlendStyle.Custom when CustomCurve is { Length: > 0 } curve => FloatMath.Clamp01(curve.Evaluate(t)),
            _ => t,
        };
    }
}
