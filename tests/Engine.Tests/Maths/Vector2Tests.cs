/*
 * Checks Vector2's tolerances, angle signs, NaN handling, conversions and text form. Assert.Equal
 * compares results through Equals, while the tolerant == operator has a test of its own.
 */
using System.Globalization;
using Xunit;

namespace Engine.Tests.Maths;

public class Vector2Tests
{
    [Theory]
    [InlineData(1e-5f, 0f, 0f)]
    [InlineData(3e-5f, 1f, 0f)]
    public void Normalized_is_zero_at_or_below_1e_minus_5(float length, float expectedX, float expectedY)
    {
        Assert.Equal(new Vector2(expectedX, expectedY), new Vector2(length, 0f).Normalized);
    }

    [Fact]
    public void Equality_tolerance_matches_Vector3()
    {
        Assert.True(new Vector2(1f, 1f) == new Vector2(1f + 9e-6f, 1f));
        Assert.False(new Vector2(1f, 1f) == new Vector2(1f + 1.1e-5f, 1f));
    }

    [Fact]
    public void SignedAngle_is_positive_counter_clockwise()
    {
        MathAssert.Near(90f, Vector2.SignedAngle(Vector2.Right, Vector2.Up), 1e-3f);
        MathAssert.Near(-90f, Vector2.SignedAngle(Vector2.Right, Vector2.Down), 1e-3f);
        // A vector this short has no usable direction, so the angle is 0 and not NaN.
        Assert.Equal(0f, Vector2.Angle(new Vector2(1e-16f, 0f), Vector2.Up));
    }

    [Fact]
    public void Perpendicular_turns_a_quarter_counter_clockwise()
    {
        Assert.Equal(Vector2.Up, Vector2.Perpendicular(Vector2.Right));
    }

    [Fact]
    public void Max_returns_NaN_where_either_component_is_NaN()
    {
        // NaN stands on a different side for x and y, because a plain greater-than test would let
        // it through on one side only.
        Vector2 max = Vector2.Max(new Vector2(1f, float.NaN), new Vector2(float.NaN, 0f));

        Assert.True(float.IsNaN(max.x) && float.IsNaN(max.y));
    }

    [Fact]
    public void Converts_to_and_from_Vector3_through_z()
    {
        // Both conversions are implicit: z is filled with 0 on the way up and dropped on the way
        // down.
        Vector3 lifted = new Vector2(1f, 2f);
        Vector2 dropped = new Vector3(3f, 4f, 5f);

        Assert.Equal(new Vector3(1f, 2f, 0f), lifted);
        Assert.Equal(new Vector2(3f, 4f), dropped);
    }

    [Fact]
    public void ToString_is_culture_invariant_with_two_decimals()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            // French formatting would write 0,25, so a ToString that follows the current culture
            // fails here.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");

            Assert.Equal("(0.25, 1000.00)", new Vector2(0.25f, 1000f).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
