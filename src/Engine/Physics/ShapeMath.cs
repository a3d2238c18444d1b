/*
 * Supplies the geometry that the casts and the overlap tests are built on: nearest points on
 * segments, boxes and triangles, and between two segments. The functions are pure and hold no
 * state. Those that take half extents work in the box's own frame, where the box is centred on
 * zero, so callers convert with ToBoxLocal first; ClosestOnBox does that itself and returns a
 * world point. Inputs too short to have a direction are treated as points, which is how spheres
 * pass through as capsules of no length.
 */
namespace Engine;

// Closest-point helpers shared by the overlap tests and the casts.
internal static class ShapeMath
{
    /// <summary>
    /// Slack for comparing lengths, in world units; the squared lengths below use thresholds of
    /// their own.
    /// </summary>
    public const float Epsilon = 1e-6f;

    /// <summary>
    /// The fallback is returned as given, so it must already be a unit vector if the caller needs
    /// one.
    /// </summary>
    public static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        var length = v.Magnitude;
        return length > 1e-9f ? v / length : fallback;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSq = ab.SqrMagnitude;
        if (lengthSq < 1e-12f)
            return a;
        // The share of the way from a to b, clamped to stay on the segment. For a (0,0,0), b
        // (4,0,0) and p (1,3,0) it is 4 / 16 = 0.25, giving (1,0,0).
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSq, 0f, 1f);
        return a + (ab * t);
    }

    // Closest points between segments p1q1 and p2q2 (parallel and degenerate segments included).
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.SqrMagnitude;
        var e = d2.SqrMagnitude;
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = (a * e) - (b * b);
                // Parallel segments make denom zero and have no single best s, so it starts at 0
                // and the steps below correct it.
                s = denom > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denom, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // When t has to be clamped, s no longer matches it and is solved again for that
                // end. Segments (0,0,0)-(1,0,0) and (3,1,0)-(5,1,0) give s 0 and t -1.5; t becomes
                // 0 and s becomes 1, so the nearest pair is (1,0,0) and (3,1,0).
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
    }

    /// <summary>
    /// A point inside comes back unchanged. The half extents must not be negative, since Math.Clamp
    /// throws when its minimum exceeds its maximum.
    /// </summary>
    public static Vector3 ClampToBox(Vector3 local, Vector3 half) => new(
        Math.Clamp(local.x, -half.x, half.x),
        Math.Clamp(local.y, -half.y, half.y),
        Math.Clamp(local.z, -half.z, half.z));

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p) => box.FromBoxLocal(ClampToBox(box.ToBoxLocal(p), box.Half));

    // Squared distance from a point given in the box frame to the box.
    public static float SqrDistanceToBox(Vector3 local, Vector3 half)
    {
        var d = local - ClampToBox(local, half);
        return d.SqrMagnitude;
    }

    // The point of segment ab (both in the box frame) nearest the box. The distance along the segment is
    // convex, so a golden-section search converges on the minimum.
    public static Vector3 SegmentPointNearestBox(Vector3 a, Vector3 b, Vector3 half)
    {
        if ((b - a).SqrMagnitude < 1e-12f)
            return a;
        const float ratio = 0.618034f;
        float lo = 0f, hi = 1f;
        // The ratio lets one probe be reused after each cut. The first probes are 0.382 and 0.618;
        // if the lower wins, hi becomes 0.618, 0.382 becomes the upper probe and only 0.236 is
        // new. After 48 cuts the interval is about 1e-10 wide.
        var x1 = hi - (ratio * (hi - lo));
        var x2 = lo + (ratio * (hi - lo));
        var f1 = SqrDistanceToBox(Vector3.LerpUnclamped(a, b, x1), half);
        var f2 = SqrDistanceToBox(Vector3.LerpUnclamped(a, b, x2), half);
        for (var i = 0; i < 48; i++)
        {
            // A tie keeps the part nearer a. Each probe must move together with its stored
            // distance, before the new one is computed.
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - (ratio * (hi - lo));
                f1 = SqrDistanceToBox(Vector3.LerpUnclamped(a, b, x1), half);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + (ratio * (hi - lo));
                f2 = SqrDistanceToBox(Vector3.LerpUnclamped(a, b, x2), half);
            }
        }
        var best = Vector3.LerpUnclamped(a, b, (lo + hi) * 0.5f);
        var bestD = SqrDistanceToBox(best, half);
        // The ends are where a search on a flat stretch would not settle.
        if (SqrDistanceToBox(a, half) < bestD)
        {
            best = a;
            bestD = SqrDistanceToBox(a, half);
        }
        if (SqrDistanceToBox(b, half) < bestD)
            best = b;
        return best;
    }

    // Nearest point of triangle abc to p (by the Voronoi regions of its corners and edges).
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        // vc, vb and va are the unscaled weights of corners c, b and a; one that is not positive
        // puts p on or beyond the edge opposite that corner. The corner tests come before the
        // edges they bound.
        var vc = (d1 * d4) - (d3 * d2);
        // For a (0,0,0), b (4,0,0), c (0,4,0) and p (1,-2,5), d1 is 4, d3 is -12 and vc is -128,
        // so the share along ab is 4 / 16 and the result (1,0,0).
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + (ab * (d1 / (d1 - d3)));
        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        var vb = (d5 * d2) - (d1 * d6);
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + (ac * (d2 / (d2 - d6)));
        var va = (d3 * d6) - (d5 * d4);
        if (va <= 0f && (d4 - d3) >= 0f && (d5 - d6) >= 0f)
            return b + ((c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6))));
        // Reached only when no corner or edge claimed p, so the answer is its projection onto the
        // face. The weight of a is implied by the other two.
        var denom = 1f / (va + vb + vc);
        return a + (ab * (vb * denom)) + (ac * (vc * denom));
    }
}
