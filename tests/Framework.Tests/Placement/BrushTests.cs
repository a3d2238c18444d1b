/*
 * Checks a brush that places copies of weighted templates, either on a direct DoInstantiate call
 * or along a stroke from BrushBegin through BrushUpdate to BrushEnd. Copies land under one shared
 * root, where the tests count them. Creating a brush reseeds the shared random source from the
 * wall clock, so a clock that stands still makes the random picks repeatable.
 */
using Engine;
using Vek;

namespace Framework.Tests.Placement;

public sealed class BrushTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 30, 12, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Field initialisers run from top to bottom before the constructor body, so the scope is in
    /// place before the scene objects below are created.
    /// </summary>
    private readonly PlacementScope m_scope = new();
    private readonly Transform m_root = new SceneObject("copies").Transform;
    private readonly SceneObject m_tree = Template("tree");
    private readonly SceneObject m_rock = Template("rock");

    public BrushTests() => Clock.WallClock = new StillClock(Noon);

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Templates are inactive, so a copy is visible only if the brush switches it on, which the
    /// batch limit test asserts.
    /// </summary>
    private static SceneObject Template(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Leaves the interval unset, in which case copies appear during the call itself and tests can
    /// count them without running a frame.
    /// </summary>
    private BrushInstantiate Brush(int each = 1)
    {
        var brush = new SceneObject("brush").AddComponent<BrushInstantiate>();
        brush.Root = m_root;
        brush.EachCount = each;
        brush.AddTemplate(m_tree, 50);
        return brush;
    }

    private List<Transform> Copies() => m_root.Children.ToList();

    [Theory]
    [InlineData(99, 1)] // one copy, then the loop stops
    [InlineData(97, 3)]
    [InlineData(100, 0)]
    public void A_batch_stops_at_the_limit_and_still_reports(int made, int copies)
    {
        var brush = Brush(each: 3);
        var reported = 0;
        brush.OnInstantiate.AddListener(() => reported++);
        // Starts close to the limit of 100: from 99 a batch of three makes one copy, from 97 all
        // three, and from 100 none. The listener is called once in each case.
        brush.CurCount = made;
        brush.DoInstantiate(Vector3.Zero);
        Assert.Equal(copies, Copies().Count);
        Assert.Equal(Math.Min(100, made + copies), brush.CurCount);
        Assert.Equal(1, reported);
        Assert.All(Copies(), c => Assert.True(c.Owner.ActiveSelf));
    }

    [Theory]
    [InlineData(50, 0, 4000, 0)]
    [InlineData(1, 3, 1000, 100)]
    public void Templates_are_picked_by_weight(int treeWeight, int rockWeight, int expectedTrees, int tolerance)
    {
        var brush = new SceneObject("brush").AddComponent<BrushInstantiate>();
        brush.AddTemplate(m_tree, treeWeight);
        brush.AddTemplate(m_rock, rockWeight);
        // A null template is ignored: its weight of 5 must not enter the total, and the count
        // stays at two. A template of weight 0 is still stored, but never picked.
        brush.AddTemplate(null, 5);
        // Weights 1 and 3 give trees a quarter of 4000 picks, about 1000. The tolerance of 100 is
        // more than three standard deviations of roughly 27.
        var trees = Enumerable.Range(0, 4000).Count(_ => brush.RandomTemplate()!.template == m_tree);
        Assert.InRange(trees, expectedTrees - tolerance, expectedTrees + tolerance);
        Assert.Equal(2, brush._templates.Count);
        Assert.Equal(treeWeight + rockWeight, brush._weight);

        brush.RemoveAllTemplates();
        Assert.Null(brush.RandomTemplate());
    }

    [Fact]
    public void A_new_brush_reseeds_the_shared_random_from_the_local_clock()
    {
        var first = Brush();
        var a = Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 1000)).ToArray();
        // Made only for its side effect: the clock has not moved, so the same seed restarts the
        // same sequence. One tick more is enough to change it.
        Brush();
        var b = Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
        Clock.WallClock = new StillClock(Noon.AddTicks(1));
        Brush();
        Assert.NotEqual(a, Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 1000)).ToArray());
        Assert.Equal(0, first.CurCount);
    }

    /// <summary>
    /// Connected, the jump from 0 to 3.5 with a space of 1 adds batches at 1, 2 and 3 and leaves
    /// 0.5 over. Unconnected, it adds a single batch at 3.5.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0f, 1f, 2f, 3f }, 3f)]
    [InlineData(false, new[] { 0f, 3.5f }, 3.5f)]
    public void A_jump_makes_batches_every_space_when_connected_and_one_otherwise(bool connect, float[] batches, float last)
    {
        var brush = Brush();
        brush.Space = 1f;
        brush._connect = connect;
        var at = new List<float>();
        brush.OnInstantiate.AddListener(() => at.Add(brush._position.x));
        brush.BrushBegin();
        brush.Transform.Position = new Vector3(3.5f, 0f, 0f);
        brush.BrushUpdate();
        Assert.Equal(batches, at.Select(x => MathF.Round(x, 4)));
        Assert.Equal(last, brush._position.x, 4);
        Assert.Equal(batches.Length, Copies().Count);

        brush.Transform.Position = new Vector3(4f, 0f, 0f); // connected: the carried half reaches the next one
        // Connected, the distance from the last batch at 3 is now a full 1, so one more follows.
        // Unconnected, 0.5 from 3.5 is less than the space, so none does.
        brush.BrushUpdate();
        Assert.Equal(batches.Length + (connect ? 1 : 0), at.Count);
        brush.BrushEnd();
        brush.Transform.Position = new Vector3(9f, 0f, 0f);
        // After BrushEnd the move to 9 is ignored, so the count is unchanged.
        brush.BrushUpdate();
        Assert.Equal(batches.Length + (connect ? 1 : 0), at.Count);
    }

    [Fact]
    public void A_connected_stroke_without_space_places_one_batch_at_the_brush_and_warns_once()
    {
        var brush = Brush();
        brush._connect = true;
        var at = new List<float>();
        brush.OnInstantiate.AddListener(() => at.Add(brush._position.x));
        brush.BrushBegin();
        brush.Transform.Position = new Vector3(2f, 0f, 0f);
        brush.BrushUpdate();
        brush.Transform.Position = new Vector3(3f, 0f, 0f);
        brush.BrushUpdate();
        // With no space there is no step to divide the path by, so each update places one batch at
        // the brush's own position. Two updates still log only one warning.
        Assert.Equal([0f, 2f, 3f], at);
        Assert.Single(m_scope.Lines, l => l.Text.Contains("needs a Space above 0", StringComparison.Ordinal));
    }

    [Fact]
    public void Copies_of_a_batch_come_due_one_interval_apart_on_unscaled_time_and_recheck_the_limit()
    {
        var brush = Brush(each: 3);
        brush.Interval = 0.2f;
        // Stopping scaled time proves that the intervals run on unscaled time.
        Clock.TimeScale = 0f;
        var start = Clock.UnscaledTime;
        brush.DoInstantiate(new Vector3(1f, 0f, 1f));
        var due = new List<float>();
        // The limit of 40 frames keeps the test from looping forever if copies never come due.
        for (var i = 0; i < 40 && due.Count < 3; i++)
        {
            var before = Copies().Count;
            m_scope.Frame();
            if (Copies().Count > before)
                due.Add(Clock.UnscaledTime - start);
        }
        Assert.Equal(3, due.Count);
        // The first is due at once, so it lands on the first tween update; the others on 0.2 and 0.4 s.
        Assert.InRange(due[0], 0f, 0.021f);
        Assert.InRange(due[1], 0.19f, 0.21f);
        Assert.InRange(due[2], 0.39f, 0.41f);
        Assert.All(Copies(), c => Assert.Equal(new Vector3(1f, 0f, 1f), c.Position));

        // Three copies exist and three more are queued. The limit drops to 4 before they are made,
        // so only the first gets through, and 30 frames are enough for the others to have come
        // due.
        brush.DoInstantiate(Vector3.Zero);
        brush.MaxCount = 4; // lowered before the rest come due
        m_scope.Frames(30);
        Assert.Equal(4, Copies().Count);
    }

    [Fact]
    public void Setters_clamp_and_copies_scatter_within_the_square_and_the_angles()
    {
        var brush = Brush(each: 50);
        // Each axis is clamped to 0 to 180 on its own, so 200 becomes 180 and -5 becomes 0.
        brush.AngleOffset = new Vector3(200f, -5f, 90f);
        Assert.Equal(new Vector3(180f, 0f, 90f), brush.AngleOffset);
        brush.Radius = -1f;
        brush.Space = -2f;
        brush.Interval = -0.1f;
        brush.EachCount = -3;
        brush.MaxCount = -4;
        brush.CurCount = -5;
        Assert.Equal((0f, 0f, 0f, 0, 0, 0), (brush.Radius, brush.Space, brush.Interval, brush.EachCount, brush.MaxCount, brush.CurCount));

        // The clamping checks left both counts at 0, so they must be raised again before a batch
        // can produce anything.
        brush.EachCount = 50;
        brush.MaxCount = 100;
        brush.Radius = 0.5f;
        brush.AngleOffset = new Vector3(0f, 30f, 0f);
        brush.Transform.Rotation = Quaternion.Euler(0f, 45f, 0f);
        brush.DoInstantiate(new Vector3(2f, 0f, 0f));
        Assert.Equal(50, Copies().Count);
        foreach (var copy in Copies())
        {
            // Undoes the brush's rotation, because the square follows the brush's axes. At 45
            // degrees a corner lies about 0.71 out along a world axis, so a check in world axes
            // would fail.
            var local = Quaternion.Inverse(brush.Transform.Rotation) * (copy.Position - new Vector3(2f, 0f, 0f));
            Assert.InRange(local.x, -0.5001f, 0.5001f);
            Assert.InRange(local.z, -0.5001f, 0.5001f);
            Assert.InRange(Quaternion.Angle(brush.Transform.Rotation, copy.Rotation), 0f, 30.01f);
        }
        // The upper bound alone would also pass if no copy were turned, so at least one must
        // differ clearly from the brush.
        Assert.Contains(Copies(), c => Quaternion.Angle(brush.Transform.Rotation, c.Rotation) > 10f);
    }

    /// <summary>
    /// Clock that always reports the given local time. It converts to UTC with the machine's zone
    /// and names that same zone as local, so reading local time gives the value back unchanged.
    /// </summary>
    private sealed class StillClock(DateTime local) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new DateTimeOffset(local).ToUniversalTime();

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Local;
    }
}
