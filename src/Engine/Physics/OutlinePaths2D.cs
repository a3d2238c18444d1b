namespace Engine;

/// <summary>The outline of a flat shape as closed paths of local 2D points; data only (nothing collides with it).</summary>
/// <remarks>Tools trace a sprite's outline into it and lay markers along the paths; <see cref="DistanceThreshold"/> is the tracer's point spacing.</remarks>
public sealed class OutlinePaths2D : Component
{
    [Saved("paths")] private List<OutlinePath2D> m_paths = new();
    [Saved("distanceThreshold")] private float m_distanceThreshold = 1f;

    /// <summary>Number of paths.</summary>
    public int PathCount
    {
        get => m_paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (m_paths.Count > value)
                m_paths.RemoveAt(m_paths.Count - 1);
            while (m_paths.Count < value)
                m_paths.Add(new OutlinePath2D());
        }
    }

    /// <summary>Minimum spacing of traced points, in local units (0 keeps every point).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is negative or not finite.</exception>
    public float DistanceThreshold
    {
        get => m_distanceThreshold;
        set => m_distanceThreshold = float.IsFinite(value) && value >= 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A distance threshold is a finite number of local units, 0 or more.");
    }

    /// <summary>A copy of one path's points.</summary>
    public Vector2[] GetPath(int index) => [.. Path(index).points];

    /// <summary>Replaces one path's points (a copy is kept).</summary>
    public void SetPath(int index, ReadOnlySpan<Vector2> points) => Path(index).points = points.ToArray();

    private OutlinePath2D Path(int index)
    {
        if ((uint)index >= (uint)m_paths.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {m_paths.Count} outline paths: set PathCount first.");
        return m_paths[index];
    }
}
