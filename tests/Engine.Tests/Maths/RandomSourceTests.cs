/*
 * Pins the behaviour of the seeded generator RandomSource and of the static facade Rng, which
 * draws from one shared instance. Exact expected numbers hold the sequence fixed, while loops of
 * thousands of draws check bounds and lengths. The seeds are constants, so a failure repeats on
 * the next run. Draw collects Value results for the tests that compare whole sequences. Rng.Shared
 * is static, so the test that swaps it puts the old instance back.
 */
using Xunit;

namespace Engine.Tests.Maths;

public class RandomSourceTests
{
    // Pinned so a change to the seeding or the generator is caught: saved games and replays depend on them.
    [Theory]
    [InlineData(0, 4171557983u, 947512798u, 3600305446u)]
    [InlineData(42, 654251478u, 4097153963u, 1326696696u)]
    [InlineData(-1, 4149451058u, 2176875121u, 1154763826u)]
    public void Seeded_sequence_never_drifts(int seed, uint first, uint second, uint third)
    {
        var random = new RandomSource(seed);

        Assert.Equal([first, second, third], new[] { random.NextUInt(), random.NextUInt(), random.NextUInt() });
    }

    [Fact]
    public void Derived_draws_are_pinned_too()
    {
        // The three discarded draws move the generator on, so Value is checked from a state in
        // mid-sequence.
        var random = new RandomSource(42);
        for (int i = 0; i < 3; i++)
        {
            random.NextUInt();
        }

        // Value is a 24-bit integer divided by 2^24 - 1, so exactly 1 can come up.
        Assert.Equal(11120862 / 16777215f, random.Value);
        var ints = new RandomSource(42);
        // The ints follow the high part of each draw, not a remainder: seed 42 first gives
        // 654251478, which is 0.152 of 2^32 and so 15 of 100, where a modulo would give 78.
        Assert.Equal([15, 95, 30, 66, 46], Enumerable.Range(0, 5).Select(_ => ints.Range(0, 100)).ToArray());
    }

    [Fact]
    public void Same_seed_gives_the_same_sequence_and_different_seeds_differ()
    {
        var a = new RandomSource(1234);
        var b = new RandomSource(1234);
        var c = new RandomSource(1235);

        float[] fromA = Draw(a, 50);
        Assert.Equal(fromA, Draw(b, 50));
        Assert.NotEqual(fromA, Draw(c, 50));

        // Reseeding a used generator must start the sequence over, whatever was drawn before.
        a.InitState(1234);
        Assert.Equal(fromA, Draw(a, 50));
    }

    [Theory]
    [InlineData(2, 5)]
    [InlineData(-3, 0)]
    [InlineData(0, 1)]
    [InlineData(-10, 10)]
    public void Range_int_covers_min_to_max_minus_one_and_never_max(int min, int max)
    {
        var random = new RandomSource(7);
        var seen = new HashSet<int>();

        for (int i = 0; i < 5000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // Each value is already known to lie in min to max - 1, so max - min distinct values mean
        // that none is missing.
        Assert.Equal(max - min, seen.Count);
    }

    /// <summary>
    /// The span here is 2^32 - 1, which overflows int to -1, so Range has to work it out in a wider
    /// or unsigned type.
    /// </summary>
    [Fact]
    public void Range_int_over_the_whole_int_span_still_excludes_max()
    {
        var random = new RandomSource(99);

        for (int i = 0; i < 5000; i++)
        {
            Assert.NotEqual(int.MaxValue, random.Range(int.MinValue, int.MaxValue));
        }
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(7, 3)]
    public void Range_int_with_an_empty_span_returns_min(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    [Fact]
    public void Value_and_Range_float_stay_inside_their_bounds()
    {
        var random = new RandomSource(3);

        for (int i = 0; i < 10000; i++)
        {
            Assert.InRange(random.Value, 0f, 1f);
            Assert.InRange(random.Range(-2f, 3f), -2f, 3f);
            // Swapped float bounds still give values between the two, unlike the int overload,
            // which returns min.
            Assert.InRange(random.Range(3f, -2f), -2f, 3f);
        }
    }

    [Fact]
    public void Geometric_draws_land_where_their_names_say()
    {
        var random = new RandomSource(11);

        for (int i = 0; i < 2000; i++)
        {
            // The tolerance allows for rounding in single precision, here and in the checks below.
            MathAssert.Near(1f, random.OnUnitSphere.Magnitude, 1e-5f);
            Assert.InRange(random.InsideUnitSphere.Magnitude, 0f, 1f + 1e-5f);
            Assert.InRange(random.InsideUnitCircle.Magnitude, 0f, 1f + 1e-5f);
            Quaternion q = random.RotationUniform;
            MathAssert.Near(1f, MathF.Sqrt(Quaternion.Dot(q, q)), 1e-5f);
        }
    }

    [Fact]
    public void Restoring_a_saved_state_replays_the_sequence()
    {
        var random = new RandomSource(5);
        random.NextUInt();
        // Saved after one draw, so the replay must resume in mid-sequence. It also shows that
        // later draws do not alter the saved copy.
        RandomState saved = random.State;

        float[] first = Draw(random, 20);
        random.State = saved;

        Assert.Equal(first, Draw(random, 20));
    }

    [Fact]
    public void All_zero_state_is_rejected()
    {
        var random = new RandomSource(5);

        ArgumentException error = Assert.Throws<ArgumentException>(() => random.State = default);
        Assert.Contains("InitState", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Shared_generator_can_be_replaced_and_drives_the_facade()
    {
        // Kept for the finally block, since a seeded generator left in Rng.Shared would reach
        // whatever runs next.
        RandomSource previous = Rng.Shared;
        try
        {
            Rng.Shared = new RandomSource(77);
            float[] expected = Draw(new RandomSource(77), 10);

            float[] actual = Enumerable.Range(0, 10).Select(_ => Rng.Value).ToArray();

            Assert.Equal(expected, actual);
            Rng.InitState(77);
            Assert.Equal(expected[0], Rng.Value);
            Assert.Throws<ArgumentNullException>(() => Rng.Shared = null!);
        }
        finally
        {
            Rng.Shared = previous;
        }
    }

    private static float[] Draw(RandomSource random, int count)
    {
        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = random.Value;
        }

        return values;
    }
}
