/*
 * Checks UICurrencyCollect's flying icon effect: a burst spawns copies of a template in a
 * container, scatters them, flies them to a target, hides them on landing and destroys them later.
 * Page builds the objects and runs the first frame, which must come before a burst is played. The
 * tests then step frames and watch the icon count, how many are visible, the active tweens and the
 * completion callback. Landed icons still exist for a while, so Icons and Visible answer different
 * questions.
 */
using Engine;
using Vek;

namespace Framework.Tests.Presentation;

public sealed class UICurrencyCollectTests : IDisposable
{
    private readonly PresentationScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private CurrencyPage Page(int count, CurrencyExpType kind = CurrencyExpType.kStep)
    {
        var page = new CurrencyPage(count, kind);
        m_scope.Frame(); // starts: the template hides
        return page;
    }

    /// <summary>
    /// Steps at most 300 frames, 6 s at 0.02 s each, so an effect that never finishes fails the
    /// test instead of hanging it. The condition is tested before each frame, so no frame runs if
    /// it already holds.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        for (var i = 0; i < 300 && !done(); i++)
            m_scope.Frame();
        Assert.True(done(), "the effect never got there");
    }

    [Fact]
    public void The_template_hides_and_the_start_position_is_recorded()
    {
        var page = Page(1);

        Assert.False(page.Effect.iconTemplate!.Owner.ActiveSelf);
        Assert.Equal(Vector3.Zero, page.Effect.startPos);
        Assert.Null(page.Container);
    }

    /// <summary>
    /// The first count is taken before any frame, so the first icon comes from the call itself.
    /// kStep then adds one per frame until four exist, while kExpo makes all four in the call. The
    /// repeated 4 at the end shows that spawning stops at the count.
    /// </summary>
    [Theory]
    [InlineData(CurrencyExpType.kStep, new[] { 1, 2, 3, 4, 4 })]
    [InlineData(CurrencyExpType.kExpo, new[] { 4, 4, 4, 4, 4 })]
    public void Icons_start_one_per_frame_or_all_at_once(CurrencyExpType kind, int[] spawnedAfterEachFrame)
    {
        var page = Page(4, kind);
        var counts = new List<int>();

        page.Effect.PlayCurrencyFly(null);
        counts.Add(page.Icons.Length);
        for (var i = 1; i < spawnedAfterEachFrame.Length; i++)
        {
            m_scope.Frame();
            counts.Add(page.Icons.Length);
        }

        Assert.Equal(spawnedAfterEachFrame, counts);
        Assert.Equal(Vector3.One, page.Container!.LocalScale);
    }

    [Fact]
    public void A_missing_container_is_made_and_an_existing_one_is_reused()
    {
        var page = Page(1);
        // An object with this name under the effect is what the lookup goes by, so the burst must
        // adopt it instead of making a second one.
        var existing = new SceneObject(UICurrencyCollect.ContainerName);
        existing.Transform.SetParent(page.Effect.Transform, false);

        page.Effect.PlayCurrencyFly(null);

        Assert.Same(existing.Transform, page.Container);
        Assert.Same(existing.Transform, page.Effect.parentOfCurrency);
    }

    [Fact]
    public void Each_icon_scatters_inside_the_range_then_lands_on_the_target_where_it_is_now()
    {
        var page = Page(3);
        page.Effect.PlayCurrencyFly(null);
        // One icon comes from the call and one from each frame, so all three exist by now. The
        // burst starts at the origin, so an icon's distance from its start is simply its
        // magnitude; the small allowance absorbs float error.
        m_scope.Frames(2);
        foreach (var icon in page.Icons)
            Assert.True(icon.Position.Magnitude <= page.Effect.range + 1e-4f, icon.Position.ToString());

        var moved = CurrencyPage.CollectAt + new Vector3(-4f, 3f, 0f);
        m_scope.Frames(6); // mid-flight
        // Icons already in flight must land on the new place, which holds only if the target is
        // read during the flight and not fixed at the start.
        page.Effect.collectTarget!.Position = moved;
        StepUntil(() => page.Visible == 0);

        foreach (var icon in page.Icons)
        {
            Assert.True((icon.Position - moved).Magnitude < 1e-3f, icon.Position.ToString());
            Assert.Equal(0.5f, icon.LocalScale.x, 4);
        }
    }

    [Fact]
    public void The_completion_runs_exactly_once_when_the_last_icon_lands()
    {
        var page = Page(3);
        var completions = new List<int>();

        // Records how many icons are visible at the moment of completion, which shows the order:
        // the last one hides first, then the callback runs.
        page.Effect.PlayCurrencyFly(() => completions.Add(page.Visible));
        StepUntil(() => completions.Count > 0);
        // Further frames give a second completion the chance to show up.
        m_scope.Frames(30);

        Assert.Equal([0], completions); // no icon was still showing when it ran
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Landed_icons_are_destroyed_ten_flight_times_later()
    {
        var page = Page(2, CurrencyExpType.kExpo);
        page.Effect.PlayCurrencyFly(null);
        StepUntil(() => page.Icons.Length == 2 && page.Visible == 0);

        // Turns ten flight times into frames. The cast drops a fraction, and the two extra frames
        // cover that and the frame in which the destruction happens.
        m_scope.Frames((int)(CurrencyPage.Flight * 10f / PresentationScope.Dt) + 2);

        Assert.Empty(page.Icons);
    }

    [Fact]
    public void Overlapping_bursts_each_complete_once_with_their_own_callback()
    {
        var page = Page(3);
        var order = new List<string>();

        page.Effect.PlayCurrencyFly(() => order.Add("first"));
        // By now the first burst's three icons have spawned but not landed, so both bursts are in
        // the air together and must keep separate callbacks and counts.
        m_scope.Frames(4);
        page.Effect.PlayCurrencyFly(() => order.Add("second"));
        StepUntil(() => order.Count == 2);
        m_scope.Frames(30);

        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void Run_and_the_R_key_only_play_a_burst_and_never_repeat_an_old_completion()
    {
        var page = Page(2);
        var completions = 0;
        page.Effect.PlayCurrencyFly(() => completions++);
        StepUntil(() => completions == 1);

        page.Effect.Run(3, new Vector3(1f, 1f, 0f), Vector3.Zero);
        m_scope.Frame(s => s.KeyDown(KeyCode.R));
        // The 7 is made up of 2 landed icons that still exist, 3 from Run and 2 from the R key.
        // Run's count applies to that burst alone; the R key still uses the page's own.
        StepUntil(() => page.Icons.Length == 7 && page.Visible == 0);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void Run_starts_from_the_given_point()
    {
        var page = Page(1);
        var from = new Vector3(5f, -3f, 0f);

        page.Effect.Run(1, from, Vector3.Zero);

        Assert.Equal(from, page.Container!.Position);
    }

    /// <summary>
    /// Completion is triggered by the last icon landing, so with no icons the callback is never
    /// reached. A caller that waits for it must not play an empty burst.
    /// </summary>
    [Fact]
    public void A_zero_count_spawns_nothing_and_never_completes()
    {
        var page = Page(0);
        var completions = 0;

        page.Effect.PlayCurrencyFly(() => completions++);
        m_scope.Frames(30);

        Assert.Empty(page.Icons);
        Assert.Equal(0, completions);
        Assert.False(page.Effect.isPlaying);
    }

    /// <summary>
    /// isPlaying covers spawning, not flight. With three icons the last appears on the second
    /// frame, and the flag drops on the third while icons are still on their way.
    /// </summary>
    [Fact]
    public void It_is_playing_while_a_burst_spawns_its_icons()
    {
        var page = Page(3);

        page.Effect.PlayCurrencyFly(null);
        Assert.True(page.Effect.isPlaying);
        m_scope.Frames(2);
        Assert.True(page.Effect.isPlaying);
        m_scope.Frame();
        Assert.False(page.Effect.isPlaying);
    }

    [Fact]
    public void Disabling_mid_flight_leaves_no_icon_no_tween_and_no_completion()
    {
        var page = Page(3, CurrencyExpType.kExpo);
        var completions = 0;
        page.Effect.PlayCurrencyFly(() => completions++);
        // Far enough in for the icons to be moving, which the tween count confirms; otherwise the
        // clean-up checks below would prove nothing.
        m_scope.Frames(8);
        Assert.True(Tweens.ActiveCount > 0);

        page.Effect.Enabled = false;
        m_scope.Frame();

        Assert.Null(page.Container);
        Assert.DoesNotContain(SceneObject.FindAll<Transform>(true), t => t.Owner.Name == "Icon (Copy)");
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(page.Effect.tweener);
        // A tween or timer that outlived the disabling would call back within these frames.
        m_scope.Frames(30);
        Assert.Equal(0, completions);
        Assert.False(page.Effect.isPlaying);
    }

    [Fact]
    public void Disabling_while_still_spawning_stops_the_burst()
    {
        var page = Page(5);
        page.Effect.PlayCurrencyFly(null);
        // Two of the five icons exist now. Ten more frames would be enough for the other three, so
        // a spawner still running would show itself by a container.
        m_scope.Frame();

        page.Effect.Enabled = false;
        m_scope.Frames(10);

        Assert.Null(page.Container);
    }

    [Fact]
    public void A_missing_target_fails_with_a_message_saying_what_to_set()
    {
        var page = Page(1);
        page.Effect.startTarget = null;

        var error = Assert.Throws<InvalidOperationException>(() => page.Effect.PlayCurrencyFly(null));
        Assert.Contains("startTarget", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_quadratic_point_is_the_one_of_the_base_library()
    {
        // At t = 0.5 the weights are 1/4, 1/2 and 1/4: half of (0, 4, 0) plus a quarter of (4, 0,
        // 0) is (1, 2, 0). The second argument is therefore the control point and the third the
        // end.
        var curve = new CommonUtility.Bezier2(Vector3.Zero, new Vector3(0f, 4f, 0f), new Vector3(4f, 0f, 0f));

        Assert.Equal(new Vector3(1f, 2f, 0f), curve.GetPointAtTime(0.5f));
    }
}
