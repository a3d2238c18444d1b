using Engine;

/// <summary>The edge line of a path: the polyline shifted sideways by a signed distance, with mitred corners.</summary>
public static class EdgeLine
{
    private const float Tiny = 1e-5f;

    /// <summary>
    /// One point per input point; a positive <paramref name="offset"/> gives the right-hand edge seen along the path,
    /// a negative one the left. Fewer than two points give an empty list.
    /// </summary>
    /// <remarks>
    /// Where three points lie exactly in line the corner has no bisector; that point is shifted perpendicular to its
    /// neighbours' chord, as the ends are, so the edge stays parallel to the path. A path that turns straight back
    /// divides by zero; courses never do.
    /// </remarks>
    public static List<Vector3> Calculate(IReadOnlyList<Vector3> points, float offset)
    {
        ArgumentNullException.ThrowIfNull(points);
        var result = new List<Vector3>(points.Count);
        var n = points.Count;
        if (n < 2)
            return result;
        result.Add(points[0] + (Side(points[1] - points[0]) * offset));
        for (var i = 1; i < n - 1; i++)
        {
            var a = Normalise(points[i - 1] - points[i]);
            var b = Normalise(points[i + 1] - points[i]);
            var m = (a + b) / 2f;
            var k = m.Magnitude;
            if (k <= Tiny)
            {
                result.Add(points[i] + (Side(points[i + 1] - points[i - 1]) * offset));
                continue;
            }
            var r = offset / MathF.Sin(MathF.Acos(k));
            if ((a.z * b.x) - (a.x * b.z) >= 0f)
                r = -r;
            result.Add(points[i] + (Normalise(m) * r));
        }
        result.Add(points[n - 1] + (Side(points[n - 1] - points[n - 2]) * offset));
        return result;
    }

    // up × v: the right-hand side of a direction on the ground.
    private static Vector3 Side(Vector3 v) => Normalise(new Vector3(v.z, 0f, -v.x));

    private static Vector3 Normalise(Vector3 v)
    {
        var length = v.Magnitude;
        return length <= Tiny ? Vector3.Zero : v / length;
    }
}
