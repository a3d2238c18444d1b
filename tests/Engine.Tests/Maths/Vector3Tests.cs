/*
 * Checks Vector3's arithmetic, with most of the weight on the edge cases: very short vectors,
 * opposite directions, NaN components, a zero normal and a zero time step. Results that involve
 * rounding go through MathAssert.Near, and exact ones through Assert.Equal. Each test builds its
 * own vectors; the only static state touched is the current culture, which its test restores.
 */
using System.Globalization;
using Xunit;

namespace Engine.Tests.Maths;

public class Vector3Tests
{
    [Theory]
    [InlineData(1e-5f, false)]
    [InlineData(0.9e-5f, false)]
    [InlineData(2e-5f, true)]
    [InlineData(1000f, true)]
    public void Normalized_is_zero_at_or_below_1e_minus_5(float length, bool isUnit)
    {
        var v = new Vector3(length, 0f, 0f);

        // Normalized returns a new vector and Normalize changes v in place, so the copy must be
        // taken first for both to start from the same length.
        Vector3 n = v.Normalized;
        v.Normalize();

        Assert.Equal(isUnit ? Vector3.Right : Vector3.Zero, n);
        Assert.Equal(n, v);
    }

    [Theory]
    [InlineData(9e-6f, true)]
    [InlineData(1.1e-5f, false)]
    public void Equality_tolerates_differences_up_to_about_1e_minus_5(float offset, bool equal)
    {
        var a = new Vector3(1f, 2f, 3f);
        var b = new Vector3(1f + offset, 2f, 3f);

        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        // Equals stays exact even where == says equal, so the two can disagree for a pair such as
        // 1 and 1.000009.
        Assert.False(a.Equals(b));
    }

    /// <summary>
    /// The cut-off for angles is far lower than the one for Normalized: a length of 1e-7 still
    /// gives 90 degrees although it would normalize to zero, while 1e-16 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, -5f, 0f, 0f, 180f)]
    [InlineData(1f, 1f, 0f, 1f, 0f, 0f, 45f)]
    [InlineData(1e-16f, 0f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(1e-7f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, 0f)]
    public void Angle_is_unsigned_degrees_and_zero_for_tiny_vectors(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        MathAssert.Near(expected, Vector3.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 1e-3f);
    }

    [Fact]
    public void SignedAngle_turns_the_same_way_as_AngleAxis()
    {
        MathAssert.Near(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 1e-3f);
        MathAssert.Near(-90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Left, Vector3.Up), 1e-3f);
        // The sign follows the cross product: forward to right points along up, so the angle about
        // up is positive.
        MathAssert.Near(Vector3.Up, Vector3.Cross(Vector3.Forward, Vector3.Right));
    }

    [Fact]
    public void Max_and_Min_return_NaN_where_either_component_is_NaN()
    {
        // x has NaN in the first argument and y in the second, so both orders are covered; z is an
        // ordinary pair.
        var a = new Vector3(float.NaN, 1f, 2f);
        var b = new Vector3(0f, float.NaN, 1f);

        Vector3 max = Vector3.Max(a, b);
        Vector3 min = Vector3.Min(a, b);

        Assert.True(float.IsNaN(max.x) && float.IsNaN(max.y));
        Assert.Equal(2f, max.z);
        Assert.True(float.IsNaN(min.x) && float.IsNaN(min.y));
        Assert.Equal(1f, min.z);
    }

    [Fact]
    public void Slerp_turns_the_direction_and_blends_the_length()
    {
        Vector3 mid = Vector3.Slerp(new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), 0.5f);

