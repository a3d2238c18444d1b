/*
 * Compares each CustomEase curve with a formula written out here, then checks overshoot,
 * continuity and lookup of custom curves. Types turns the whole enum into theory rows, and
 * Reference computes the expected value for a row, with Bounce and Back as shared building blocks.
 * Custom curves become available through CustomEase.Initialise, so lookup is tested both before
 * and after that call.
 */
using Engine;
using Vek;
using Type = Vek.CustomEase.Type;

namespace Framework.Tests.Tween;

// The framework's curves against values worked out here from the stored single-precision constants.
public sealed class EasingTests : IDisposable
{
    /// <summary>
    /// The sine of this angle is 1, which makes the elastic curves land on 0 and 1 at their ends.
    /// </summary>
    private const float Turns = 20.420353f; // 13π/2
    private const float Pi = 3.1415927f;

    /// <summary>
    /// xUnit builds a new instance for each case, so the checks begin and end around every single
    /// row.
    /// </summary>
    private readonly TestChecks m_checks = TestChecks.Begin();

    public void Dispose() => m_checks.End();

    /// <summary>
    /// Four parabolas that meet at 1: at p = 4/11 the first gives 121 * (16/121) / 16 = 1 and the
    /// second 1.2 - 3.6 + 3.4 = 1. The last also ends at 1, as 10.8 - 20.52 + 10.72 = 1.
    /// </summary>
    private static float Bounce(float p) => p < 0.36363637f ? 121f * p * p * 0.0625f
        : p < 0.72727275f ? (9.075f * p * p) - (9.9f * p) + 3.4f
        : p < 0.9f ? (12.066482f * p * p) - (19.635458f * p) + 8.898061f
        : (10.8f * p * p) - (20.52f * p) + 10.72f;

    /// <summary>
    /// Falls below zero before it rises: at 0.5 it gives 0.125 - 0.5 = -0.375, and at 1 the sine
    /// vanishes and leaves 1.
    /// </summary>
    private static float Back(float f) => (f * f * f) - (f * MathF.Sin(f * Pi));

