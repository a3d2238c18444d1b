/*
 * Checks movement along waypoints, both through Tweens.PathTo directly and through the
 * TweenPathMover component. The direct tests sample positions in steps of 0.01 s to judge shape
 * and speed; the component tests step 0.02 s frames and watch the mover start its tween by itself,
 * finish, and run back.
 */
namespace Engine.Tests.Tweening;

public sealed class PathTests : IDisposable
{
    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Perpendicular distance from the line x = y, ignoring z: (1, 0) gives 1 / √2, about 0.71.
    /// </summary>
    private static float DistanceToDiagonal(Vector3 p) => MathF.Abs(p.x - p.y) / MathF.Sqrt(2f);

    [Fact]
    public void A_catmull_rom_path_runs_from_the_start_through_every_waypoint_at_an_even_speed()
    {
        var item = TweenScope.Thing("item");
        Vector3[] points = [new(1f, 1f, 0f), new(2f, 0f, 0f)];
        Tweens.PathTo(item, points, 1f).SetEase(Ease.Linear);
        var seen = new List<Vector3>();
        for (var i = 0; i < 100; i++)
        {
            m_scope.Frames(1, 0.01f);
            seen.Add(item.Position);
        }

        Assert.True(Vector3.Distance(seen[49], points[0]) < 1e-3f); // the path is symmetric, so it is half-way at the middle point
        Assert.True(DistanceToDiagonal(seen[24]) > 0.01f); // a curve, not the straight line to the first point
        Assert.Equal(points[1], item.Position);
        // Pairs each sample with the next to get the distance covered per frame. Even speed means
        // the longest and shortest steps nearly agree, though the path bends.
        var steps = seen.Zip(seen.Skip(1), Vector3.Distance).ToList();
        Assert.True(steps.Max() - steps.Min() < 0.002f, $"steps from {steps.Min()} to {steps.Max()}");
    }

    [Fact]
    public void A_resolution_of_1_walks_straight_lines_between_the_waypoints()
    {
        var item = TweenScope.Thing("item");
        Tweens.PathTo(item, [new(1f, 1f, 0f), new(2f, 0f, 0f)], 1f, resolution: 1).SetEase(Ease.Linear);

        // Both legs are √2 long, so a quarter of the time is half of the first leg: (0.5, 0.5).
        m_scope.Frames(25, 0.01f);

        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.5f, 0f), item.Position) < 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_path_mover_plays_forward_and_back_and_reports_each_end(bool autoKill)
    {
        var cart = new SceneObject("cart");
        var mover = cart.AddComponent<TweenPathMover>();
        mover.Waypoints = [new(0f, 0f, 2f), new(0f, 0f, 4f)];
        mover.AutoKill = autoKill;

        m_scope.Frames(25);
        Assert.Equal(2f, cart.Transform.Position.z, 3);
        Assert.False(mover.IsComplete);
        m_scope.Frames(25);
        Assert.True(mover.IsComplete);
        // With auto-kill on, the finished tween is dead by now.
        Assert.Equal(!autoKill, mover.Tween!.IsActive);

        // Playing backwards must work in both cases, so a killed tween may not stand in its way.
        // It also clears IsComplete, which then reports the arrival at the start.
        mover.PlayBackwards();
        Assert.False(mover.IsComplete);
        m_scope.Frames(25);
        Assert.Equal(2f, cart.Transform.Position.z, 3);
        m_scope.Frames(25);

        Assert.True(mover.IsComplete);
        Assert.Equal(Vector3.Zero, cart.Transform.Position);
    }

    [Fact]
    public void A_mover_without_waypoints_logs_an_error_and_moves_nothing()
    {
        m_scope.Expect("The path mover on 'cart' has no waypoints: add points to its");
        var cart = new SceneObject("cart");
        var mover = cart.AddComponent<TweenPathMover>();

        m_scope.Frames(5);

        Assert.Null(mover.Tween);
        Assert.Single(m_scope.Errors, e => e.Contains("'cart'", StringComparison.Ordinal));
        // The direct call throws for an empty path, where the component only logs and leaves its
        // Tween null.
        Assert.Throws<ArgumentException>(() => Tweens.PathTo(cart.Transform, [], 1f));
    }
}
