/*
 * Covers blending between states. The constructor gives each test a rig with three states that
 * hold Body still at 0, 10 and 20, already one frame into "a", so Body's x reads directly as the
 * blend weight. During a fade the source remains the current state and the target is the next one;
 * when the fade ends, the target becomes current and keeps the time it has built up.
 */
namespace Engine.Tests.Animation;

public sealed class CrossFadeTests : IDisposable
{
    private readonly AnimScope m_scope = new();
    private readonly Animator m_animator;

    // "a" (1 s) holds Body at x 0, "b" (2 s) at x 10, "c" (1 s) at x 20; all loop.
    public CrossFadeTests()
    {
        var controller = new AnimatorController("fades");
        controller.AddState("a", Holding("a", 1f, 0f));
        controller.AddState("b", Holding("b", 2f, 10f));
        controller.AddState("c", Holding("c", 1f, 20f));
        m_animator = AnimScope.Rig(controller);
        m_scope.Frames(1); // "a" at 0.1 s
    }

    public void Dispose() => m_scope.Dispose();

    private static AnimClip Holding(string name, float length, float x)
    {
        var clip = new AnimClip(name, length, loop: true);
        // A constant curve keeps x independent of the clip's time, so a change in x can come only
        // from blending or switching.
        clip.AddCurve("Body", "Transform", "LocalPosition.x", Curve.Constant(0f, length, x));
        return clip;
    }

    private float BodyX => AnimScope.Body(m_animator).LocalPosition.x;

    // The fade lasts 0.25 × the source's 1 s clip (not the target's 2 s), so it ends in the third 0.1 s frame.
    [Theory]
    [InlineData(1, "a", 0.2f, true, 0.05f, 4f)]
    [InlineData(2, "a", 0.3f, true, 0.1f, 8f)]
    [InlineData(3, "b", 0.15f, false, float.NaN, 10f)]
    [InlineData(6, "b", 0.3f, false, float.NaN, 10f)]
    public void The_source_stays_current_until_the_blend_ends_and_the_target_then_carries_its_time_on(
        int frames, string current, float currentTime, bool inTransition, float nextTime, float x)
    {
        m_animator.CrossFade("b", 0.25f);
        m_scope.Frames(frames);

        var info = m_animator.GetCurrentStateInfo(0);
        var next = m_animator.GetNextStateInfo(0);
        Assert.True(info.IsName(current));
        Assert.Equal(currentTime, info.NormalizedTime, 4);
        Assert.Equal(inTransition, m_animator.IsInTransition(0));
        Assert.Equal(inTransition, next.IsValid);
        if (inTransition)
        {
            Assert.True(next.IsName("b"));
            Assert.Equal(nextTime, next.NormalizedTime, 4);
        }
        // One frame is 0.1 / 0.25 = 0.4 of the fade, giving x 4, and two give 8. After three the
        // fade is over, and "b" has played 0.3 s of its 2 s, so it reads 0.15.
        Assert.Equal(x, BodyX, 4);
    }

    [Fact]
    public void A_target_start_time_is_honoured_and_a_zero_duration_switches_at_once()
    {
        m_animator.CrossFade("b", 0.5f, 0, 0.5f);
        Assert.Equal(0.5f, m_animator.GetNextStateInfo(0).NormalizedTime);

        // Issued while the fade to "b" is still running, so it must end that fade as well as
        // switch.
        m_animator.CrossFade("c", 0f);

        Assert.False(m_animator.IsInTransition(0));
        Assert.True(m_animator.GetCurrentStateInfo(0).IsName("c"));
    }

    [Fact]
    public void Fading_again_mid_fade_blends_on_from_the_pose_on_screen_without_a_jump()
    {
        m_animator.CrossFade("b", 0.2f);
        m_scope.Frames(1);
        Assert.Equal(5f, BodyX, 4);

        m_animator.CrossFade("c", 0.25f);
        m_scope.Frames(1);

        // The new fade starts from the blended 5, not from "a" at 0: 5 + 15 × 0.4 = 11, where a
        // restart from "a" would jump to 8.
        Assert.Equal(5f + ((20f - 5f) * 0.4f), BodyX, 4);
        Assert.True(m_animator.GetCurrentStateInfo(0).IsName("a"));
        Assert.True(m_animator.GetNextStateInfo(0).IsName("c"));
        m_scope.Frames(2);
        Assert.Equal(20f, BodyX, 4);
        Assert.True(m_animator.GetCurrentStateInfo(0).IsName("c"));
    }

    [Fact]
    public void Play_during_a_fade_ends_it_and_a_frozen_animator_freezes_the_fade_too()
    {
        m_animator.CrossFade("b", 0.5f);
        m_animator.Speed = 0f;
        // Five frames would complete this 0.5 s fade at normal speed.
        m_scope.Frames(5);
        Assert.True(m_animator.IsInTransition(0));
        Assert.Equal(0f, BodyX, 4);

        m_animator.Play("c");
        // Writes the pose even though the animator's speed is still 0.
        m_animator.Update(0f);

        Assert.False(m_animator.IsInTransition(0));
        Assert.Equal(20f, BodyX, 4);
    }
}
