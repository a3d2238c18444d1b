namespace Engine;

/// <summary>Waypoints in world space for a path tween, kept in scene data (a record of <see cref="TweenPathMover"/>).</summary>
/// <remarks>The path runs from where the mover stands when it first plays, through every waypoint in order, as a Catmull-Rom curve.</remarks>
public sealed class TweenPath
{
    [Saved("points")] private Vector3[] m_points = [];
    [Saved("resolution")] private int m_resolution = 10;

    /// <summary>Copy of the waypoints in order; setting copies the given ones.</summary>
    public Vector3[] Points
    {
        get => [.. m_points];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            m_points = [.. value];
        }
    }

    /// <summary>Number of waypoints.</summary>
    public int Count => m_points.Length;

    /// <summary>Straight pieces per curve segment (10 by default).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is below 1.</exception>
    public int Resolution
    {
        get => m_resolution;
        set => m_resolution = value >= 1
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The resolution (points per segment) must be at least 1.");
    }

    internal IReadOnlyList<Vector3> PointsView => m_points;
}
