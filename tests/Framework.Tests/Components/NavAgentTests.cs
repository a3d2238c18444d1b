/*
 * Tests two components that work with a NavAgent: one sends it to the ground point under a click,
 * the other moves the object along the agent's path and fires animation triggers. The click tests
 * build a ground box and a camera, run one frame to start the components, then use Click to play a
 * press and a release. The locomotion test sets the destination itself and watches the object and
 * its triggers over many frames.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.Components;

public sealed class NavAgentTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // Ground: a flat box whose top is y = 0. The camera looks straight down from 10 units up.
    private static Camera GroundAndCamera(bool tagged)
    {
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        ground.Centre = new Vector3(0, -0.5f, 0);
        ground.Size = new Vector3(100, 1, 100);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        if (tagged)
            camera.Owner.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 10, 0);
        camera.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        return camera;
    }

    /// <summary>
    /// Takes two frames, because a press alone sends no destination: the button is down in the
    /// first and up at the same point in the second.
    /// </summary>
    private void Click(Vector2 at)
    {
        m_scope.Frame(f => f.MouseDown(0, at));
        m_scope.Frame(f => f.MouseAt(at));
    }

    /// <summary>
    /// With false the camera has no main camera tag, and the component must still find it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_sends_the_agent_to_the_point_under_it(bool mainCamera)
    {
        var camera = GroundAndCamera(mainCamera);
        var agent = new SceneObject("Walker").AddComponent<NavAgent>();
        var move = agent.Owner.AddComponent<NavAgentMove>();
        m_scope.Frame();
        // Away from the centre, so the hit is not the origin, where the walker already stands.
        var at = InputScope.ScreenCentre + new Vector2(100, 0);

        Click(at);

        Assert.Same(camera, move.cam);
        Assert.True(agent.HasPath);
        Assert.Equal(move.hitInfo.Point, agent.Destination);
        // Projecting the destination back to the screen must give the clicked x, which checks the
        // ray without repeating its calculation.
        var seen = camera.WorldToScreenPoint(agent.Destination);
        Assert.True(MathF.Abs(agent.Destination.y) < 1e-3f && MathF.Abs(seen.x - at.x) < 0.05f, agent.Destination.ToString());
    }

    [Fact]
    public void A_click_over_the_UI_or_a_press_alone_sends_nothing()
    {
        GroundAndCamera(true);
        m_scope.AddHubAndBox();
        var agent = new SceneObject("Walker").AddComponent<NavAgent>();
        agent.Owner.AddComponent<NavAgentMove>();
        m_scope.Frame();

        // Two attempts share one check: a full click on the UI box, then a press elsewhere that is
        // not released.
        Click(new Vector2(50, 50));
        m_scope.Frame(f => f.MouseDown(0, new Vector2(300, 400)));

        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Without_an_agent_it_logs_and_stays_quiet()
    {
        m_scope.Expect("error agent navmesh");
        GroundAndCamera(true);
        m_scope.CaptureLog();
        new SceneObject("Walker").AddComponent<NavAgentMove>();
        m_scope.Frame();

        // The click comes after the error was logged at start; the list compared below must still
        // hold a single entry.
        Click(InputScope.ScreenCentre);

        Assert.Equal(["error agent navmesh"], m_scope.Logged);
    }

    [Fact]
    public void Locomotion_moves_the_object_itself_and_fires_walk_then_wait()
    {
        var walker = new SceneObject("Walker");
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 2;
        var body = new SceneObject("Body");
        body.Transform.SetParent(walker.Transform, false);
        var controller = new AnimatorController("walker");
        controller.AddTrigger("walk");
        controller.AddTrigger("wait");
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        var locomotion = walker.AddComponent<NavAgentLocomotion>();
        m_scope.Frame();
        // The agent no longer moves the object, so the locomotion component has to copy
        // NextPosition itself, as checked in each frame below.
        Assert.False(agent.UpdatePosition);
        Assert.Same(animator, locomotion.anim);

        agent.SetDestination(new Vector3(0, 0, 3));
        var fired = new List<string>();
        for (var i = 0; i < 150; i++)
        {
            m_scope.Frame();
            Assert.Equal(agent.NextPosition, walker.Transform.Position);
            foreach (var trigger in new[] { "walk", "wait" })
            {
                if (animator.IsTriggerSet(trigger))
                {
                    fired.Add(trigger);
                    // The controller holds triggers but no states that would use them up, so they
                    // are cleared by hand. The final list then shows that walk and wait fired once
                    // each and in that order.
                    animator.ResetTrigger(trigger);
                }
            }
        }

        Assert.Equal(["walk", "wait"], fired);
        Assert.False(locomotion.isMove);
        // The walker counts as arrived a little before the exact point, hence the wide tolerance.
        Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(0, 0, 3)) < 0.6f);
    }
}