    /// <summary>
    /// The Out forms mirror the In forms as 1 - f(1 - p), and the two-part forms squeeze one into
    /// each half; at exactly 0.5 the second half applies. QuadOutIn is slow at both ends, giving
    /// 0.125 at 0.25 and 0.875 at 0.75. A type without an arm throws, so its row fails instead of
    /// passing unchecked.
    /// </summary>
    private static float Reference(Type type, float p) => type switch
    {
        Type.Linear => p,
        Type.QuadIn => p * p,
        Type.QuadOut => -(p * (p - 2f)),
        Type.QuadOutIn => p < 0.5f ? 2f * p * p : (-2f * p * p) + (4f * p) - 1f,
        Type.CubicIn => p * p * p,
        Type.CubicOut => MathF.Pow(p - 1f, 3f) + 1f,
        Type.CubicInOut => p < 0.5f ? 4f * p * p * p : (0.5f * MathF.Pow((2f * p) - 2f, 3f)) + 1f,
        Type.QuartIn => MathF.Pow(p, 4f),
        Type.QuartOut => (MathF.Pow(p - 1f, 3f) * (1f - p)) + 1f,
        Type.QuartInOut => p < 0.5f ? 8f * MathF.Pow(p, 4f) : (-8f * MathF.Pow(p - 1f, 4f)) + 1f,
        Type.QuintIn => MathF.Pow(p, 5f),
        Type.QuintOut => MathF.Pow(p - 1f, 5f) + 1f,
        Type.QuintInOut => p < 0.5f ? 16f * MathF.Pow(p, 5f) : (0.5f * MathF.Pow((2f * p) - 2f, 5f)) + 1f,
        Type.SineIn => MathF.Sin((p - 1f) * (Pi / 2f)) + 1f,
        Type.SineOut => MathF.Sin(p * (Pi / 2f)),
        Type.SineInOut => 0.5f * (1f - MathF.Cos(p * Pi)),
        Type.CircIn => 1f - MathF.Sqrt(1f - (p * p)),
        Type.CircOut => MathF.Sqrt((2f - p) * p),
        Type.CircInOut => p < 0.5f ? 0.5f * (1f - MathF.Sqrt(1f - (4f * p * p))) : 0.5f * (MathF.Sqrt(-((2f * p) - 3f) * ((2f * p) - 1f)) + 1f),
        Type.ExpoIn => p == 0f ? 0f : MathF.Pow(2f, 10f * (p - 1f)),
        Type.ExpoOut => p == 1f ? 1f : 1f - MathF.Pow(2f, -10f * p),
        Type.ExpoInOut => p is 0f or 1f ? p : p < 0.5f ? 0.5f * MathF.Pow(2f, (20f * p) - 10f) : (-0.5f * MathF.Pow(2f, (-20f * p) + 10f)) + 1f,
        Type.ElasticIn => MathF.Sin(Turns * p) * MathF.Pow(2f, 10f * (p - 1f)),
        Type.ElasticOut => (MathF.Sin(-Turns * (p + 1f)) * MathF.Pow(2f, -10f * p)) + 1f,
        Type.ElastinInOut => p < 0.5f
            ? 0.5f * MathF.Sin(Turns * 2f * p) * MathF.Pow(2f, 10f * ((2f * p) - 1f))
            : 0.5f * ((MathF.Sin(-Turns * 2f * p) * MathF.Pow(2f, -10f * ((2f * p) - 1f))) + 2f),
        Type.BackIn => Back(p),
        Type.BackOut => 1f - Back(1f - p),
        Type.BackInOut => p < 0.5f ? 0.5f * Back(2f * p) : (0.5f * (1f - Back(1f - ((2f * p) - 1f)))) + 0.5f,
        Type.BounceIn => 1f - Bounce(1f - p),
        Type.BounceOut => Bounce(p),
        Type.BounceInOut => p < 0.5f ? 0.5f * (1f - Bounce(1f - (2f * p))) : (0.5f * Bounce((2f * p) - 1f)) + 0.5f,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    public static TheoryData<Type> Types() => new(Enum.GetValues<Type>());

    [Theory]
    [MemberData(nameof(Types))]
    public void Every_curve_matches_the_stored_constants_and_meets_its_ends(Type type)
    {
        // One point in each half and the joint between them, so both branches of the two-part
        // curves are covered.
        foreach (var p in new[] { 0.25f, 0.5f, 0.75f })
            Assert.Equal(Reference(type, p), CustomEase.Interpolate(p, type), 4);
        Assert.Equal(0f, CustomEase.Interpolate(0f, type), 4);
        Assert.Equal(1f, CustomEase.Interpolate(1f, type), 4);
        // The function is shared: asking twice must return the same object.
        Assert.Same(CustomEase.GetFunction(type), CustomEase.GetFunction(type));
        // Ties the enum name to the class name, so QuadIn needs a class ending in
        // QuadInEasingFunction; renaming one alone breaks this.
        Assert.EndsWith(type + "EasingFunction", CustomEase.GetFunction(type).GetType().Name, StringComparison.Ordinal);
    }

    [Fact]
    public void Back_and_elastic_overshoot_and_bounce_is_continuous_at_its_breaks()
    {
        // Covers 0.01 to 0.99 and leaves out the ends, where the curves sit at 0 or 1.
        var samples = Enumerable.Range(1, 99).Select(i => i / 100f).ToArray();
        Assert.True(samples.Min(p => CustomEase.Interpolate(p, Type.BackIn)) < 0f);
        Assert.True(samples.Max(p => CustomEase.Interpolate(p, Type.BackOut)) > 1f);
        Assert.True(samples.Max(p => CustomEase.Interpolate(p, Type.ElasticOut)) > 1f);
        Assert.True(samples.Min(p => CustomEase.Interpolate(p, Type.ElasticOut)) < 1f);
        // Compared exactly, unlike the ends above. The plain power would leave 2^-10, about
        // 0.00098, at the start of ExpoIn, so the ends need their own case.
        Assert.Equal((0f, 1f, 0f, 1f, 0f, 1f), (CustomEase.Interpolate(0f, Type.ExpoIn), CustomEase.Interpolate(1f, Type.ExpoIn),
            CustomEase.Interpolate(0f, Type.ExpoOut), CustomEase.Interpolate(1f, Type.ExpoOut),
            CustomEase.Interpolate(0f, Type.ExpoInOut), CustomEase.Interpolate(1f, Type.ExpoInOut)));
        // Both sides of each break lie close to 1, so a wrong coefficient would show up as a jump
        // between them.
        foreach (var edge in new[] { 4f / 11f, 8f / 11f, 0.9f })
            Assert.Equal(CustomEase.Interpolate(edge - 1e-4f, Type.BounceOut), CustomEase.Interpolate(edge + 1e-4f, Type.BounceOut), 2);
    }

    [Fact]
    public void Custom_curves_are_found_by_name_and_the_first_of_equal_names_wins()
    {
        Assert.Throws<KeyNotFoundException>(() => CustomEase.GetCustomEasingFunction("pop"));
        var settings = new EasingSettings
        {
            customEasingFunctions =
            [
                new CustomEasingFunction { name = "pop", easingCurve = Curve.Linear(0f, 0f, 2f, 1f) },
                new CustomEasingFunction { name = "pop", easingCurve = Curve.Linear(0f, 1f, 1f, 0f) },
            ],
        };

        CustomEase.Initialise(settings);

        var pop = CustomEase.GetCustomEasingFunction("pop");
        Assert.Same(settings.CustomEasingFunctions[0], pop);
        Assert.Equal(2f, pop.totalEasingTime);
        // Progress is scaled by the curve's length: 0.5 of 2 s reads the curve at 1 s, which is
        // 0.5. Unscaled, the result would be 0.25.
        Assert.Equal(0.5f, pop.Interpolate(0.5f), 4);
        Assert.Same(pop, CustomEase.GetCustomEasingFunction(CustomEase.Hash("pop")));
        // Initialising does not make unknown names valid; they still throw.
        Assert.Throws<KeyNotFoundException>(() => CustomEase.GetCustomEasingFunction("bounce"));
        Assert.Throws<ArgumentException>(() => new AnimationCurveEasingFunction(new Curve()));
    }
}
