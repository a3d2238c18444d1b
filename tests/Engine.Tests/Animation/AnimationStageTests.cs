/*
 * Pins down where animation runs within a frame and in which order animators run. Watcher samples
 * Body's x in the frame pass and again in the late pass, so a pair of readings shows whether the
 * pose was written between them. The ordering test puts two animators on one object and lets them
 * compete for the same scale member, so the value left behind names the one that ran last.
 */
namespace Engine.Tests.Animation;

public sealed class AnimationStageTests : IDisposable
{
    private readonly AnimScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // Reads Body's x in the per-frame pass and in the late pass.
    private sealed class Watcher : Component, IFrameUpdate, ILateUpdate
    {
        public Transform? Body { get; set; }
        public List<(float Frame, float Late)> Seen { get; } = new();
        private float m_frame;

        public void OnFrame() => m_frame = Body!.LocalPosition.x;

        /// <summary>
        /// Relies on OnFrame having stored its reading earlier in the same frame; Body must be set
        /// before the first frame.
        /// </summary>
        public void OnLateFrame() => Seen.Add((m_frame, Body!.LocalPosition.x));
    }

    private static Animator Sliding(string name, float to)
    {
        var controller = new AnimatorController(name);
        controller.AddState("slide", AnimScope.Clip("slide", 1f, loop: false, to: to));
        return AnimScope.Rig(controller, name);
    }

    [Fact]
    public void Poses_are_written_once_a_frame_after_the_frame_pass_and_before_the_late_pass()
    {
        AnimationSystem.Install(m_scope.Host); // a second install adds no second pass
        var animator = Sliding("rig", 1f);
        var watcher = animator.Owner.AddComponent<Watcher>();
        watcher.Body = AnimScope.Body(animator);

        m_scope.Frames(2);

        Assert.Equal(2, watcher.Seen.Count);
        // One pass moves x by 0.1 a frame. A second installed pass would move it by 0.2, and a
        // pose written before the frame pass would make both readings equal.
        Assert.Equal((0f, 0.1f), (watcher.Seen[0].Frame, watcher.Seen[0].Late), new Approx());
        Assert.Equal((0.1f, 0.2f), (watcher.Seen[1].Frame, watcher.Seen[1].Late), new Approx());
    }

    [Fact]
    public void Animators_run_in_creation_order_whatever_the_enable_order_and_a_disabled_one_holds_still()
    {
        // Two animators on one object drive the same member, so whichever runs last wins.
        var shared = new SceneObject("Shared");
        var a = Scaling(shared, "a", 1f);
        var b = Scaling(shared, "b", 2f);
        // Enabling b before a reverses the creation order. If enable order decided, a would run
        // last and leave 1 instead of b's 2.
        b.Enabled = false;
        a.Enabled = false;
        b.Enabled = true;
        a.Enabled = true;

        m_scope.Frames(1);
        Assert.Equal(2f, shared.Transform.LocalScale.y);

        b.Enabled = false;
        var frozen = b.GetCurrentStateInfo(0).NormalizedTime;
        m_scope.Frames(3);
        Assert.Equal(frozen, b.GetCurrentStateInfo(0).NormalizedTime);
        // One frame before b was disabled and three after give a 0.4 s of its 1 s clip.
        Assert.Equal(0.4f, a.GetCurrentStateInfo(0).NormalizedTime, 4);
        Assert.Equal(1f, shared.Transform.LocalScale.y);
    }

    private static Animator Scaling(SceneObject obj, string name, float y)
    {
        var clip = new AnimClip(name, 1f);
        // The empty path binds to the animator's own object.
        clip.AddCurve("", "Transform", "LocalScale.y", Curve.Constant(0f, 1f, y));
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController(name);
        animator.Controller.AddState(name, clip);
        return animator;
    }

    private sealed class Approx : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Equality with a tolerance has no matching hash, so a constant keeps the rule that equal
        /// values share one.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
