namespace Engine;

/// <summary>One key of a <see cref="Curve"/>: a value at a time plus the slopes arriving at and leaving it.</summary>
public struct Keyframe : IEquatable<Keyframe>
{
    /// <summary>Key with flat (zero) tangents.</summary>
    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    /// <summary>Key with explicit tangents (value per unit time); an infinite tangent makes the segment a step.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    /// <summary>When the key sits.</summary>
    public float Time { get; set; }

    /// <summary>The curve's value at <see cref="Time"/>.</summary>
    public float Value { get; set; }

    /// <summary>Slope arriving from the previous key.</summary>
    public float InTangent { get; set; }

    /// <summary>Slope leaving towards the next key.</summary>
    public float OutTangent { get; set; }

    /// <summary>Exact equality of all four numbers.</summary>
    public static bool operator ==(Keyframe a, Keyframe b) => a.Equals(b);

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(Keyframe a, Keyframe b) => !a.Equals(b);

    /// <inheritdoc/>
    public readonly bool Equals(Keyframe other)
        => Time.Equals(other.Time) && Value.Equals(other.Value) && InTangent.Equals(other.InTangent) && OutTangent.Equals(other.OutTangent);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Keyframe other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(Time, Value, InTangent, OutTangent);
}
