/*
 * Checks the arithmetic, random, polygon, axis-switching, curve and platform helpers of GameUtil
 * without building a scene. Tests that compare random results first seed the engine's shared Rng,
 * which makes the draws repeatable. The platform test changes global state and restores it
 * afterwards.
 */
using Engine;
using Vek;

namespace Framework.Tests.Utilities;

public sealed class GameUtilMathTests
{
    /// <summary>
    /// The division rounds up: 20 items at 8 per line need 3 lines, and 0 items need none.
    /// </summary>
    [Theory]
    [InlineData(10, 4, 3)]
    [InlineData(8, 4, 2)]
    [InlineData(0, 4, 0)]
    [InlineData(20, 8, 3)]
    [InlineData(1, 9, 1)]
    public void Line_count(int data, int perLine, int expected) => Assert.Equal(expected, GameUtil.GetLineCount(data, perLine));

    [Fact]
    public void Line_count_refuses_zero_per_line() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GameUtil.GetLineCount(3, 0));

    /// <summary>
    /// With fewer than two levels there is nothing else to choose, so 1 comes back even when the
    /// last level was 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 0)]
    [InlineData(3, -4)]
    public void Random_level_below_two_is_one(int last, int max) => Assert.Equal(1, GameUtil.RandomLevelNum(last, max));

    /// <summary>
    /// Comparing whole sets checks two things at once: the last level never appears, and each other
    /// level is reachable within 200 draws. With last 0, which lies outside the range, all of 1 to
    /// 3 must appear.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 3)]
    [InlineData(4, 4)]
    [InlineData(0, 3)]
    public void Random_level_is_in_range_and_never_the_last(int last, int max)
    {
        Rng.InitState(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
            seen.Add(GameUtil.RandomLevelNum(last, max));
        var expected = Enumerable.Range(1, max).Where(n => n != last).ToHashSet();
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// An exclusive upper bound computed as max + 1 would wrap to a negative number here. The lower
    /// limit is 2 because 1 was the last level.
    /// </summary>
    [Fact]
    public void Random_level_at_the_largest_max_does_not_overflow()
    {
        Rng.InitState(3);
        int drawn = GameUtil.RandomLevelNum(1, int.MaxValue);
        Assert.InRange(drawn, 2, int.MaxValue);
    }

    [Fact]
    public void Shuffle_permutes_in_place_and_follows_the_engine_random_source()
    {
        Rng.InitState(11);
        var first = Enumerable.Range(0, 20).ToList();
        GameUtil.Shuffle(first);
        Rng.InitState(11);
        var again = Enumerable.Range(0, 20).ToList();
        GameUtil.Shuffle(again);

        Assert.Equal(Enumerable.Range(0, 20), first.Order());
        // Holds for this seed; a shuffle may in principle return the starting order, so changing
        // the seed could break it.
        Assert.NotEqual(Enumerable.Range(0, 20), first);
        Assert.Equal(first, again);
        var empty = new List<int>();
        GameUtil.Shuffle(empty);
        Assert.Empty(empty);
    }

    [Fact]
    public void Random_number_stays_in_its_span()
    {
        for (int i = 0; i < 50; i++)
            Assert.InRange(GameUtil.GetRandomNumber(-2, 3), -2, 3);
        Assert.Equal(5, GameUtil.GetRandomNumber(5, 5));
    }

    private static readonly Vector3[] SquareXY = [new(0, 0, 0), new(10, 0, 0), new(10, 10, 0), new(0, 10, 0)];
    private static readonly Vector3[] TriangleXZ = [new(0, 5, 0), new(10, 5, 0), new(0, 5, 10)];

    /// <summary>
    /// Edges are half-open: a point on the left edge, x = 0, counts as inside, one on the right
    /// edge, x = 10, as outside.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0, true)]
    [InlineData(15, 5, 0, false)]
    [InlineData(5, -1, 0, false)]
    [InlineData(0, 5, 0, true)]
    [InlineData(10, 5, 0, false)]
    public void Point_in_square_on_x_y(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, GameUtil.IsInPolygonXY(new Vector3(x, y, z), SquareXY));

    /// <summary>
    /// The sloping side runs along x + z = 10, so (2, 2) is inside and (6, 6), with sum 12, is
    /// outside. The height of 99 has no effect.
    /// </summary>
    [Theory]
    [InlineData(2, 99, 2, true)]
    [InlineData(6, 0, 6, false)]
    [InlineData(2, 5, -1, false)]
    public void Point_in_triangle_on_x_z_ignores_y(float x, float y, float z, bool inside) =>
        Assert.Equal(inside, GameUtil.IsInPolygonXZ(new Vector3(x, y, z), TriangleXZ));

    [Fact]
    public void An_empty_polygon_contains_nothing()
    {
        Assert.False(GameUtil.IsInPolygonXY(Vector3.Zero, []));
        Assert.False(GameUtil.IsInPolygonXZ(Vector3.Zero, []));
    }

    /// <summary>
    /// The source is (1, 2, 3) and the target (7, 8, 9), so each digit shows where it came from. As
    /// flags, 7 takes all three axes and 0 takes none.
    /// </summary>
    public static TheoryData<Func<Vector3, Vector3, Vector3>, Vector3> Switches => new()
    {
        { GameUtil.SwitchX, new Vector3(7, 2, 3) },
        { GameUtil.SwitchY, new Vector3(1, 8, 3) },
        { GameUtil.SwitchZ, new Vector3(1, 2, 9) },
        { GameUtil.SwitchXY, new Vector3(7, 8, 3) },
        { GameUtil.SwitchXZ, new Vector3(7, 2, 9) },
        { GameUtil.SwitchYZ, new Vector3(1, 8, 9) },
        { (s, t) => GameUtil.SwitchPosition(s, t, (SwitchType)7), new Vector3(7, 8, 9) },
        { (s, t) => GameUtil.SwitchPosition(s, t, 0), new Vector3(1, 2, 3) },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Switch_takes_the_named_axes_from_the_target(Func<Vector3, Vector3, Vector3> change, Vector3 expected) =>
        Assert.Equal(expected, change(new Vector3(1, 2, 3), new Vector3(7, 8, 9)));

    [Fact]
    public void Quadratic_bezier()
    {
        Vector3 a = new(0, 0, 0), c = new(2, 4, 0), e = new(4, 0, 0);
        Assert.Equal(a, GameUtil.GetBezierPoint(0, a, c, e));
        Assert.Equal(e, GameUtil.GetBezierPoint(1, a, c, e));
        // At one half the weights are 0.25, 0.5 and 0.25: x is 0 + 1 + 1 = 2 and y is 0 + 2 + 0 =
        // 2, so the curve passes below the control point.
        Assert.Equal(new Vector3(2, 2, 0), GameUtil.GetBezierPoint(0.5f, a, c, e));
    }

    [Theory]
    [InlineData(RuntimePlatformKind.Android, true)]
    [InlineData(RuntimePlatformKind.IPhone, true)]
    [InlineData(RuntimePlatformKind.LinuxPlayer, false)]
    public void Mobile_follows_the_engine_platform(RuntimePlatformKind platform, bool mobile)
    {
        Platform.Current = platform;
        try
        {
            Assert.Equal(mobile, GameUtil.IsMobile());
            // Unlike IsMobile, this value stays 4 on each platform tried.
            Assert.Equal(4, GameUtil.GetCurrentPlatform());
        }
        finally
        {
            // The platform is static, so leaving it changed would affect later tests.
            Platform.ResetToDefault();
        }
    }
}