        // Halfway between lengths 2 and 4 is 3, and halfway between x and z is the 45-degree
        // diagonal.
        MathAssert.Near(new Vector3(1f, 0f, 1f).Normalized * 3f, mid);
        // A factor of 2 is clamped to 1, so the result is the end vector.
        MathAssert.Near(new Vector3(0f, 0f, 4f), Vector3.Slerp(new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 4f), 2f));
    }

    /// <summary>
    /// Opposite vectors have no single plane to turn in, so the test accepts whichever
    /// perpendicular direction comes out and checks only its length and angle.
    /// </summary>
    [Fact]
    public void Slerp_between_opposite_vectors_stays_finite_on_the_sphere()
    {
        Vector3 mid = Vector3.Slerp(Vector3.Forward, Vector3.Back, 0.5f);

        MathAssert.Finite(mid);
        MathAssert.Near(1f, mid.Magnitude);
        MathAssert.Near(90f, Vector3.Angle(Vector3.Forward, mid), 1e-2f);
    }

    [Fact]
    public void RotateTowards_limits_both_angle_and_length_change()
    {
        Vector3 step = Vector3.RotateTowards(Vector3.Forward, new Vector3(3f, 0f, 0f), 30f, 0.5f);

        // The full turn is 90 degrees and the full growth is from 1 to 3; one call may take only
        // 30 degrees and 0.5 of them.
        MathAssert.Near(30f, Vector3.Angle(Vector3.Forward, step), 1e-2f);
        MathAssert.Near(1.5f, step.Magnitude);
    }

    [Fact]
    public void SmoothDamp_reaches_the_target_without_overshooting()
    {
        var target = new Vector3(10f, 0f, -4f);
        Vector3 position = Vector3.Zero;
        // SmoothDamp keeps its speed here through the ref argument, so the same variable must be
        // passed on every frame.
        Vector3 velocity = Vector3.Zero;
        float lastDistance = float.MaxValue;

        for (int frame = 0; frame < 600; frame++)
        {
            position = Vector3.SmoothDamp(position, target, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            float distance = Vector3.Distance(position, target);
            Assert.True(distance <= lastDistance, $"Moved away from the target on frame {frame}.");
            // The start is the origin, so a negative dot product means that the position has
            // passed the target along its path.
            Assert.True(Vector3.Dot(target - position, target) >= 0f, $"Overshot on frame {frame}.");
            lastDistance = distance;
        }

        MathAssert.Near(target, position, 1e-3f);
    }

    [Fact]
    public void SmoothDamp_respects_max_speed_and_ignores_zero_delta_time()
    {
        Vector3 velocity = Vector3.Zero;
        Vector3 moved = Vector3.SmoothDamp(Vector3.Zero, new Vector3(100f, 0f, 0f), ref velocity, 0.1f, 5f, 0.1f);
        // The velocity left by the first call is passed on, yet with no time elapsed the position
        // must not move.
        Vector3 still = Vector3.SmoothDamp(Vector3.Zero, new Vector3(100f, 0f, 0f), ref velocity, 0.1f, 5f, 0f);

        // A top speed of 5 for 0.1 s allows at most 0.5.
        Assert.InRange(moved.x, 0f, 0.5f + 1e-4f);
        Assert.Equal(Vector3.Zero, still);
    }

    [Fact]
    public void Project_works_on_non_unit_normals_and_zero_normal_projects_to_zero()
    {
        var v = new Vector3(3f, 4f, 5f);

        // The normals have lengths 10 and 2, so the results are right only if the projection
        // divides by the squared length.
        MathAssert.Near(new Vector3(0f, 4f, 0f), Vector3.Project(v, new Vector3(0f, 10f, 0f)));
        MathAssert.Near(new Vector3(3f, 0f, 5f), Vector3.ProjectOnPlane(v, new Vector3(0f, -2f, 0f)));
        // Dividing by that squared length would give NaN for a zero normal, so zero is expected
        // instead.
        Assert.Equal(Vector3.Zero, Vector3.Project(v, Vector3.Zero));
    }

    [Fact]
    public void MoveTowards_and_ClampMagnitude_stop_at_the_limit()
    {
        MathAssert.Near(new Vector3(2f, 0f, 0f), Vector3.MoveTowards(Vector3.Zero, new Vector3(10f, 0f, 0f), 2f));
        // Only 1 unit remains and the step allows 2, so the result must land on the target and not
        // at 11.
        MathAssert.Near(new Vector3(10f, 0f, 0f), Vector3.MoveTowards(new Vector3(9f, 0f, 0f), new Vector3(10f, 0f, 0f), 2f));
        MathAssert.Near(new Vector3(0f, 3f, 0f), Vector3.ClampMagnitude(new Vector3(0f, 7f, 0f), 3f));
    }

    [Fact]
    public void Reflect_mirrors_about_the_normal()
    {
        MathAssert.Near(new Vector3(1f, 1f, 0f), Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.Up));
    }

    [Fact]
    public void ToString_is_culture_invariant_with_two_decimals()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

            Assert.Equal("(1.50, -2.00, 0.33)", new Vector3(1.5f, -2f, 1f / 3f).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Indexer_reads_components_and_rejects_others()
    {
        var v = new Vector3(4f, 5f, 6f);

        Assert.Equal(6f, v[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => v[3]);
    }
}
