/*
 * Pins down when AniWrapper runs the callback given to Play or CrossFade. The wrapper keeps a
 * state name, one pending callback and an armed flag; once the animator's current state reaches
 * normalized time 1 outside a fade, a pending callback runs and the flag is cleared. The tests
 * start a state, step frames through m_scope, and compare the callback count with Current, read
 * straight from the animator. Starting a different state over a pending callback either runs it
 * early or drops it, depending on the overload and the force flag.
 */
using Engine;
using Vek;

namespace Framework.Tests.Presentation;

// A wrapper over a real animator on fixed 0.02 s frames: "Idle" and "Run" loop, "Jump" plays once; each state lasts
// 0.2 s, so it reaches normalized time 1 after about 10 frames.
public sealed class AniWrapperTests : IDisposable
{
    private const float StateSeconds = 0.2f;
    private readonly PresentationScope m_scope = new();
    private readonly Animator m_animator;
    private readonly AniWrapper m_wrapper;

    public AniWrapperTests()
    {
        var controller = new AnimatorController("racer");
        // Idle is the state the animator starts in, and the cross-fade test relies on it as the
        // source of the fade.
        controller.AddState("Idle", new AnimClip("idle", StateSeconds, loop: true));
        controller.AddState("Jump", new AnimClip("jump", StateSeconds));
        controller.AddState("Run", new AnimClip("run", StateSeconds, loop: true));
        var obj = new SceneObject("Racer");
        m_animator = obj.AddComponent<Animator>();
        m_animator.Controller = controller;
        m_wrapper = obj.AddComponent<AniWrapper>();
    }

    public void Dispose() => m_scope.Dispose();

    private AnimStateInfo Current => m_animator.GetCurrentStateInfo(0);

    // Steps until the predicate holds (at most 200 frames) and returns how many frames that took.
    private int StepUntil(Func<bool> done)
    {
        // A frame runs before the first check, so a condition that already holds still returns 1.
        // The limit turns a callback that never comes into a failure instead of an endless loop.
        for (var frame = 1; frame <= 200; frame++)
        {
            m_scope.Frame();
            if (done())
                return frame;
        }
        throw new InvalidOperationException("The condition never held.");
    }

    [Fact]
    public void A_looping_state_fires_once_in_the_first_frame_it_reaches_its_end()
    {
        var fired = new List<(string State, float Time)>();
        m_wrapper.Play("Run", () => fired.Add((m_wrapper.GetCurAniName(), Current.NormalizedTime)));

        var endFrame = StepUntil(() => Current.NormalizedTime >= 1f);
        // StepUntil stopped in the very frame that reached 1, so a callback running one frame late
        // would leave this list empty.
        Assert.Single(fired);
        Assert.Equal("Run", fired[0].State);
        Assert.True(endFrame > 5, "the state ended too early for the test to mean anything");

        m_scope.Frames(40); // three more loops
        // For a looping state normalized time keeps counting past 1 instead of wrapping, so a bare
        // "at least 1" check would be true again in each later frame.
        Assert.True(Current.NormalizedTime > 3f);
        Assert.Single(fired);
    }

