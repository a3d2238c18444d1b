namespace Engine;

/// <summary>Space kept free inside the edges of a layout group, in canvas units.</summary>
[Serializable]
public struct UiPadding : IEquatable<UiPadding>
{
    [Saved("left")] private float m_left;
    [Saved("right")] private float m_right;
    [Saved("top")] private float m_top;
    [Saved("bottom")] private float m_bottom;

    /// <summary>Makes a padding.</summary>
    public UiPadding(float left, float right, float top, float bottom)
    {
        m_left = left;
        m_right = right;
        m_top = top;
        m_bottom = bottom;
    }

    /// <summary>The same padding on every side.</summary>
    public static UiPadding All(float value) => new(value, value, value, value);

    /// <summary>Space inside the left edge.</summary>
    public float Left
    {
        readonly get => m_left;
        set => m_left = value;
    }

    /// <summary>Space inside the right edge.</summary>
    public float Right
    {
        readonly get => m_right;
        set => m_right = value;
    }

    /// <summary>Space inside the top edge.</summary>
    public float Top
    {
        readonly get => m_top;
        set => m_top = value;
    }

    /// <summary>Space inside the bottom edge.</summary>
    public float Bottom
    {
        readonly get => m_bottom;
        set => m_bottom = value;
    }

    /// <summary>Left plus right.</summary>
    public readonly float Horizontal => m_left + m_right;

    /// <summary>Top plus bottom.</summary>
    public readonly float Vertical => m_top + m_bottom;

    /// <summary>True when equal.</summary>
    public static bool operator ==(UiPadding a, UiPadding b) => a.Equals(b);

    /// <summary>True when different.</summary>
    public static bool operator !=(UiPadding a, UiPadding b) => !a.Equals(b);

    /// <inheritdoc/>
    public readonly bool Equals(UiPadding other) =>
        m_left.Equals(other.m_left) && m_right.Equals(other.m_right) && m_top.Equals(other.m_top) && m_bottom.Equals(other.m_bottom);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is UiPadding other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(m_left, m_right, m_top, m_bottom);

    internal readonly float Start(int axis) => axis == 0 ? m_left : m_top;

    internal readonly float Total(int axis) => axis == 0 ? Horizontal : Vertical;
}
