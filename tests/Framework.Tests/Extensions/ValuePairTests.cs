/*
 * Checks the small types that hold two values, used as ranges or as plain pairs: how they print,
 * draw random values, clamp, interpolate and do arithmetic. Printing is tested under a culture
 * with a decimal comma, and the draws use a fixed seed so that a failure can be repeated.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Framework.Tests.Extensions;

public sealed class ValuePairTests
{
    [Fact]
    public void Pairs_print_in_the_invariant_culture_even_under_a_decimal_comma()
    {
        // Restored in the finally block, because code that runs later in this context would
        // otherwise format numbers with a comma.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("1,5", 1.5f.ToString(CultureInfo.CurrentCulture)); // the culture really uses a comma
            Assert.Equal("(2.0, 8.0)", new DuoFloat(2, 8).ToString());
            // Fractions print with one decimal, so -1.25 becomes -1.3.
            Assert.Equal("(0.5, -1.3)", new DuoDouble(0.5, -1.25).ToString());
            Assert.Equal("(2, 5)", new DuoInt(2, 5).ToString());
            Assert.Equal("[(1.0, 2.0, 3.0), (0.0, 0.0, 0.5)]", new DuoVector3(new Vector3(1f, 2f, 3f), new Vector3(0f, 0f, 0.5f)).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Draws_stay_inside_their_ranges()
    {
        Rng.InitState(1234);
        var ints = Enumerable.Range(0, 500).Select(_ => new DuoInt(2, 5).Random()).ToHashSet();
        // The upper bound of an integer pair is excluded: 500 draws must give 2, 3 and 4 but never
        // 5.
        Assert.Equal(new HashSet<int> { 2, 3, 4 }, ints);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(ExtendedRandom.Range(new DuoFloat(-1f, 1f)), -1f, 1f));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(new DuoDouble(3, 4).Random(), 3d, 4d));
        var v = new DuoVector3(Vector3.Zero, new Vector3(1f, 10f, 100f)).Random();
        Assert.InRange(v.x, 0f, 1f);
        Assert.InRange(v.y, 0f, 10f);
        Assert.InRange(v.z, 0f, 100f);
        var c = new DuoColor(Colour.Black, new Colour(1f, 1f, 1f, 1f)).RandomBetween();
        // Going from black to white with one shared fraction gives a grey; a separate draw for
        // each channel would give a tint.
        Assert.True(c.r == c.g && c.g == c.b, "one fraction for every channel");
    }

    [Theory]
    [InlineData(-3f, 2f)]
    [InlineData(5f, 5f)]
    [InlineData(9f, 8f)]
    public void Clamp_limits_to_the_pair(float value, float expected) => Assert.Equal(expected, new DuoFloat(2, 8).Clamp(value));

    [Fact]
    public void Float_pair_arithmetic_and_accessors()
    {
        var pair = new DuoFloat(2, 8);
        Assert.Equal(5f, pair.Lerp(0.5f));
        // The fraction is limited to 1, so 3 gives the upper value.
        Assert.Equal(8f, pair.Lerp(3f));
        Assert.Equal(15f, DuoFloat.Remap(0.5f, DuoFloat.ZeroOne, new DuoFloat(10, 20)));
        // Division works member by member: 2 / 0.5 = 4 and 8 / 4 = 2.
        Assert.Equal(new DuoFloat(4, 2), pair / new DuoFloat(0.5f, 4));
        Assert.Equal(new DuoFloat(4, 16), pair * 2);
        Assert.Equal((8f, 2f), (pair[1], pair.Min));
        // The pair's second value lands in z, with 0 in y.
        Assert.Equal(new Vector3(2f, 0f, 8f), pair.x0y);
        Assert.Equal(new Vector2(8f, 2f), pair.yx);
        Assert.Equal(new DuoInt(3, 4), (DuoInt)(3, 4));
    }
}
