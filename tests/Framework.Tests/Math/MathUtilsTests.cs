/*
 * Pins the numeric behaviour of MathUtils: Bezier curves for floats, vectors and quaternions,
 * tangent frames along a path, ray and line geometry, and rotation about a point. Expected values
 * are worked out by hand, and vector results are mostly compared through Near. The path tests call
 * CalcVectors through Frame, which supplies fresh output lists. Degenerate input such as zero
 * length, repeated knots or parallel rays has its own cases, because callers see a defined result
 * there.
 */
using Engine;
using Vek;

namespace Framework.Tests.Maths;

public sealed class MathUtilsTests
{
    /// <summary>
    /// Compares the length of the difference, not each coordinate. A NaN in the result fails as
    /// well, since NaN &lt;= tolerance is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-5f)
    {
        Assert.True((expected - actual).Magnitude <= tolerance, $"expected {expected.ToString("F5")}, got {actual.ToString("F5")}");
    }

    /// <summary>
    /// The arguments are start, two control values and end. At t = 0.5 this is (1 + 3·3 + 3·2 + 4)
    /// / 8 = 2.5, and at t = 2 it is -1 + 18 - 24 + 32 = 25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 4f)]
    [InlineData(0.5f, 2.5f)]
    [InlineData(2f, 25f)] // t is not clamped
    public void FloatBezier_gives_the_cubic_curve_value(float t, float expected)
    {
        Assert.Equal(expected, MathUtils.FloatBezier(1f, 3f, 2f, 4f, t), 4);
    }

    [Fact]
    public void Vector3Bezier_applies_the_curve_per_coordinate()
    {
        var p0 = new Vector3(0f, 1f, 2f);
        var p1 = new Vector3(1f, 3f, -2f);
        var p2 = new Vector3(4f, 2f, 0f);
        var p3 = new Vector3(5f, 4f, 1f);

        var mid = MathUtils.Vector3Bezier(p0, p1, p2, p3, 0.5f);

        // The coordinates use different numbers, so a mixed-up axis would show.
        Assert.Equal(MathUtils.FloatBezier(0f, 1f, 4f, 5f, 0.5f), mid.x);
        Assert.Equal(MathUtils.FloatBezier(1f, 3f, 2f, 4f, 0.5f), mid.y);
        Assert.Equal(MathUtils.FloatBezier(2f, -2f, 0f, 1f, 0.5f), mid.z);
        Near(p3, MathUtils.Vector3Bezier(p0, p1, p2, p3, 1f));
    }

