/*
 * Checks when tweens advance: in which pass of the frame, on scaled or unscaled time, after a
 * delay, and in fixed steps or once a frame. The tests set the defaults or Clock.TimeScale on a
 * fresh scope, step frames, and compare values or the frame in which a callback ran. A frame is
 * 0.02 s unless stated, the same as one fixed step, so frame counts turn directly into seconds.
 */
namespace Engine.Tests.Tweening;

public sealed class TimingTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces it with a booted scope; Dispose then ends whichever
    /// is held last.
    /// </summary>
    private TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // Records a transform's x as each pass sees it.
    private sealed class Watcher : Component, IFixedUpdate, IFrameUpdate, ILateUpdate
    {
        /// <summary>
        /// Must be set before the first frame, as the passes below read it without a check.
        /// </summary>
        public Transform? Seen { get; set; }
        public List<string> Journal { get; } = new();

        public void OnFixedStep() => Journal.Add($"fixed {Seen!.LocalPosition.x:0.00}");
        public void OnFrame() => Journal.Add($"frame {Seen!.LocalPosition.x:0.00}");
        public void OnLateFrame() => Journal.Add($"late {Seen!.LocalPosition.x:0.00}");
    }

    /// <summary>
    /// The three scales last 0.3 + 0.07 + 0.03 = 0.4 s, which is 20 fixed steps. No update kind is
    /// named, so the host's default decides how they advance.
    /// </summary>
    private static TweenSequence PageOpen(Transform page, Action onOpened)
    {
        page.LocalScale = Vector3.Zero;
        var sequence = Tweens.Sequence()
            .Append(page.ScaleTo(1.01f, 0.3f))
            .Append(page.ScaleTo(0.995f, 0.07f))
            .Append(page.ScaleTo(1f, 0.03f));
        sequence.OnComplete(onOpened);
        return sequence;
    }

    [Fact]
    public void After_the_boot_set_up_a_tween_naming_no_update_runs_in_fixed_steps_so_the_page_open_takes_20_of_them()
    {
        // The plain scope is closed before the booted one opens, so that two hosts do not overlap.
        m_scope.Dispose();
        m_scope = new TweenScope(boot: true);
        var page = TweenScope.Thing("page");
        var opened = 0;
        var sequence = PageOpen(page, () => opened++);

        Assert.Equal(TweenUpdate.Fixed, sequence.UpdateKind);
        Assert.Equal((false, false, TweenLogLevel.ErrorsOnly), (Tweens.Recycle, Tweens.SafeMode, Tweens.LogLevel));
        m_scope.Frames(1, 0.01f);
        Assert.Equal(0f, page.LocalScale.x); // half a step: no fixed step ran yet
        m_scope.Frames(29, 0.01f);
        Assert.Equal(1.01f, page.LocalScale.x); // 15 steps: the first scale is done and holds its end exactly
        // 38 half steps make 19 fixed steps, one short of the end, so the page is not yet at 1 and
        // the callback has not run.
        m_scope.Frames(8, 0.01f);
        Assert.NotEqual(1f, page.LocalScale.x);
        Assert.Equal(0, opened);
        m_scope.Frames(2, 0.01f);

        Assert.Equal(Vector3.One, page.LocalScale);
        Assert.Equal(1, opened);
        m_scope.Frames(20);
        Assert.Equal(1, opened);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_fresh_host_advances_tweens_naming_no_update_once_a_frame()
    {
        var page = TweenScope.Thing("page");
        var sequence = PageOpen(page, () => { });

        // Half a fixed step long, so a tween run in fixed steps would still be at 0 here.
        m_scope.Frames(1, 0.01f);

        Assert.Equal(TweenUpdate.Normal, sequence.UpdateKind);
        Assert.True(page.LocalScale.x > 0f);
    }

    [Fact]
    public void Fixed_tweens_move_before_the_frame_pass_normal_ones_between_it_and_the_late_pass_late_ones_after_it()
    {
        // The linear move of 1 unit in 1 s adds 0.02 per advance, so the journals show how many
        // advances each pass has seen.
        Transform Moving(TweenUpdate update)
        {
            var t = TweenScope.Thing(update.ToString());
            t.LocalMoveTo(new Vector3(1f, 0f, 0f), 1f).SetEase(Ease.Linear).SetUpdate(update);
            return t;
        }

        var watchers = new Dictionary<TweenUpdate, Watcher>();
        foreach (var update in Enum.GetValues<TweenUpdate>())
        {
            var watcher = new SceneObject("watch " + update).AddComponent<Watcher>();
            watcher.Seen = Moving(update);
            watchers[update] = watcher;
        }

        m_scope.Frames(2);

        // The number steps up between the passes where the tween ran: here between fixed and
        // frame, below between frame and late, and last after late, which shows only in the next
        // frame.
        Assert.Equal(["fixed 0.00", "frame 0.02", "late 0.02", "fixed 0.02", "frame 0.04", "late 0.04"], watchers[TweenUpdate.Fixed].Journal);
        Assert.Equal(["fixed 0.00", "frame 0.00", "late 0.02", "fixed 0.02", "frame 0.02", "late 0.04"], watchers[TweenUpdate.Normal].Journal);
        Assert.Equal(["fixed 0.00", "frame 0.00", "late 0.00", "fixed 0.02", "frame 0.02", "late 0.02"], watchers[TweenUpdate.Late].Journal);
    }

    [Theory]
    [InlineData(TweenUpdate.Fixed)]
    [InlineData(TweenUpdate.Normal)]
    [InlineData(TweenUpdate.Late)]
    public void At_time_scale_0_only_delayed_calls_on_unscaled_time_run(TweenUpdate update)
    {
        // DelayedCall is given no update kind, so the default is the way to run the same test in
        // all three passes.
        Tweens.DefaultUpdate = update;
        int? scaledAt = null, unscaledAt = null;
        var frame = 0;
        Tweens.DelayedCall(0.1f, () => scaledAt = frame);
        Tweens.DelayedCall(0.1f, () => unscaledAt = frame, ignoreTimeScale: true);
        Clock.TimeScale = 0f;

        // Unscaled, 0.1 s is over in frame 5 although the scale is 0. The scaled call gains
        // nothing in these ten frames and needs five more once the scale is back, so it runs in
        // frame 15.
        for (frame = 1; frame <= 10; frame++)
            m_scope.Frames(1);
        Clock.TimeScale = 1f;
        for (; frame <= 20; frame++)
            m_scope.Frames(1);

        Assert.Equal(5, unscaledAt);
        Assert.Equal(15, scaledAt);
    }

    [Fact]
    public void Half_time_scale_halves_scaled_tweens_and_leaves_unscaled_ones()
    {
        float scaled = 0f, unscaled = 0f;
        Tweens.Virtual(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Tweens.Virtual(0f, 1f, 1f, v => unscaled = v).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Normal, ignoreTimeScale: true);
        Clock.TimeScale = 0.5f;

        m_scope.Frames(25);

        Assert.Equal((0.25f, 0.5f), (scaled, unscaled), new Close(1e-4f));
    }

    [Fact]
    public void A_delayed_call_looping_forever_repeats_until_killed()
    {
        var ticks = 0;
        var timer = Tweens.DelayedCall(1f, () => ticks++, ignoreTimeScale: true).SetLoops(-1);

        // 3.5 s holds three full seconds, and stopping half-way to the fourth keeps rounding from
        // changing the count.
        m_scope.Frames(175);
        Assert.Equal(3, ticks);
        timer.Kill();
        m_scope.Frames(100);

        Assert.Equal(3, ticks);
        Assert.False(timer.IsActive);
    }

    [Fact]
    public void A_delay_holds_the_start_value_until_it_ends()
    {
        var t = TweenScope.Thing();
        t.LocalPosition = new Vector3(2f, 0f, 0f);
        var tween = t.LocalMoveXTo(4f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        m_scope.Frames(20);
        Assert.Equal(2f, t.LocalPosition.x);
        t.LocalPosition = new Vector3(3f, 0f, 0f); // moved by someone else during the delay: the tween starts here
        m_scope.Frames(30);

        // The delay ended at 0.5 s, so half of the way from 3 to 4 is done. Had the start been
        // read when the tween was made, the value would be 3.0.
        Assert.Equal(3.5f, t.LocalPosition.x, 4);
        // Elapsed leaves out the delay: 1 s has passed, but it reads 0.5.
        Assert.Equal(0.5f, tween.Elapsed, 4);
    }

    private sealed class Close(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= tolerance && MathF.Abs(a.Item2 - b.Item2) <= tolerance;

        /// <summary>
        /// A constant, since two pairs within the tolerance must not differ in their hash codes.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
