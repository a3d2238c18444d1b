/*
 * Pins down how Curve evaluates between and beyond its keys, and how its key list reacts to edits.
 * Evaluation results are compared with cubic Hermite values worked out by hand, through
 * MathAssert.Near where interpolation rounds and Assert.Equal where a key's value must come back
 * exactly. The editing tests follow indices and times through AddKey, MoveKey and RemoveKey. The
 * tests build their own curves, so they share no state and need no order.
 */
using Xunit;

namespace Engine.Tests.Maths;

public class CurveTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(1f)]
    public void EaseInOut_follows_smoothstep(float t)
    {
        Curve curve = Curve.EaseInOut(0f, 0f, 1f, 1f);

        MathAssert.Near((3f * t * t) - (2f * t * t * t), curve.Evaluate(t), 1e-6f);
    }

    [Fact]
    public void EaseInOut_is_half_way_at_the_midpoint()
    {
        MathAssert.Near(0.5f, Curve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(0.5f), 1e-6f);
        // Time 3 is s = 0.5 between the keys at 2 and 4, so the result is midway between 10 and
        // 20; this catches an evaluator that forgets to normalise time or offset the value.
        MathAssert.Near(15f, Curve.EaseInOut(2f, 10f, 4f, 20f).Evaluate(3f), 1e-5f);
    }

    /// <summary>
    /// Times on or past an end key return that key's value unchanged. NaN compares false with
    /// everything, so the last row requires it to settle on the first key instead of leaking into
    /// the result.
    /// </summary>
    [Theory]
    [InlineData(-5f, 3f)]
    [InlineData(1f, 3f)]
    [InlineData(4f, 9f)]
    [InlineData(100f, 9f)]
    [InlineData(float.NaN, 3f)]
    public void Values_outside_the_keys_hold_the_end_keys(float time, float expected)
    {
        Curve curve = Curve.Linear(1f, 3f, 4f, 9f);

        Assert.Equal(expected, curve.Evaluate(time));
    }

    [Theory]
    [InlineData(0.5f, 2.5f)]
    [InlineData(1.5f, 7.5f)]
    public void Linear_curve_is_a_straight_line(float time, float expected)
    {
        MathAssert.Near(expected, Curve.Linear(0f, 0f, 2f, 10f).Evaluate(time), 1e-5f);
    }

    [Fact]
    public void Constant_curve_is_flat_everywhere()
    {
        Curve curve = Curve.Constant(0f, 3f, 7f);

        Assert.All(new[] { -1f, 0f, 1.3f, 3f, 8f }, t => Assert.Equal(7f, curve.Evaluate(t)));
    }

    [Fact]
    public void Empty_curve_is_zero_and_a_single_key_is_its_value()
    {
        Assert.Equal(0f, new Curve().Evaluate(1f));
        Assert.Equal(0f, new Curve().LastKeyTime);
        Assert.Equal(4f, new Curve(new Keyframe(2f, 4f)).Evaluate(-10f));
    }

    /// <summary>
    /// The expected column holds the polynomial in s alone. Time 0.5 is s = 0.25: 0.140625 −
    /// 0.046875 = 0.09375, which the assertion doubles for the segment length of 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.09375f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, -0.09375f)]
    public void Tangents_scale_with_the_segment_length(float time, float expected)
    {
        // Slope 1 leaving 0 and arriving at 2 over a segment of length 2: dt·(s³ − 2s² + s + s³ − s²).
        var curve = new Curve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 0f, 1f, 0f));

        MathAssert.Near(expected * 2f, curve.Evaluate(time), 1e-6f);
    }

    [Fact]
    public void Infinite_tangent_makes_a_step()
    {
        // Put into the Hermite sum, an infinite tangent would give infinity or NaN, so the segment
        // must hold its left value, 1, right up to the next key.
        var curve = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));

        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(5f, curve.Evaluate(1f));
    }

    [Fact]
    public void Evaluate_picks_the_segment_that_holds_the_time()
    {
        var curve = new Curve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f), new Keyframe(2f, 1f), new Keyframe(3f, 4f, 3f, 3f));

        MathAssert.Near(0.5f, curve.Evaluate(0.5f), 1e-6f);
        Assert.Equal(1f, curve.Evaluate(2f));

        // Last segment at s = 0.5: 0.5·1 + 0.5·4 + (0.125 − 0.25)·1·3.
        MathAssert.Near(2.125f, curve.Evaluate(2.5f), 1e-5f);
    }

    [Fact]
    public void Keys_are_kept_sorted_and_handed_out_as_copies()
    {
        var curve = new Curve(new Keyframe(3f, 30f), new Keyframe(1f, 10f));

        // AddKey returns the index where the key lands after sorting: 2 falls between 1 and 3,
        // hence index 1.
        Assert.Equal(1, curve.AddKey(2f, 20f));
        Assert.Equal(3, curve.AddKey(new Keyframe(5f, 50f)));
        Keyframe[] keys = curve.Keys;
        keys[0] = new Keyframe(-1f, -1f);

        Assert.Equal([1f, 2f, 3f, 5f], curve.Keys.Select(k => k.Time).ToArray());
        Assert.Equal(4, curve.Length);
        Assert.Equal(5f, curve.LastKeyTime);
        Assert.Equal(20f, curve[1].Value);
    }

    /// <summary>
    /// Adding by AddKey reports a clash as −1 and keeps the old value, while the constructor
    /// throws. Assert.Throws matches the exact exception type, so a derived one would fail here.
    /// </summary>
    [Fact]
    public void A_time_can_hold_only_one_key()
    {
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

        Assert.Equal(-1, curve.AddKey(1f, 9f));
        Assert.Equal(1f, curve[1].Value);
        Assert.Throws<ArgumentException>(() => new Curve(new Keyframe(1f, 0f), new Keyframe(1f, 2f)));
        Assert.Throws<ArgumentException>(() => curve.AddKey(float.NaN, 0f));
    }

    [Fact]
    public void MoveKey_reorders_and_refuses_an_occupied_time()
    {
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 2f));

        Assert.Equal(2, curve.MoveKey(0, new Keyframe(5f, 50f)));
        Assert.Equal([1f, 2f, 5f], curve.Keys.Select(k => k.Time).ToArray());
        // Index 0 now holds time 1. The refused move must leave that key in place, not remove it
        // first and lose it.
        Assert.Equal(-1, curve.MoveKey(0, new Keyframe(2f, 0f)));
        Assert.Equal([1f, 2f, 5f], curve.Keys.Select(k => k.Time).ToArray());
    }

    [Fact]
    public void RemoveKey_drops_the_key_and_checks_the_index()
    {
        var curve = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

        curve.RemoveKey(0);

        Assert.Equal(1, curve.Length);
        // Time 0 now lies before the only key left, so it reads 1 where the removed key gave 0.
        Assert.Equal(1f, curve.Evaluate(0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => curve.RemoveKey(1));
    }
}
