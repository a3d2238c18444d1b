/*
 * Follows triggers from being set to being consumed by a transition. The constructor builds a
 * two-state controller that starts in "wait": the "walk" trigger switches over at once, and the
 * "wait" trigger fades back over half a clip. Tests set triggers, step frames, then read the state
 * and whether the trigger is still set.
 */
namespace Engine.Tests.Animation;

public sealed class TriggerTests : IDisposable
{
    private readonly AnimScope m_scope = new();
    private readonly Animator m_animator;

    public TriggerTests()
    {
        var controller = new AnimatorController("locomotion");
        // The arguments are trigger, target state and fade length. Naming a trigger in a
        // transition also declares it, so just the unused "hop" needs AddTrigger.
        controller.AddState("wait", AnimScope.Clip("wait", 1f, loop: true, to: 0f)).AddTransition("walk", "walk", 0f);
        controller.AddState("walk", AnimScope.Clip("walk", 1f, loop: true, to: 5f)).AddTransition("wait", "wait", 0.5f);
        controller.AddTrigger("hop");
        m_animator = AnimScope.Rig(controller);
    }

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Gives the fade's source while a fade runs, and "?" if neither state is current.
    /// </summary>
    private string Current => m_animator.GetCurrentStateInfo(0).IsName("walk") ? "walk" : m_animator.GetCurrentStateInfo(0).IsName("wait") ? "wait" : "?";

    [Fact]
    public void Walk_and_wait_take_their_transitions_and_are_consumed()
    {
        m_animator.SetTrigger("walk");
        m_scope.Frames(1);
        Assert.Equal("walk", Current);
        Assert.False(m_animator.IsTriggerSet("walk"));

        m_animator.SetTrigger("wait");
        m_scope.Frames(1);
        Assert.True(m_animator.IsInTransition(0)); // a half-length blend back
        Assert.True(m_animator.GetNextStateInfo(0).IsName("wait"));
        Assert.False(m_animator.IsTriggerSet("wait"));
        // The fade lasts 0.5 of the 1 s source clip, so five more frames carry it past its end.
        m_scope.Frames(5);
        Assert.Equal("wait", Current);
    }

    [Fact]
    public void A_trigger_without_a_transition_from_the_current_state_stays_set_until_taken_or_reset()
    {
        m_animator.SetTrigger("wait"); // "wait" has no "wait" transition
        m_animator.SetTrigger("hop");  // declared, used by nothing
        m_scope.Frames(3);
        Assert.Equal("wait", Current);
        Assert.True(m_animator.IsTriggerSet("wait"));

        m_animator.SetTrigger("walk");
        m_scope.Frames(1);
        Assert.Equal("walk", Current);
        m_scope.Frames(1);
        Assert.True(m_animator.IsInTransition(0)); // the old "wait" is taken as soon as it applies

        // Clears the trigger at once, without a frame.
        m_animator.ResetTrigger("hop");
        Assert.False(m_animator.IsTriggerSet("hop"));
    }

    [Fact]
    public void An_unknown_trigger_warns_once_and_is_ignored()
    {
        m_animator.SetTrigger("run");
        m_animator.SetTrigger("run");

        Assert.False(m_animator.IsTriggerSet("run"));
        // Both calls together may leave just one warning.
        Assert.Contains("'run'", Assert.Single(m_scope.Warnings), StringComparison.Ordinal);
    }
}
