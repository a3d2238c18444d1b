/*
 * Checks the easing functions by value and then through running tweens. A table gives each ease
 * its half-way value, and a second test keeps that table complete. The tween tests advance frames
 * through TweenScope and compare the values handed to the callback.
 */
namespace Engine.Tests.Tweening;

public sealed class EasingTests : IDisposable
{
    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // Half-way values worked out by hand from the textbook formulas.
    public static TheoryData<Ease, double> HalfWay => new()
    {
        { Ease.Linear, 0.5 },
        { Ease.InSine, 1 - Math.Cos(Math.PI / 4) },
        { Ease.OutSine, Math.Sin(Math.PI / 4) },
        { Ease.InOutSine, 0.5 },
        { Ease.InQuad, 0.25 },
        { Ease.OutQuad, 0.75 },
        { Ease.InOutQuad, 0.5 },
        { Ease.InCubic, 0.125 },
        { Ease.OutCubic, 0.875 },
        { Ease.InOutCubic, 0.5 },
        { Ease.InQuart, 0.0625 },
        { Ease.OutQuart, 0.9375 },
        { Ease.InOutQuart, 0.5 },
        { Ease.InQuint, 0.03125 },
        { Ease.OutQuint, 0.96875 },
        { Ease.InOutQuint, 0.5 },
        { Ease.InExpo, 0.03125 },
        { Ease.OutExpo, 0.96875 },
        { Ease.InOutExpo, 0.5 },
        { Ease.InCirc, 1 - Math.Sqrt(0.75) },
        { Ease.OutCirc, Math.Sqrt(0.75) },
        { Ease.InOutCirc, 0.5 },
        { Ease.InBack, -0.375 },
        { Ease.OutBack, 1.375 },
        { Ease.InOutBack, 0.5 },
        { Ease.InElastic, -Math.Sin(Math.PI / 4) / 32 },
        { Ease.OutElastic, 1 + (Math.Sin(Math.PI / 4) / 32) },
        { Ease.InOutElastic, 0.5 },
        { Ease.InBounce, 0.28125 },
        { Ease.OutBounce, 0.71875 },
        { Ease.InOutBounce, 0.5 },
    };

    [Theory]
    [MemberData(nameof(HalfWay))]
    public void Every_ease_starts_at_exactly_0_ends_at_exactly_1_and_meets_its_formula_half_way(Ease ease, double half)
    {
        // The end points are compared without a tolerance, while the half-way value may differ
        // beyond five decimals.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Fact]
    public void The_table_above_covers_all_31_eases()
    {
        var covered = HalfWay.Select(row => (Ease)row[0]).ToHashSet();
        // A new ease fails this test until it has a row in the table and this number is raised.
        Assert.Equal(31, Enum.GetValues<Ease>().Length);
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), covered);
    }

    [Fact]
    public void Bounce_out_is_continuous_where_its_pieces_meet()
    {
        // Samples 0.0001 to either side of each join; a jump between pieces would make the two
        // values differ at two decimals.
        foreach (var at in new[] { 4f / 11f, 8f / 11f, 0.9f })
            Assert.Equal(Easing.Evaluate(Ease.OutBounce, at - 1e-4f), Easing.Evaluate(Ease.OutBounce, at + 1e-4f), 2);
    }

    [Fact]
    public void A_tween_that_names_no_ease_eases_out_quad()
    {
        var seen = 0f;
        var tween = Tweens.Virtual(0f, 1f, 1f, v => seen = v);

        m_scope.Frames(25);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // OutQuad half way is 1 - 0.5 * 0.5 = 0.75, so 25 frames must cover half of the one-second
        // tween.
        Assert.Equal(0.75f, seen, 4);
    }

    // A punch that rises and returns, laid over 0..1 and over 0..2: a curve is read over 0 to its last key's time.
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_curve_eases_a_tween_over_its_own_key_times(float lastKeyTime)
    {
        // The peak is always at half the curve's length. With a last key at 2, half the tween
        // reads time 1 and gives 10 * 1 = 10.
        var punch = new Curve(new Keyframe(0f, 0f), new Keyframe(lastKeyTime / 2f, 1f), new Keyframe(lastKeyTime, 0f));
        var seen = new List<float>();
        var tween = Tweens.Virtual(0f, 10f, 1f, seen.Add).SetEase(punch);

        m_scope.Frames(25);
        Assert.Equal(10f, seen[^1], 3);
        m_scope.Frames(25);

        // The tween completes at 0, not at its end value 10, because the curve's last key is 0.
        Assert.Equal(0f, seen[^1], 3);
        Assert.True(tween.IsComplete);
        // A curve without keys has no last key time to stretch over, so SetEase refuses it.
        Assert.Throws<ArgumentException>(() => Tweens.Virtual(0f, 1f, 1f, _ => { }).SetEase(new Curve()));
    }
}