    /// <summary>
    /// The third row has length 5, so 3 and 4 become 0.6 and 0.8. A zero quaternion has no
    /// direction to keep and becomes the identity.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 2f, 0f, 0f, 0f, 1f)]
    [InlineData(3f, 0f, 4f, 0f, 0.6f, 0f, 0.8f, 0f)]
    public void QuaternionNormalize_divides_by_the_length_and_gives_identity_for_zero(
        float x, float y, float z, float w, float ex, float ey, float ez, float ew)
    {
        var q = MathUtils.QuaternionNormalize(new Quaternion(x, y, z, w));

        Assert.Equal(new[] { ex, ey, ez, ew }, new[] { q.x, q.y, q.z, q.w });
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void QuaternionBezier_runs_from_p_to_nextP_and_ignores_the_outer_knots(float step)
    {
        var p = Quaternion.AngleAxis(10f, Vector3.Up);
        var next = Quaternion.AngleAxis(80f, Vector3.Up);
        // The second and fourth arguments are the outer knots. They differ completely between a
        // and b, yet the dot product must stay near 1, meaning the same rotation.
        var a = MathUtils.QuaternionBezier(p, Quaternion.AngleAxis(-90f, Vector3.Right), next, Quaternion.AngleAxis(45f, Vector3.Forward), step);
        var b = MathUtils.QuaternionBezier(p, Quaternion.Identity, next, Quaternion.Identity, step);

        Assert.True(Quaternion.Dot(a, b) > 0.99999f);
        // Only the two ends have an exact angle; NaN marks a step in between, where the angle need
        // only lie between 10 and 80 degrees.
        var expectedAngle = step switch { 0f => 10f, 1f => 80f, _ => float.NaN };
        a.ToAngleAxis(out var angle, out _);
        if (!float.IsNaN(expectedAngle))
            Assert.Equal(expectedAngle, angle, 2);
        else
            Assert.InRange(angle, 10f, 80f);
    }

    private static (List<Vector3> Normals, List<Vector3> Tangents, List<Vector3> Bitangents) Frame(params Vector3[] knots)
    {
        var normals = new List<Vector3>();
        var tangents = new List<Vector3>();
        var bitangents = new List<Vector3>();
        MathUtils.CalcVectors(knots, normals, tangents, bitangents);
        return (normals, tangents, bitangents);
    }

    /// <summary>
    /// The normals agree with the unit cross product of an up reference and the tangent. For the
    /// upward line, (0, 1, 0.01) × (0, 1, 0) = (-0.01, 0, 0), which normalises to Left; an untilted
    /// reference would give zero.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> StraightLines => new()
    {
        // step between knots, expected tangent, expected normal; the bitangent is cross(tangent, normal)
        { new Vector3(2f, 0f, 0f), Vector3.Right, new Vector3(0f, 0f, -1f) },
        { new Vector3(0f, 0f, 3f), Vector3.Forward, Vector3.Right },
        { new Vector3(0f, 1.5f, 0f), Vector3.Up, Vector3.Left }, // vertical: the reference tilts to (0, 1, 0.01)
        { new Vector3(0f, -1f, 0f), Vector3.Down, Vector3.Right },
    };

    [Theory]
    [MemberData(nameof(StraightLines))]
    public void CalcVectors_on_a_straight_line_gives_unit_tangents_at_every_knot(Vector3 step, Vector3 tangent, Vector3 normal)
    {
        var (normals, tangents, bitangents) = Frame(Vector3.Zero, step, step * 2f, step * 3f);

        Assert.Equal(4, tangents.Count);
        for (var i = 0; i < 4; i++)
        {
            Near(tangent, tangents[i]);
            Near(normal, normals[i]);
            Near(Vector3.Cross(tangent, normal), bitangents[i]);
        }
    }

    [Fact]
    public void CalcVectors_along_x_has_bitangent_up()
    {
        var (_, _, bitangents) = Frame(Vector3.Zero, Vector3.Right, Vector3.Right * 2f);

        Assert.All(bitangents, b => Near(Vector3.Up, b));
    }

    [Fact]
    public void CalcVectors_blends_inner_corners_and_keeps_the_outgoing_direction_when_the_path_doubles_back()
    {
        var (_, corner, _) = Frame(Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 1f));
        var (_, back, _) = Frame(Vector3.Zero, new Vector3(1f, 0f, 0f), Vector3.Zero);

        // At a corner the incoming and outgoing directions are added: (1, 0, 0) + (0, 0, 1). On
        // the doubled-back path that sum is zero, so the outgoing direction, Left, is used.
        Near(new Vector3(1f, 0f, 1f).Normalized, corner[1]);
        Near(Vector3.Left, back[1]);
    }

    [Fact]
    public void CalcVectors_looks_ahead_past_repeated_knots_and_keeps_a_tiny_end_difference_as_it_is()
    {
        var (_, repeated, _) = Frame(Vector3.Zero, Vector3.Zero, Vector3.Zero, new Vector3(0f, 0f, 5f));
        var tiny = new Vector3(1e-6f, 0f, 0f);
        var (_, ends, _) = Frame(Vector3.Zero, tiny);

        // The first knots coincide, so their direction comes from the next knot that differs, at
        // (0, 0, 5).
        Near(Vector3.Forward, repeated[0]);
        Near(Vector3.Forward, repeated[1]);
        // The difference is returned without being normalised. Exact equality matters here,
        // because Near's tolerance of 1e-5 would also accept a zero vector.
        Assert.Equal(tiny, ends[0]);
        Assert.Equal(tiny, ends[1]);
    }

