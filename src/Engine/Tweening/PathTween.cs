/*
 * Drives a transform's world position along a curve that is built only when the tween begins. The
 * constructor checks and stores its inputs, OnBegin fixes the start and builds the sampler, and
 * Apply turns each eased progress into a position. Tween runs OnBegin before any Apply, which is
 * why the path can be null until then.
 */
namespace Engine;

// Moves a transform's world position along a Catmull-Rom path from where it stands (or a given start) through waypoints.
internal sealed class PathTween : Tween
{
    private readonly Transform m_transform;
    private readonly Vector3[] m_waypoints;
    private readonly int m_resolution;
    private readonly Vector3? m_start;
    private PathSampler? m_path;

    public PathTween(Transform transform, IReadOnlyList<Vector3> waypoints, float duration, int resolution, Vector3? start = null, Ease? ease = null)
        : base(Checked(transform, waypoints, resolution, duration), ease)
    {
        m_transform = transform;
        // A copy of its own, because OnBegin shifts the entries in place for a relative path and
        // the caller's list must not change.
        m_waypoints = [.. waypoints];
        m_resolution = resolution;
        m_start = start;
        SetTargetInternal(transform);
    }

    // Runs before the base constructor registers the tween, so a bad call leaves nothing behind.
    private static float Checked(Transform transform, IReadOnlyList<Vector3> waypoints, int resolution, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Count == 0)
            throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        if (resolution < 1)
            throw new ArgumentOutOfRangeException(nameof(resolution), resolution, "The resolution (points per segment) must be at least 1.");
        // The duration passes through unchecked here; the base constructor rejects negative or
        // non-finite values before it registers the tween.
        return duration;
    }

    private protected override void OnBegin()
    {
        // Read now rather than at construction, so a tween queued in a sequence starts where the
        // previous one left the transform.
        var start = m_start ?? m_transform.Position;
        if (IsRelative)
        {
            // Every waypoint is an offset from the start, not from the waypoint before it: start x
            // 1 with offsets 2 and 5 gives 3 and 6.
            for (var i = 0; i < m_waypoints.Length; i++)
                m_waypoints[i] += start;
        }
        m_path = PathSampler.Build(start, m_waypoints, m_resolution);
    }

    private protected override void Apply(int loop, float eased)
    {
        var path = m_path!;
        var increment = IncrementOf(loop);
        // Distance-based and held at the ends, so an ease that leaves 0..1 waits at the first or
        // last point instead of leaving the path.
        var position = path.At(eased);
        // Incremental loops shift the whole path by its start-to-end offset, so loop 2 is
        // displaced twice; other loop kinds get 0.
        if (increment != 0)
            position += (path.End - path.Start) * increment;
        m_transform.Position = position;
    }
}
