/*
 * Builds curve points by repeated linear blending: the quadratic blends two lerps, and the cubic
 * blends two quadratics.
 */
using Engine;

namespace Vek;

/// <summary>Quadratic and cubic Bézier points and a quick length estimate.</summary>
public static class Bezier
{
    public static Vector3 EvaluateQuadratic(Vector3 a, Vector3 b, Vector3 c, float t)
    {
        var p0 = Vector3.Lerp(a, b, t);
        var p1 = Vector3.Lerp(b, c, t);
        return Vector3.Lerp(p0, p1, t);
    }

    public static Vector3 EvaluateCubic(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        // Values outside the curve stop at its ends: t = 1.5 gives d.
        t = Math.Clamp(t, 0f, 1f);
        return Vector3.Lerp(EvaluateQuadratic(a, b, c, t), EvaluateQuadratic(b, c, d, t), t);
    }

    public static float AproximateLength(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var chord = (p3 - p0).Magnitude;
        var polygon = (p1 - p0).Magnitude + (p2 - p1).Magnitude + (p3 - p2).Magnitude;
        // The curve is never shorter than the chord nor longer than the control polygon, so their
        // mean is the estimate. For (0,0), (0,1), (1,1), (1,0) that is (1 + 3) / 2 = 2.
        return (chord + polygon) * 0.5f;
    }

    public static float AproximateLength(IList<Vector3> points)
    {
        if (points is null || points.Count < 4)
            return 0f;
        return AproximateLength(points[0], points[1], points[2], points[3]);
    }
}
