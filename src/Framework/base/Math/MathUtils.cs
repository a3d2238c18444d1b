using Engine;

namespace Vek;

/// <summary>Curve and vector arithmetic of the path components: cubic Bézier curves, a moving frame along a polyline, small geometry.</summary>
public static class MathUtils
{
    // Squared-length limit below which two directions count as opposite or a tangent as vertical.
    private const float SqrEpsilon = 1e-10f;

    // Vectors of this length or less normalise to zero.
    private const float NormalizeEpsilon = 1e-5f;

    private static readonly Vector3 s_up = new(0f, 1f, 0f);
    private static readonly Vector3 s_down = new(0f, -1f, 0f);
    private static readonly Vector3 s_tiltedUp = new(0f, 1f, 0.01f);

    /// <summary>The cubic Bézier value of four numbers; t is not clamped.</summary>
    public static float FloatBezier(float p0, float p1, float p2, float p3, float t)
    {
        var u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * p1) + (3f * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>The cubic Bézier point of four points; t is not clamped.</summary>
    public static Vector3 Vector3Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) => new(
        FloatBezier(p0.x, p1.x, p2.x, p3.x, t),
        FloatBezier(p0.y, p1.y, p2.y, p3.y, t),
        FloatBezier(p0.z, p1.z, p2.z, p3.z, t));

    /// <summary>q at unit length, or the identity for a zero rotation.</summary>
    public static Quaternion QuaternionNormalize(Quaternion q)
    {
        var length = MathF.Sqrt((q.x * q.x) + (q.y * q.y) + (q.z * q.z) + (q.w * q.w));
        return length > 0f ? new Quaternion(q.x / length, q.y / length, q.z / length, q.w / length) : Quaternion.Identity;
    }

    /// <summary>A rotation on a spherical cubic Bézier from <paramref name="p"/> (0) to <paramref name="nextP"/> (1).</summary>
    /// <remarks>Every slerp clamps its parameter to [0, 1], so the doubling steps yield their second rotation and
    /// <paramref name="prevP"/> and <paramref name="nextNextP"/> do not change the result.</remarks>
    public static Quaternion QuaternionBezier(Quaternion p, Quaternion prevP, Quaternion nextP, Quaternion nextNextP, float stepPos)
    {
        var c1 = QuaternionNormalize(Quaternion.Slerp(Quaternion.Slerp(prevP, p, 2f), nextP, 0.5f));
        var c2 = QuaternionNormalize(Quaternion.Slerp(
            QuaternionNormalize(Quaternion.Slerp(Quaternion.Slerp(p, nextP, 2f), nextNextP, 0.5f)), nextP, 2f));
        var t = stepPos;
        var q01 = Quaternion.Slerp(p, c1, t);
        var q12 = Quaternion.Slerp(c1, c2, t);
        var q23 = Quaternion.Slerp(c2, nextP, t);
        var r1 = Quaternion.Slerp(q01, q12, t);
        var r2 = Quaternion.Slerp(q12, q23, t);
        return Quaternion.Slerp(r1, r2, t);
    }

    /// <summary>Fills the lists with one normal, tangent and bitangent per knot; fewer than two knots leave them as they are.</summary>
    /// <exception cref="ArgumentNullException">There are two or more knots but an output list is missing.</exception>
    public static void CalcVectors(IReadOnlyList<Vector3>? actKnotList, List<Vector3> normalList, List<Vector3> tangentList, List<Vector3> bitangentList)
    {
        if (actKnotList is null || actKnotList.Count < 2)
            return;
        ArgumentNullException.ThrowIfNull(normalList);
        ArgumentNullException.ThrowIfNull(tangentList);
        ArgumentNullException.ThrowIfNull(bitangentList);
        normalList.Clear();
        tangentList.Clear();
        bitangentList.Clear();

        var n = actKnotList.Count;
        for (var i = 0; i < n; i++)
        {
            var tangent = KnotTangent(actKnotList, i);
            for (var j = i + 2; j < n && IsExactlyZero(tangent); j++)
                tangent = Normalise(actKnotList[j] - actKnotList[i]);

            var reference = (tangent - s_up).SqrMagnitude < SqrEpsilon || (tangent - s_down).SqrMagnitude < SqrEpsilon
                ? s_tiltedUp
                : s_up;
            var normal = Normalise(Vector3.Cross(reference, tangent));
            normalList.Add(normal);
            tangentList.Add(tangent);
            bitangentList.Add(Vector3.Cross(tangent, normal));
        }
    }

    /// <summary>Where the ray from <paramref name="point"/> along <paramref name="direct"/> meets the plane.</summary>
    /// <remarks>A ray parallel to the plane gives infinite or NaN coordinates; it does not throw.</remarks>
    public static Vector3 RayPlaneIntersect(Vector3 point, Vector3 direct, Vector3 planeNormal, Vector3 planePoint) =>
        point + (direct * (Vector3.Dot(planePoint - point, planeNormal) / Vector3.Dot(direct, planeNormal)));

    /// <summary>Distance from <paramref name="point"/> to the infinite line through the two line points.</summary>
    public static float PointLineDistance(Vector3 point, Vector3 linePoint1, Vector3 linePoint2)
    {
        var u = Normalise(linePoint1 - linePoint2);
        var v = point - linePoint1;
        var along = Vector3.Dot(v, u);
        // Rounding can push a point on the line slightly below zero; that must read 0, not NaN.
        return MathF.Sqrt(MathF.Max(0f, v.SqrMagnitude - (along * along)));
    }

    /// <summary>Rotates <paramref name="position"/> by <paramref name="angle"/> degrees about <paramref name="axis"/> through <paramref name="center"/>.</summary>
    public static Vector3 RotateAround(Vector3 position, Vector3 center, Vector3 axis, float angle) =>
        center + (Quaternion.AngleAxis(angle, axis) * (position - center));

    private static Vector3 KnotTangent(IReadOnlyList<Vector3> knots, int i)
    {
        var n = knots.Count;
        if (i == 0 || i == n - 1)
        {
            var difference = i == 0 ? knots[1] - knots[0] : knots[n - 1] - knots[n - 2];
            return (difference * 2f).SqrMagnitude < SqrEpsilon ? difference : Normalise(difference);
        }

        var a = Normalise(knots[i] - knots[i - 1]);
        var b = Normalise(knots[i + 1] - knots[i]);
        var sum = a + b;
        // Opposite directions cancel: keep the outgoing one.
        return sum.SqrMagnitude < SqrEpsilon ? b : Normalise(sum);
    }

    private static Vector3 Normalise(Vector3 v)
    {
        var length = v.Magnitude;
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    private static bool IsExactlyZero(Vector3 v) => v.x == 0f && v.y == 0f && v.z == 0f;
}
