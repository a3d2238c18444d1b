/*
 * Checks the cubic and quadratic curve maths against points worked out by hand, a closed form and
 * a straight line. The four fixed points are the cubic's controls, and the first three also serve
 * as the quadratic's.
 */
using Engine;
using Vek;

namespace Framework.Tests.Extensions;

public sealed class BezierTests
{
    private static readonly Vector3 A = new(0f, 0f, 0f);
    private static readonly Vector3 B = new(0f, 3f, 0f);
    private static readonly Vector3 C = new(4f, 3f, 0f);
    private static readonly Vector3 D = new(4f, 0f, 2f);

    /// <summary>
    /// At t = 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, so y = 3 * 3/8 + 3 * 3/8 = 2.25. The rows
    /// with t at -1 and 1.5 must give the end points.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 2f, 2.25f, 0.25f)]
    [InlineData(1f, 4f, 0f, 2f)]
    [InlineData(1.5f, 4f, 0f, 2f)]
    public void EvaluateCubic_is_the_cubic_point_with_t_clamped(float t, float x, float y, float z)
    {
        var point = Bezier.EvaluateCubic(A, B, C, D, t);
        VectorAssert.Near(new Vector3(x, y, z), point);

        // The closed form agrees inside [0, 1].
        var u = Math.Clamp(t, 0f, 1f);
        var closed = (A * MathF.Pow(1 - u, 3)) + (B * 3 * MathF.Pow(1 - u, 2) * u) + (C * 3 * (1 - u) * u * u) + (D * u * u * u);
        VectorAssert.Near(closed, point);
    }

    [Fact]
    public void AproximateLength_averages_chord_and_control_polygon()
    {
        var straight = Bezier.AproximateLength(Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f));
        Assert.Equal(3f, straight, 4);
        // Three points are too few for a cubic and give 0. A fifth point is ignored, as the next
        // line shows.
        Assert.Equal(0f, Bezier.AproximateLength(new[] { A, B, C }));
        Assert.Equal(Bezier.AproximateLength(A, B, C, D), Bezier.AproximateLength(new List<Vector3> { A, B, C, D, A }));
    }

    [Fact]
    public void Quadratic_curve_record_passes_its_ends_and_mid_point()
    {
        var curve = new CommonUtility.Bezier2(A, B, C);
        VectorAssert.Near(A, curve.GetPointAtTime(0f));
        VectorAssert.Near(C, curve.GetPointAtTime(1f));
        // The weights are 1/4, 1/2 and 1/4, which gives (1, 2.25, 0).
        VectorAssert.Near((A + (2f * B) + C) / 4f, curve.GetPointAtTime(0.5f));
        VectorAssert.Near(Bezier.EvaluateQuadratic(A, B, C, 0.3f), curve.GetPointAtTime(0.3f));
    }
}
