/*
 * Checks the scalar helpers of FloatMath at the inputs where a plain formula goes wrong:
 * wrap-around, ties, NaN, zero divisors and int overflow. The theories feed one helper a table of
 * inputs and expected results, and the facts group related calls. Exact equality is demanded where
 * a helper must clamp, snap or round to a definite value, and MathAssert.Near where rounding error
 * is expected. Only the SmoothDamp test carries state from one call to the next.
 */
using Xunit;

namespace Engine.Tests.Maths;

public class FloatMathTests
{
    /// <summary>
    /// The difference is wrapped to the shorter turn: 350 − 10 = 340 becomes −20. A half turn is
    /// ambiguous and must come out as +180, even for a target of −180.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 540f, 180f)]
    [InlineData(0f, 190f, -170f)]
    [InlineData(-720f, 45f, 45f)]
    public void DeltaAngle_is_the_short_way_in_minus_180_exclusive_to_180(float current, float target, float expected)
    {
        MathAssert.Near(expected, FloatMath.DeltaAngle(current, target), 1e-3f);
    }

    /// <summary>
    /// Adding 360 to −1e-7 rounds to exactly 360 in float, which is outside the range, so that row
    /// must give 0.
    /// </summary>
    [Theory]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-1f, 360f, 359f)]
    [InlineData(-1e-7f, 360f, 0f)]
    [InlineData(720f, 360f, 0f)]
    [InlineData(5f, 0f, 0f)]
    public void Repeat_wraps_into_a_half_open_range(float t, float length, float expected)
    {
        float r = FloatMath.Repeat(t, length);

        MathAssert.Near(expected, r, 1e-3f);
        // A length of 0 leaves no value below it, so the upper bound is waived for that row and
        // only the result 0 is checked.
        Assert.True(r < length || length <= 0f);
    }

    [Theory]
    [InlineData(0.5f, 2f, 0.5f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4.5f, 2f, 0.5f)]
    public void PingPong_bounces_between_zero_and_length(float t, float length, float expected)
    {
        MathAssert.Near(expected, FloatMath.PingPong(t, length));
    }

    [Fact]
    public void Lerp_family_clamps_and_InverseLerp_of_equal_ends_is_zero()
    {
        Assert.Equal(10f, FloatMath.Lerp(0f, 10f, 2f));
        Assert.Equal(20f, FloatMath.LerpUnclamped(0f, 10f, 2f));
        Assert.Equal(0f, FloatMath.InverseLerp(3f, 3f, 3f));
        Assert.Equal(1f, FloatMath.InverseLerp(0f, 10f, 50f));
        // The short way from 350 to 10 is +20, so halfway is 360; the remainder lets the helper
        // return either 0 or 360.
        MathAssert.Near(0f, FloatMath.LerpAngle(350f, 10f, 0.5f) % 360f, 1e-3f);
    }

    [Fact]
    public void MoveTowardsAngle_goes_the_short_way_and_stops_on_target()
    {
        // The result is not wrapped: 355 plus a step of 10 stays 365, so callers must expect
        // angles past 360.
        MathAssert.Near(365f, FloatMath.MoveTowardsAngle(355f, 20f, 10f));
        Assert.Equal(20f, FloatMath.MoveTowardsAngle(15f, 20f, 10f));
        Assert.Equal(7f, FloatMath.MoveTowards(5f, 7f, 3f));
    }

    /// <summary>
    /// A gap of 0.5 passes at one million but 0.00001 fails at 1, so the tolerance grows with the
    /// operands. Near zero that would shrink to nothing, hence the floor, which lets 1e-45 through
    /// but not 1e-40.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1f, 1.00001f, false)]
    [InlineData(1e6f, 1000000.5f, true)]
    [InlineData(0f, 1e-45f, true)]
    [InlineData(0f, 1e-40f, false)]
    public void Approximately_is_relative_with_a_tiny_floor(float a, float b, bool expected)
    {
        Assert.Equal(expected, FloatMath.Approximately(a, b));
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.6f, 3)]
    public void Rounding_sends_halves_to_even(float value, int expected)
    {
        Assert.Equal(expected, FloatMath.RoundToInt(value));
        Assert.Equal(expected, FloatMath.Round(value));
    }

    /// <summary>
    /// 3 and 6 lie midway between two powers and go up. The power nearest to int.MaxValue is 2^31,
    /// which int cannot hold, so the answer stays at 2^30.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(5, 4)]
    [InlineData(6, 8)]
    [InlineData(1000, 1024)]
    [InlineData(int.MaxValue, 1 << 30)]
    public void ClosestPowerOfTwo_rounds_ties_up_and_caps_at_2_to_the_30(int value, int expected)
    {
        Assert.Equal(expected, FloatMath.ClosestPowerOfTwo(value));
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 8)]
    [InlineData(8, 8)]
    [InlineData(1 << 30, 1 << 30)]
    public void NextPowerOfTwo_is_the_smallest_not_below(int value, int expected)
    {
        Assert.Equal(expected, FloatMath.NextPowerOfTwo(value));
    }

    [Fact]
    public void NextPowerOfTwo_refuses_values_without_an_int_answer()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => FloatMath.NextPowerOfTwo((1 << 30) + 1));
    }

    /// <summary>
    /// Zero passes the common n &amp; (n − 1) bit test, so its row makes sure that the sign is
    /// checked too.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(64, true)]
    [InlineData(0, false)]
    [InlineData(-8, false)]
    [InlineData(12, false)]
    public void IsPowerOfTwo_accepts_only_positive_powers(int value, bool expected)
    {
        Assert.Equal(expected, FloatMath.IsPowerOfTwo(value));
    }

    /// <summary>
    /// 1e38 / 1e-38 overflows to infinity although neither operand is zero, so testing the divisor
    /// alone would not satisfy this table.
    /// </summary>
    [Theory]
    [InlineData(6f, 3f, 2f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1e38f, 1e-38f, 0f)]
    [InlineData(float.NaN, 2f, 0f)]
    public void SafeDivide_returns_zero_instead_of_a_non_finite_result(float a, float b, float expected)
    {
        Assert.Equal(expected, FloatMath.SafeDivide(a, b));
    }

    [Fact]
    public void Sign_counts_zero_as_positive()
    {
        Assert.Equal(1f, FloatMath.Sign(0f));
        Assert.Equal(-1f, FloatMath.Sign(-0.001f));
    }

    [Fact]
    public void Min_and_Max_of_many_values_propagate_NaN_and_need_at_least_one()
    {
        Assert.Equal(-3f, FloatMath.Min(4f, -3f, 7f));
        Assert.Equal(9, FloatMath.Max(1, 9, 4));
        // NaN sits in the middle because a plain greater-than comparison would skip over it and
        // return 3.
        Assert.True(float.IsNaN(FloatMath.Max(1f, float.NaN, 3f)));
        Assert.Throws<ArgumentException>(() => FloatMath.Min(ReadOnlySpan<float>.Empty));
    }

    [Fact]
    public void SmoothStep_eases_both_ends()
    {
        MathAssert.Near(0.15625f, FloatMath.SmoothStep(0f, 1f, 0.25f));
        Assert.Equal(10f, FloatMath.SmoothStep(0f, 10f, 3f));
    }

    [Fact]
    public void SmoothDamp_converges_without_overshoot()
    {
        // velocity is SmoothDamp's memory between frames and must be passed back untouched. The
        // 300 frames cover 5 seconds, 25 times the smoothing time of 0.2, which is ample to
        // settle.
        float value = 0f, velocity = 0f;
        for (int frame = 0; frame < 300; frame++)
        {
            value = FloatMath.SmoothDamp(value, 5f, ref velocity, 0.2f, float.PositiveInfinity, 1f / 60f);
            Assert.True(value <= 5f, $"Overshot on frame {frame}: {value}.");
        }

        MathAssert.Near(5f, value, 1e-3f);
    }
}
