/*
 * Covers how an animator keeps time and answers state queries: normalized time under the different
 * speeds, wrapping and holding, Play and Update(0), and requests that can't be met. Most tests
 * build a rig with SingleState, step it in 0.1 s frames through m_scope and read
 * GetCurrentStateInfo. Normalized time counts clip lengths played and isn't wrapped, so callers
 * can detect the end of a clip with ">= 1"; the wrapping happens when the pose is sampled. The
 * last test checks that use for a set of named states.
 */
namespace Engine.Tests.Animation;

public sealed class AnimatorTimingTests : IDisposable
{
    private readonly AnimScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static Animator SingleState(bool loop, float stateSpeed)
    {
        var controller = new AnimatorController("one");
        controller.AddState("run", AnimScope.Clip("run", 2f, loop), stateSpeed);
        return AnimScope.Rig(controller);
    }

    // Clip length 2 s, frames of 0.1 s: `lengths` clip lengths of unscaled time pass.
    [Theory]
    [InlineData(true, 1f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(true, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(true, 1f, 1f, 1f, 2.3f, 2.3f)]
    [InlineData(false, 1f, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(false, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(false, 1f, 1f, 1f, 2.3f, 2.3f)]
    [InlineData(true, 0.5f, 1f, 1f, 2.3f, 1.15f)]
    [InlineData(true, 2f, 1f, 1f, 2.3f, 4.6f)]
    [InlineData(false, 2f, 1f, 1f, 0.5f, 1f)]
    [InlineData(true, 1f, 0.5f, 1f, 1f, 0.5f)]
    [InlineData(false, 2f, 0.5f, 1f, 2.3f, 2.3f)]
    [InlineData(true, 1f, 0f, 1f, 1f, 0f)]
    [InlineData(true, 1f, 1f, 0f, 2.3f, 0f)]
    [InlineData(false, 1f, 1f, 0.5f, 1f, 0.5f)]
    public void Normalized_time_is_scaled_time_times_both_speeds_over_the_clip_length_and_grows_past_one(
        bool loop, float stateSpeed, float animatorSpeed, float timeScale, float lengths, float expected)
    {
        var animator = SingleState(loop, stateSpeed);
        animator.Speed = animatorSpeed;
        Clock.TimeScale = timeScale;

        // One 2 s clip length is 20 frames, so 2.3 lengths are 46 frames. Rounding keeps a product
        // just under a whole number from losing a frame in the cast. At state speed 2 those 46
        // frames give 4.6, and at state speed 2 with animator speed 0.5 they give 2.3.
        m_scope.Frames((int)MathF.Round(lengths * 20f));

        var info = animator.GetCurrentStateInfo(0);
        Assert.True(info.IsName("run"));
        // The reported speed is the state's own; the animator's speed and the time scale aren't
        // multiplied into it.
        Assert.Equal((2f, loop, stateSpeed), (info.Length, info.Loop, info.Speed));
        Assert.Equal(expected, info.NormalizedTime, 4);
    }

    [Fact]
    public void A_looping_pose_wraps_while_a_finished_one_holds_its_last_key()
    {
        var looping = SingleState(loop: true, stateSpeed: 1f);
        var once = SingleState(loop: false, stateSpeed: 1f);

        m_scope.Frames(26); // 2.6 s of a 2 s clip

        // 2.6 s wraps to 0.6 s, which is 0.3 of the clip and of its path from 0 to 1; the other
        // clip stays at its end value.
        Assert.Equal(0.3f, AnimScope.Body(looping).LocalPosition.x, 4);
        Assert.Equal(1f, AnimScope.Body(once).LocalPosition.x, 4);
    }

    [Fact]
    public void Play_changes_the_state_information_at_once_and_Update_zero_writes_the_pose_without_advancing()
    {
        var controller = new AnimatorController("two");
        // The idle clip keeps Body at 0, so a move can come only from "walk".
        controller.AddState("idle", AnimScope.Clip("idle", 1f, loop: true, to: 0f));
        controller.AddState("walk", AnimScope.Clip("walk", 2f, loop: true, to: 10f));
        var animator = AnimScope.Rig(controller);
        m_scope.Frames(3);

        animator.Play("walk", 0, 0.5f);

        var info = animator.GetCurrentStateInfo(0);
        Assert.Equal((Animator.StringToHash("walk"), 0.5f), (info.ShortNameHash, info.NormalizedTime));
        Assert.Equal(0f, AnimScope.Body(animator).LocalPosition.x); // the pose waits for an evaluation

        animator.Update(0f);

        // Half of a path from 0 to 10.
        Assert.Equal(5f, AnimScope.Body(animator).LocalPosition.x, 4);
        // Compared without a tolerance, since an update of zero seconds must add nothing at all.
        Assert.Equal(0.5f, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Fact]
    public void Replaying_the_current_state_starts_it_again_so_a_finished_state_does_not_report_done_at_once()
    {
        var animator = SingleState(loop: false, stateSpeed: 1f);
        // 2.5 s of a 2 s clip leaves the state finished at 1.25.
        m_scope.Frames(25);
        Assert.True(animator.GetCurrentStateInfo(0).NormalizedTime >= 1f);

        animator.Play("run");

        // Read before any frame runs: code that plays a state and then waits for ">= 1" would
        // otherwise see the old 1.25 and stop waiting immediately.
        Assert.Equal(0f, animator.GetCurrentStateInfo(0).NormalizedTime);
    }

    [Theory]
    [InlineData("nope", -1)]
    [InlineData("run", 3)]
    public void An_unknown_state_or_layer_warns_once_and_changes_nothing(string state, int layer)
    {
        var animator = SingleState(loop: true, stateSpeed: 1f);
        m_scope.Frames(4);
        var before = animator.GetCurrentStateInfo(0);

        // Both calls make the same bad request, and the single warning expected below covers the
        // two together.
        animator.Play(state, layer);
        animator.CrossFade(state, 0.5f, layer);

        Assert.Equal(before, animator.GetCurrentStateInfo(0));
        Assert.False(animator.IsInTransition(0));
        var warning = Assert.Single(m_scope.Warnings);
        // The case with layer -1 fails on the state's name and the other on the layer number, so
        // the message must name the part that was wrong.
        Assert.Contains(layer < 0 ? "'nope'" : "layer 3", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_controller_plays_warn_and_state_queries_report_no_state()
    {
        var animator = new SceneObject("Bare").AddComponent<Animator>();

        animator.Play("idle");
        // The frame and the queries below must add no warning of their own; the one expected comes
        // from Play.
        m_scope.Frames(1);

        Assert.False(animator.GetCurrentStateInfo(0).IsValid);
        Assert.False(animator.IsInTransition(0));
        Assert.False(animator.HasState(0, Animator.StringToHash("idle")));
        Assert.Empty(animator.Clips);
        Assert.Contains("no controller", Assert.Single(m_scope.Warnings), StringComparison.Ordinal);
    }

    private static readonly string[] s_racerStates = ["idlePose", "walk", "jump_prepare", "jump", "fly", "jump_down", "pose", "win", "defeat"];

    public static TheoryData<string> RacerStates => new(s_racerStates);

    [Theory]
    [MemberData(nameof(RacerStates))]
    public void Each_racer_state_reaches_normalized_time_one_on_its_last_frame_and_stays_with_no_transition_out(string state)
    {
        var controller = new AnimatorController("racer");
        foreach (var name in s_racerStates)
            controller.AddState(name, AnimScope.Clip(name, 0.5f, loop: name is "idlePose" or "walk" or "fly"));
        var animator = AnimScope.Rig(controller);
        animator.Play(state);

        var firstDone = 0;
        // Twenty frames are 2 s, four lengths of the clip, so a looping state that wrapped its
        // normalized time would drop below 1 again and fail.
        for (var frame = 1; frame <= 20; frame++)
        {
            m_scope.Frames(1);
            var info = animator.GetCurrentStateInfo(0);
            Assert.Equal(Animator.StringToHash(state), info.ShortNameHash);
            Assert.False(animator.IsInTransition(0));
            // Zero means "not finished yet", which works because frames are counted from 1. The
            // clip lasts 0.5 s, so the fifth frame is the first to reach 1.
            if (firstDone == 0 && info.NormalizedTime >= 1f)
                firstDone = frame;
            if (firstDone != 0)
                Assert.True(info.NormalizedTime >= 1f);
        }

        Assert.Equal(5, firstDone);
        Assert.True(animator.HasState(0, Animator.StringToHash(state)));
        // Clips are listed in the order their states were added.
        Assert.Equal(s_racerStates.Select(r => (r, 0.5f)), animator.Clips.Select(c => (c.Name, c.Length)));
    }
}
