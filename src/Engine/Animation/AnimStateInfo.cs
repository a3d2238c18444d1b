namespace Engine;

/// <summary>What a layer plays: a state's name hash, clip length, normalized time, speed and loop flag; the default value means no state.</summary>
public readonly struct AnimStateInfo : IEquatable<AnimStateInfo>
{
    private readonly string? m_name;
    private readonly string? m_layerName;

    internal AnimStateInfo(string name, string layerName, int shortNameHash, float length, float normalizedTime, float speed, bool loop)
    {
        m_name = name;
        m_layerName = layerName;
        ShortNameHash = shortNameHash;
        Length = length;
        NormalizedTime = normalizedTime;
        Speed = speed;
        Loop = loop;
    }

    /// <summary>Stable hash of the state's name (<see cref="Animator.StringToHash"/>); 0 for no state.</summary>
    public int ShortNameHash { get; }

    /// <summary>Length in seconds of the state's clip at speed 1 (1 for a state without a clip, 0 for no state).</summary>
    public float Length { get; }

    /// <summary>Passes played: 0 at the start, 1 after one full pass; it keeps growing past 1 (looping or not).</summary>
    public float NormalizedTime { get; }

    /// <summary>The state's own speed (the animator's speed multiplies it).</summary>
    public float Speed { get; }

    /// <summary>Whether the state wraps around.</summary>
    public bool Loop { get; }

    /// <summary>True for a real state (not the default value).</summary>
    public bool IsValid => m_name is not null;

    /// <summary>True when <paramref name="name"/> is the state's name or its full name "layer.state".</summary>
    public bool IsName(string name)
    {
        if (m_name is null || name is null)
            return false;
        if (name == m_name)
            return true;
        var layer = m_layerName ?? "";
        return name.Length == layer.Length + 1 + m_name.Length
            && name.StartsWith(layer, StringComparison.Ordinal)
            && name[layer.Length] == '.'
            && name.EndsWith(m_name, StringComparison.Ordinal);
    }

    /// <summary>Equal when every reported value and the state name match.</summary>
    public bool Equals(AnimStateInfo other) =>
        m_name == other.m_name && m_layerName == other.m_layerName && ShortNameHash == other.ShortNameHash
        && Length.Equals(other.Length) && NormalizedTime.Equals(other.NormalizedTime) && Speed.Equals(other.Speed) && Loop == other.Loop;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is AnimStateInfo other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(m_name, ShortNameHash, NormalizedTime);

    /// <summary>Equality of two infos.</summary>
    public static bool operator ==(AnimStateInfo left, AnimStateInfo right) => left.Equals(right);

    /// <summary>Inequality of two infos.</summary>
    public static bool operator !=(AnimStateInfo left, AnimStateInfo right) => !left.Equals(right);

    /// <inheritdoc />
    public override string ToString() => m_name is null
        ? "(no state)"
        : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{m_layerName}.{m_name} t={NormalizedTime:0.###}");
}