    [Fact]
    public void Nothing_fires_before_the_end_and_the_frame_before_stays_quiet()
    {
        var fired = 0;
        m_wrapper.Play("Jump", () => fired++);
        while (true)
        {
            m_scope.Frame();
            // Leaving before the assertion lets the callback run in the end frame itself, while
            // all earlier frames must show 0.
            if (Current.NormalizedTime >= 1f)
                break;
            Assert.Equal(0, fired);
        }
        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_second_play_half_way_runs_the_pending_callback_only_when_forced(bool force, int expected)
    {
        var firstRan = 0;
        string? stateSeenByFirst = null;
        m_wrapper.Play("Jump", () =>
        {
            firstRan++;
            stateSeenByFirst = m_wrapper.GetCurAniName();
        });
        // Five frames are 0.1 s, half of Jump, so its callback is still pending.
        m_scope.Frames(5);

        m_wrapper.Play("Run", null, force);
        Assert.Equal(expected, firstRan);
        if (force)
            Assert.Equal("Jump", stateSeenByFirst); // it ran before the second state was stored

        m_scope.Frames(40);
        // Without force the count stays 0 even now: the second Play replaced the pending callback,
        // so it is dropped rather than delayed.
        Assert.Equal(expected, firstRan);
    }

    [Fact]
    public void The_plain_cross_fade_runs_a_half_way_callback_without_the_force_flag()
    {
        var jumped = 0;
        m_wrapper.Play("Jump", () => jumped++);
        m_scope.Frames(5);

        // This overload completes the pending callback even with forceComplete false, whereas an
        // unforced Play drops it.
        m_wrapper.CrossFade("Run", 0.25f, null, forceComplete: false);

        Assert.Equal(1, jumped);
        Assert.Equal("Run", m_wrapper.GetCurAniName());
    }

    // The callback already fired at the end of its state; a later forced play or cross-fade on a fresh state
    // (normalized time below 1) must not run it again.
    [Theory]
    [InlineData("forced play")]
    [InlineData("forced play at a time")]
    [InlineData("cross-fade")]
    [InlineData("forced cross-fade at a time")]
    public void A_callback_that_fired_never_fires_again(string next)
    {
        var fired = 0;
        m_wrapper.Play("Jump", () => fired++);
        StepUntil(() => fired > 0);
        // Going straight to the animator leaves the wrapper's own record at Jump. Its time is
        // below 1 again, so a wrapper judging by time alone would take the old callback as still
        // pending.
        m_animator.Play("Idle"); // an authored transition or other code moves on: a fresh state, below 1
        m_scope.Frame();
        Assert.True(Current.NormalizedTime < 1f);

        switch (next)
        {
            case "forced play":
                m_wrapper.Play("Run", null, forceComplete: true);
                break;
            case "forced play at a time":
                m_wrapper.Play("Run", 0.5f, null, forceComplete: true);
                break;
            case "cross-fade":
                m_wrapper.CrossFade("Run", 0.25f, null);
                break;
            default:
                m_wrapper.CrossFade("Run", 0.25f, 0f, null, forceComplete: true);
                break;
        }

        Assert.Equal(1, fired);
    }

    [Fact]
    public void Cross_fading_to_the_current_name_keeps_the_armed_flag_and_only_swaps_the_callback()
    {
        var calls = new List<string>();
        m_wrapper.Play("Run", null);               // armed, nothing pending
        m_wrapper.CrossFade("Run", 0.25f, () => calls.Add("second"));
        Assert.False(m_animator.IsInTransition(0)); // the animator was not asked to fade

        StepUntil(() => calls.Count > 0);
        Assert.Equal(["second"], calls);

        // Now disarmed: a same-name cross-fade stores a callback but cannot re-arm the test.
        m_wrapper.CrossFade("Run", 0.25f, () => calls.Add("third"));
        // Run passes its end several more times here, yet the third callback stays silent because
        // only starting another state, or a new Play, arms the test.
        m_scope.Frames(40);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void A_cross_fade_in_progress_does_not_count_for_the_target()
    {
        var fired = 0;
        // Three lengths of Idle are 0.6 s, or 30 frames, so after 20 frames the fade is still
        // running while Idle stands near 2.
        m_wrapper.CrossFade("Run", 3f, () => fired++); // the fade lasts 3 x Idle's length
        m_scope.Frames(20);                            // Idle (the fading source) is past 1 by now
        Assert.True(m_animator.IsInTransition(0));
        Assert.True(Current.NormalizedTime >= 1f);
        Assert.Equal(0, fired);

        StepUntil(() => fired > 0);
        Assert.Equal(Animator.StringToHash("Run"), Current.ShortNameHash);
    }

    [Fact]
    public void A_callback_that_plays_again_re_arms_the_test()
    {
        var order = new List<string>();
        m_wrapper.Play("Jump", () =>
        {
            order.Add("jump");
            // The inner Play stores its callback while the outer one is still running. The wrapper
            // must therefore clear its pending callback before calling it, or "run" would be wiped
            // out.
            m_wrapper.Play("Run", () => order.Add("run"));
        });

        StepUntil(() => order.Count == 2);
        Assert.Equal(["jump", "run"], order);
    }

    [Fact]
    public void Without_a_callback_the_test_stays_armed_and_a_later_callback_still_fires()
    {
        var fired = 0;
        m_wrapper.Play("Run", null);
        // Fifteen frames bring Run to about 1.5. The end passed with no callback to run, so the
        // flag is still set and the callback added next fires one frame later.
        m_scope.Frames(15); // past the end with nothing pending
        m_wrapper.CrossFade("Run", 0.25f, () => fired++);

        m_scope.Frame();
        Assert.Equal(1, fired);
    }

    [Fact]
    public void The_speed_form_sets_the_animator_speed_and_stop_freezes_it()
    {
        // A number after the callback is the speed; a number before it, as in Play("Run", 0.5f,
        // null, true), is the start time.
        m_wrapper.Play("Run", null, 2f);
        Assert.Equal(2f, m_animator.Speed);

        m_wrapper.StopPlayAni();
        var before = Current.NormalizedTime;
        m_scope.Frames(3);
        Assert.Equal(0f, m_animator.Speed);
        Assert.Equal(before, Current.NormalizedTime);
    }

    [Fact]
    public void An_unknown_state_is_reported_by_the_engine_and_never_completes()
    {
        var fired = 0;
        // The animator has no such state, so the wrapper must not take the end of whatever is
        // playing for the end of "Fly".
        m_wrapper.Play("Fly", () => fired++);
        m_scope.Frames(30);

        Assert.Equal(0, fired);
        Assert.Contains(m_scope.Logged, l => l.Kind == LogKind.Warning && l.Text.Contains("Fly", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_animator_every_play_is_a_no_op()
    {
        var bare = new SceneObject("Prop").AddComponent<AniWrapper>();
        var fired = 0;

        bare.Play("Run", () => fired++);
        bare.Play("Run", () => fired++, 2f, true);
        bare.Play("Run", 0.5f, () => fired++, true);
        bare.CrossFade("Run", 0.1f, () => fired++);
        bare.CrossFade("Run", 0.1f, 0f, () => fired++, true);
        m_scope.Frames(20);

        Assert.Equal(0, fired);
        Assert.Equal("", bare.GetCurAniName());
        // Stopping is stricter than playing: without an animator it throws and tells the caller
        // what to add.
        var error = Assert.Throws<InvalidOperationException>(bare.StopPlayAni);
        Assert.Contains("add an Animator", error.Message, StringComparison.Ordinal);
    }
}
