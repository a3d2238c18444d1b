/*
 * Checks when a renderer counts as visible and which callbacks its object receives. The tests
 * place a sphere with a VisibilityProbe, put cameras in a RenderScope, run frames and compare the
 * recorded events. Callbacks report changes, not states, so a ball that stays in view adds nothing
 * to the list. Moving an object or changing a camera shows up once a frame has run, while
 * disabling the renderer reports at once.
 */
namespace Engine.Tests.Rendering;

public sealed class VisibilityTests
{
    /// <summary>
    /// The probe is attached before a frame runs, so it hears the first change to visible.
    /// </summary>
    private static (SceneObject Ball, VisibilityProbe Probe) Ball(Vector3 position)
    {
        var ball = Primitives.CreateObject(PrimitiveKind.Sphere);
        ball.Transform.Position = position;
        return (ball, ball.AddComponent<VisibilityProbe>());
    }

    [Fact]
    public void Entering_and_leaving_the_frustum_fires_each_callback_once()
    {
        using var scope = new RenderScope();
        RenderScope.CameraAt(Vector3.Zero);
        var (ball, probe) = Ball(new Vector3(0f, 0f, 10f));
        var renderer = ball.GetComponent<MeshRenderer>()!;

        scope.Frames(3);
        Assert.Equal(["visible"], probe.Events);
        Assert.True(renderer.IsVisible);

        ball.Transform.Position = new Vector3(0f, 0f, -10f);
        scope.Frames(2);
        // The ball moves from behind the camera to far off to the side. It stays out of view, so
        // no second invisible event may appear.
        ball.Transform.Position = new Vector3(100f, 0f, 10f);
        scope.Frame();
        Assert.Equal(["visible", "invisible"], probe.Events);
        Assert.False(renderer.IsVisible);

        // Two more frames, one far down the view axis and one back in range, may add only a single
        // visible event.
        ball.Transform.Position = new Vector3(0f, 0f, 2000f);
        scope.Frame();
        ball.Transform.Position = new Vector3(0f, 0f, 10f);
        scope.Frame();
        Assert.Equal(["visible", "invisible", "visible"], probe.Events);
    }

    /// <summary>
    /// At depth 10 the centre at 20.4 still counts and 22 does not. The negative values check the
    /// opposite side of the frustum.
    /// </summary>
    [Theory]
    [InlineData(20.4f, true)]
    [InlineData(22f, false)]
    [InlineData(-20.4f, true)]
    [InlineData(-22f, false)]
    public void A_renderer_partly_inside_the_frustum_is_visible(float x, bool visible)
    {
        using var scope = new RenderScope();
        RenderScope.CameraAt(Vector3.Zero);
        var (ball, _) = Ball(new Vector3(x, 0f, 10f));

        scope.Frame();

        Assert.Equal(visible, ball.GetComponent<MeshRenderer>()!.IsVisible);
    }

    [Fact]
    public void The_culling_mask_hides_layers_the_camera_does_not_see()
    {
        using var scope = new RenderScope();
        var camera = RenderScope.CameraAt(Vector3.Zero);
        var (ball, probe) = Ball(new Vector3(0f, 0f, 10f));
        ball.Layer = 8;
        // Bit n of the mask stands for layer n: this mask sees every layer except 8, and 1 << 8 =
        // 256 sees only layer 8.
        camera.CullingMask = ~(1 << 8);

        scope.Frames(2);
        Assert.Empty(probe.Events);

        camera.CullingMask = 1 << 8;
        scope.Frame();
        Assert.Equal(["visible"], probe.Events);

        camera.CullingMask = 0;
        Assert.False(camera.CullingMask != 0);
        scope.Frame();
        Assert.Equal(["visible", "invisible"], probe.Events);
    }

    [Fact]
    public void Any_camera_seeing_it_keeps_it_visible_until_the_last_one_stops()
    {
        using var scope = new RenderScope();
        var front = RenderScope.CameraAt(Vector3.Zero, name: "front");
        // Turned by 90 degrees, this camera looks along +x at the ball 10 units away, so both
        // cameras see it and still only one visible event is sent.
        var side = RenderScope.CameraAt(new Vector3(-10f, 0f, 10f), yaw: 90f, name: "side");
        var (_, probe) = Ball(new Vector3(0f, 0f, 10f));

        scope.Frame();
        front.Enabled = false;
        scope.Frame();
        Assert.Equal(["visible"], probe.Events);

        // The first camera was disabled as a component; this one goes through its inactive owner,
        // which must also stop it from counting.
        side.Owner.SetActive(false);
        scope.Frame();
        Assert.Equal(["visible", "invisible"], probe.Events);
    }

    [Fact]
    public void Disabling_a_visible_renderer_hides_it_at_once_and_destroying_it_says_nothing()
    {
        using var scope = new RenderScope();
        RenderScope.CameraAt(Vector3.Zero);
        var (ball, probe) = Ball(new Vector3(0f, 0f, 10f));
        var renderer = ball.GetComponent<MeshRenderer>()!;
        scope.Frame();

        renderer.Enabled = false;
        // No frame has run since the renderer was disabled, so the event must come from the setter
        // itself.
        Assert.Equal(["visible", "invisible"], probe.Events);
        scope.Frame();
        renderer.Enabled = true;
        scope.Frame();
        Assert.Equal(["visible", "invisible", "visible"], probe.Events);

        EngineObject.DestroyNow(ball);
        Assert.Equal(3, probe.Events.Count);
        // A further frame must run without failing on the destroyed renderer.
        scope.Frame();
    }

    [Fact]
    public void Rendering_on_request_draws_without_changing_visibility()
    {
        using var scope = new RenderScope();
        var camera = RenderScope.CameraAt(Vector3.Zero);
        // With the camera disabled the frame makes no pass, so the single render counted comes
        // from the explicit call.
        camera.Enabled = false;
        var (_, probe) = Ball(new Vector3(0f, 0f, 10f));

        camera.Render();
        scope.Frame();

        Assert.Empty(probe.Events);
        Assert.Equal(1, ((NullGraphicsBackend)Graphics.Backend).OnDemandRenders);
        Assert.Equal(0, ((NullGraphicsBackend)Graphics.Backend).PassesLastFrame);
    }

    [Fact]
    public void A_listener_that_destroys_the_renderer_does_not_break_the_frame()
    {
        using var scope = new RenderScope();
        RenderScope.CameraAt(Vector3.Zero);
        var (first, firstProbe) = Ball(new Vector3(0f, 0f, 10f));
        var (_, secondProbe) = Ball(new Vector3(1f, 0f, 10f));
        // Added after the probe, which still has to record its event although the object is
        // destroyed during the same round of callbacks. The second ball shows that the round
        // carries on.
        first.AddComponent<DestroyWhenSeen>();

        scope.Frame();

        Assert.True(first.IsDestroyed);
        Assert.Equal(["visible"], firstProbe.Events);
        Assert.Equal(["visible"], secondProbe.Events);
    }

    private sealed class DestroyWhenSeen : Component, IVisibilityListener
    {
        public void OnBecameVisible() => DestroyNow(Owner);

        public void OnBecameInvisible() { }
    }
}
