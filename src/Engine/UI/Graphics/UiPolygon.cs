/*
 * Tests a point against an outline and cuts an outline into triangles, keeping no state between
 * calls. Triangulate takes the winding from SignedArea, then repeatedly cuts off a corner that
 * IsEar accepts until three remain. Its triangles index the caller's points and are appended
 * without clearing the list, while scratch is overwritten.
 */
namespace Engine;

// Plain polygon maths for shaped images: containment (even-odd) and ear-clipping triangulation of a simple polygon.
internal static class UiPolygon
{
    public static bool Contains(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            // The strict comparison on both ends counts a shared vertex once and skips horizontal
            // edges, so the division never meets a zero height.
            if ((a.y > p.y) != (b.y > p.y) && p.x < a.x + ((p.y - a.y) * (b.x - a.x) / (b.y - a.y)))
                inside = !inside;
        }
        return inside;
    }

    // Appends triangle corner indices; a self-crossing polygon gets as many ears as can be found and the rest is dropped.
    public static void Triangulate(ReadOnlySpan<Vector2> points, List<int> triangles, List<int> scratch)
    {
        scratch.Clear();
        if (points.Length < 3)
            return;
        var ccw = SignedArea(points) > 0f;
        // IsEar needs counter-clockwise order, so a clockwise outline is walked backwards: four
        // points give 3, 2, 1, 0.
        for (var i = 0; i < points.Length; i++)
            scratch.Add(ccw ? i : points.Length - 1 - i);
        var guard = 0;
        while (scratch.Count > 3 && guard++ < points.Length * points.Length)
        {
            var clipped = false;
            for (var i = 0; i < scratch.Count; i++)
            {
                int prev = scratch[(i + scratch.Count - 1) % scratch.Count], cur = scratch[i], next = scratch[(i + 1) % scratch.Count];
                if (!IsEar(points, scratch, prev, cur, next))
                    continue;
                triangles.Add(prev);
                triangles.Add(cur);
                triangles.Add(next);
                scratch.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
                break;
        }
        // The last three corners skip the ear test, so a flat triangle can be added here.
        if (scratch.Count == 3)
        {
            triangles.Add(scratch[0]);
            triangles.Add(scratch[1]);
            triangles.Add(scratch[2]);
        }
    }

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise with y up: (0,0), (1,0), (1,1), (0,1) gives 1.
    /// </summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        var area = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            area += (points[j].x * points[i].y) - (points[i].x * points[j].y);
        return area * 0.5f;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> points, List<int> ring, int prev, int cur, int next)
    {
        Vector2 a = points[prev], b = points[cur], c = points[next];
        if (Cross(b - a, c - b) <= 0f)
            return false; // reflex or flat corner
        foreach (var k in ring)
        {
            if (k == prev || k == cur || k == next)
                continue;
            // Edges count as inside, so another point lying exactly on a corner also blocks the
            // ear.
            if (InTriangle(points[k], a, b, c))
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.x * v.y) - (u.y * v.x);

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
