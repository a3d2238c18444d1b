/*
 * Maps linear progress to eased progress with pure arithmetic and no shared state. Evaluate
 * settles both ends first, then picks one formula by ease; the power, back and bounce helpers hold
 * the shapes that several formulas share. Tween calls it for each value it shows, unless a curve
 * eases that tween.
 */
namespace Engine;

/// <summary>The easing functions behind <see cref="Ease"/>: eased progress for a linear progress in 0..1.</summary>
/// <remarks>
/// Ends are exact (0 at or below 0, 1 at or above 1) so a tween lands on its end value; inside, back and elastic
/// curves leave 0..1 on purpose. Back curves use the sine form (t³ − t·sin(πt)), elastic ones thirteen quarter turns.
/// </remarks>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Thirteen quarter turns leave the sine at 1 when t is 1, so the elastic wave peaks exactly
    /// where the curve has to arrive.
    /// </summary>
    private const float ElasticTurns = 13f * MathF.PI / 2f;

    /// <summary>Eased progress of <paramref name="ease"/> at linear progress <paramref name="t"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The ease is not one of <see cref="Ease"/>.</exception>
    public static float Evaluate(Ease ease, float t)
    {
        // Written as a negated test so that NaN also gives 0. The formulas alone would miss the
        // end: InExpo at 0 is 2^-10, about 0.001.
        if (!(t > 0f))
            return 0f;
        if (t >= 1f)
            return 1f;
        // Out curves are the In curve turned round, 1 − In(1 − t). InOut curves squeeze In into
        // the first half and Out into the second, so InOutQuad gives 0.125 at 0.25 and 0.875 at
        // 0.75. Change such curves together or the halves stop meeting at 0.5.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => MathF.Sin((t - 1f) * HalfPi) + 1f,
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => 0.5f * (1f - MathF.Cos(t * MathF.PI)),
            Ease.InQuad => t * t,
            Ease.OutQuad => -(t * (t - 2f)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : (-2f * t * t) + (4f * t) - 1f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Cube(t - 1f) + 1f,
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : (0.5f * Cube((2f * t) - 2f)) + 1f,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - Fourth(t - 1f),
            Ease.InOutQuart => t < 0.5f ? 8f * Fourth(t) : (-8f * Fourth(t - 1f)) + 1f,
            Ease.InQuint => Fifth(t),
            Ease.OutQuint => Fifth(t - 1f) + 1f,
            Ease.InOutQuint => t < 0.5f ? 16f * Fifth(t) : (0.5f * Fifth((2f * t) - 2f)) + 1f,
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? 0.5f * MathF.Pow(2f, (20f * t) - 10f) : (-0.5f * MathF.Pow(2f, (-20f * t) + 10f)) + 1f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt((2f - t) * t),
            Ease.InOutCirc => t < 0.5f
                ? 0.5f * (1f - MathF.Sqrt(1f - (4f * t * t)))
                : 0.5f * (MathF.Sqrt(-((2f * t) - 3f) * ((2f * t) - 1f)) + 1f),
            Ease.InBack => Back(t),
            Ease.OutBack => 1f - Back(1f - t),
            Ease.InOutBack => t < 0.5f ? 0.5f * Back(2f * t) : (0.5f * (1f - Back(1f - ((2f * t) - 1f)))) + 0.5f,
            Ease.InElastic => MathF.Sin(ElasticTurns * t) * MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutElastic => (MathF.Sin(-ElasticTurns * (t + 1f)) * MathF.Pow(2f, -10f * t)) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? 0.5f * MathF.Sin(ElasticTurns * 2f * t) * MathF.Pow(2f, 10f * ((2f * t) - 1f))
                : 0.5f * ((MathF.Sin(-ElasticTurns * 2f * t) * MathF.Pow(2f, -10f * ((2f * t) - 1f))) + 2f),
            Ease.InBounce => 1f - BounceOut(1f - t),
            Ease.OutBounce => BounceOut(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - BounceOut(1f - (2f * t))) : (0.5f * BounceOut((2f * t) - 1f)) + 0.5f,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease: use one of the Ease values."),
        };
    }

    private static float Cube(float f) => f * f * f;

    /// <summary>
    /// An even power drops the sign of t − 1, so the quart curves subtract it where the cubic and
    /// quint ones add: OutQuart at 0.5 is 1 − 0.0625 = 0.9375.
    /// </summary>
    private static float Fourth(float f) => f * f * f * f;

    private static float Fifth(float f) => f * f * f * f * f;

    /// <summary>
    /// The sine term vanishes at 0 and 1 but outweighs the cube between them at first: at 0.5 the
    /// result is 0.125 − 0.5 = −0.375, the pull-back. OutBack mirrors that to 1.375.
    /// </summary>
    private static float Back(float f) => (f * f * f) - (f * MathF.Sin(f * MathF.PI));

    /// <summary>
    /// Four parabolas that meet at height 1, at t = 4/11, 8/11 and 9/10, so the curve has no jumps.
    /// The tests check upper bounds only and must stay in rising order.
    /// </summary>
    private static float BounceOut(float t)
    {
        if (t < 4f / 11f)
            return 121f * t * t / 16f;
        // The first rebound dips to 0.7 at t = 6/11 and is back at 1 by 8/11; the later dips are
        // shallower, about 0.91 and 0.973.
        if (t < 8f / 11f)
            return (363f / 40f * t * t) - (99f / 10f * t) + (17f / 5f);
        if (t < 9f / 10f)
            return (4356f / 361f * t * t) - (35442f / 1805f * t) + (16061f / 1805f);
        return (54f / 5f * t * t) - (513f / 25f * t) + (268f / 25f);
    }
}