    [Fact]
    public void CalcVectors_with_fewer_than_two_knots_leaves_the_lists_alone()
    {
        // The list starts with one entry, so either clearing it or adding to it would be noticed.
        var normals = new List<Vector3> { Vector3.One };
        MathUtils.CalcVectors(new[] { Vector3.Zero }, normals, new List<Vector3>(), new List<Vector3>());
        MathUtils.CalcVectors(null, normals, new List<Vector3>(), new List<Vector3>());

        Assert.Equal(new[] { Vector3.One }, normals);
        Assert.Throws<ArgumentNullException>(() => MathUtils.CalcVectors(new[] { Vector3.Zero, Vector3.One }, null!, new(), new()));
    }

    [Fact]
    public void RayPlaneIntersect_meets_the_plane_and_a_parallel_ray_gives_non_finite_numbers_without_throwing()
    {
        // The ray starts 4 above the plane y = 1 and falls 2 per unit, so it meets the plane at
        // parameter 2, at (1, 1, 2).
        var hit = MathUtils.RayPlaneIntersect(new Vector3(1f, 5f, 2f), new Vector3(0f, -2f, 0f), Vector3.Up, new Vector3(7f, 1f, -3f));
        var parallel = MathUtils.RayPlaneIntersect(new Vector3(0f, 5f, 0f), Vector3.Right, Vector3.Up, Vector3.Zero);
        var inPlane = MathUtils.RayPlaneIntersect(Vector3.Zero, Vector3.Right, Vector3.Up, Vector3.Zero);

        Near(new Vector3(1f, 1f, 2f), hit);
        // A parallel ray divides by zero: -5 / 0 is infinite, while a ray lying in the plane gives
        // 0 / 0, which is NaN. Callers have to check for this themselves.
        Assert.True(float.IsInfinity(parallel.x));
        Assert.True(float.IsNaN(inPlane.x));
    }

    [Theory]
    [InlineData(0f, 3f, 0f, 3f)]
    [InlineData(5f, -4f, 0f, 4f)]
    [InlineData(7f, 0f, 0f, 0f)] // on the line: exactly 0, never NaN from rounding
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(-40f, 2.5f, 0f, 2.5f)]
    public void PointLineDistance_measures_to_the_infinite_line(float x, float y, float z, float expected)
    {
        // The line runs along x through 1 and 3.3. Points at x = 5 and x = -40 lie beyond those
        // two points, yet only their offset from the line counts.
        var distance = MathUtils.PointLineDistance(new Vector3(x, y, z), new Vector3(1f, 0f, 0f), new Vector3(3.3f, 0f, 0f));

        Assert.Equal(expected, distance, 3);
    }

    [Fact]
    public void PointLineDistance_of_a_point_on_a_slanted_line_is_zero()
    {
        var a = new Vector3(0.1f, 0.7f, -1.3f);
        var b = new Vector3(2.9f, -4.1f, 3.3f);

        // The factors run from -1.11 to 2.22, so the points lie before, between and beyond a and
        // b.
        for (var i = -3; i <= 6; i++)
        {
            var distance = MathUtils.PointLineDistance(Vector3.LerpUnclamped(a, b, i * 0.37f), a, b);
            Assert.False(float.IsNaN(distance));
            Assert.InRange(distance, 0f, 1e-2f);
        }
    }

    [Fact]
    public void RotateAround_turns_the_offset_about_the_centre()
    {
        var center = new Vector3(1f, 2f, 3f);

        // A quarter turn about Up takes Forward to Right and Right to Back. The centre is away
        // from the origin, so turning the point itself instead of its offset would fail.
        Near(center + Vector3.Right, MathUtils.RotateAround(center + Vector3.Forward, center, Vector3.Up, 90f));
        Near(center + Vector3.Back, MathUtils.RotateAround(center + Vector3.Right, center, Vector3.Up, 90f));
        Near(center, MathUtils.RotateAround(center, center, Vector3.Up, 33f));
    }
}
