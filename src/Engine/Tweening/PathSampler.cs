namespace Engine;

// A Catmull-Rom curve through a start and waypoints, cut into straight pieces and walked by distance, so a linear
// ease moves at an even speed and every waypoint is one of the sample points.
internal sealed class PathSampler
{
    private readonly Vector3[] m_points;
    private readonly float[] m_distances;

    private PathSampler(Vector3[] points, float[] distances)
    {
        m_points = points;
        m_distances = distances;
    }

    public Vector3 Start => m_points[0];

    public Vector3 End => m_points[^1];

    public float Length => m_distances[^1];

    public static PathSampler Build(Vector3 start, IReadOnlyList<Vector3> waypoints, int resolution)
    {
        var nodes = new List<Vector3>(waypoints.Count + 1) { start };
        foreach (var point in waypoints)
        {
            // A path whose first waypoint is the start itself does not make a zero-length first segment.
            if (nodes.Count == 1 && (point - start).SqrMagnitude < 1e-10f)
                continue;
            nodes.Add(point);
        }
        var segments = nodes.Count - 1;
        var points = new Vector3[(segments * resolution) + 1];
        var n = 0;
        for (var i = 0; i < segments; i++)
        {
            // Reflected end points give the first and last segments a natural tangent.
            var p0 = i == 0 ? (2f * nodes[0]) - nodes[1] : nodes[i - 1];
            var p1 = nodes[i];
            var p2 = nodes[i + 1];
            var p3 = i + 2 < nodes.Count ? nodes[i + 2] : (2f * nodes[i + 1]) - nodes[i];
            points[n++] = p1;
            for (var s = 1; s < resolution; s++)
                points[n++] = CatmullRom(p0, p1, p2, p3, (float)s / resolution);
        }
        points[n] = nodes[^1];

        var distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        return new PathSampler(points, distances);
    }

    // The point a fraction of the way along the path, by distance; fractions outside 0..1 stop at the ends.
    public Vector3 At(float fraction)
    {
        if (!(fraction > 0f) || m_points.Length == 1)
            return m_points[0];
        if (fraction >= 1f)
            return m_points[^1];
        var distance = fraction * Length;
        var index = Array.BinarySearch(m_distances, distance);
        if (index >= 0)
            return m_points[index];
        var next = ~index;
        var before = m_distances[next - 1];
        var span = m_distances[next] - before;
        return span <= 0f ? m_points[next] : Vector3.LerpUnclamped(m_points[next - 1], m_points[next], (distance - before) / span);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
