/*
 * Checks a touch-orbit camera by playing scripted finger frames to it and reading back its yaw,
 * zoom and log, and checks how a second component switches a camera's depth flag. Place builds the
 * scene and sets the options, and the orbit values are read only after a first scope.Frame(), once
 * the camera has taken them from its placement. From there a test feeds touches frame by frame,
 * and a frame without touches stands for lifted fingers. The orbit tests therefore keep the order
 * scope, Place, first frame, gestures.
 */
using System.Reflection;
using Engine;
using Vek;

namespace Framework.Tests.CameraKit;

// The touch-orbit camera placed 8 from a target at the origin, pitch 60 and yaw 270 (default limits 45..180 on both),
// driven by scripted fingers on a phone.
public sealed class FollowTrackingCameraTests
{
    private static readonly Vector2 Centre = new(375f, 667f);

    /// <summary>
    /// The offset (0, 0, -8) is turned by the same rotation the camera gets, so the camera ends up
    /// 8 behind the origin along its own view and faces the target. configure runs before the first
    /// frame, so options such as doRotate and canZoom are set by the time that frame runs.
    /// </summary>
    private static FollowTrackingCamera Place(Action<FollowTrackingCamera>? configure = null)
    {
        var target = new SceneObject("Target").Transform;
        var cam = new SceneObject("OrbitCamera");
        cam.AddComponent<Engine.Camera>();
        var rotation = Quaternion.Euler(60f, 270f, 0f);
        cam.Transform.SetPositionAndRotation(rotation * new Vector3(0f, 0f, -8f), rotation);
        var follow = cam.AddComponent<FollowTrackingCamera>();
        follow.target = target;
        configure?.Invoke(follow);
        return follow;
    }

    /// <summary>
    /// Folding comes before clamping, which decides which limit wins: 270 folds to -90 and so lands
    /// on 45, not 180, and 181 folds to -179 and lands on 45 too. Both 180 and -180 stay as they
    /// are, while 540 loses one full turn and gives 180.
    /// </summary>
    [Theory]
    [InlineData(270f, 45f, 180f, 45f)]
    [InlineData(-190f, -180f, 180f, 170f)]
    [InlineData(190f, -180f, 180f, -170f)]
    [InlineData(180f, -180f, 180f, 180f)]
    [InlineData(-180f, -180f, 180f, -180f)]
    [InlineData(540f, -180f, 180f, 180f)]
    [InlineData(100f, 45f, 180f, 100f)]
    [InlineData(44f, 45f, 180f, 45f)]
    [InlineData(181f, 45f, 180f, 45f)]
    [InlineData(-8f, -90f, 90f, -8f)]
    public void Clamp_angle_folds_into_a_half_turn_each_way_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, FollowTrackingCamera.ClampAngle(angle, min, max), 4);

    [Fact]
    public void Reset_takes_the_orbit_and_zoom_range_from_the_placed_camera()
    {
        using var scope = new CameraScope(RuntimePlatformKind.Android);
        var follow = Place();
        scope.Frame();

        Assert.Equal(60f, follow.m_rotationXAxis, 3);
        // The placed yaw 270 folds to -90, which lies below the lower limit 45, so the orbit
        // starts at 45. Pitch 60 is already within 45..180 and stays.
        Assert.Equal(45f, follow.m_rotationYAxis);
        foreach (var (value, expected) in new[] { (follow.m_distance, 8f), (follow.distanceWanted, 8f), (follow.m_minZoom, 8f), (follow.m_maxZoom, 18f) })
            Assert.Equal(expected, value, 4);
        // The expected pose uses the clamped yaw 45, not the placed 270, so this also shows that
        // the camera was moved onto its orbit.
        var r = Quaternion.Euler(60f, 45f, 0f);
        Assert.True(Vector3.Distance(r * new Vector3(0f, 0f, -8f), follow.Transform.Position) < 1e-3f);
        Assert.True(Quaternion.Angle(r, follow.Transform.Rotation) < 1e-2f);
        Assert.Same(follow, FollowTrackingCamera.LastCreated);
    }

    [Fact]
    public void One_finger_turns_the_orbit_while_held_two_never_do_and_velocity_only_decays_after_release()
    {
        using var scope = new CameraScope(RuntimePlatformKind.Android);
        var follow = Place(f => f.doRotate = true);
        scope.Frame();
        // The start yaw 45 sits on the lower limit, where a turn the wrong way would be clamped
        // away unseen. 90 leaves room on both sides.
        follow.m_rotationYAxis = 90f;

        // Both fingers slide right together by 10 a frame, the same path the single finger takes
        // below, so only the number of fingers differs.
        for (var i = 0; i < 6; i++)
        {
            var at = Centre + new Vector2(i * 10f, 0f);
            scope.Frame(f => f.Touch(0, at).Touch(1, at + new Vector2(0f, 200f)));
        }
        Assert.Equal(90f, follow.m_rotationYAxis);
        scope.Frames(2);

        scope.Frame(f => f.Touch(0, Centre));
        for (var i = 1; i <= 5; i++)
        {
            var at = Centre + new Vector2(i * 10f, 0f);
            scope.Frame(f => f.Touch(0, at));
        }
        Assert.True(follow.m_rotationYAxis > 90.5f, $"yaw {follow.m_rotationYAxis}");
        Assert.True(follow.m_velocityX > 0f);
        Assert.Contains(scope.Logged, l => l.Text.StartsWith("[TU ", StringComparison.Ordinal) && l.Text.EndsWith("] DragStart", StringComparison.Ordinal));
        Assert.DoesNotContain(scope.Logged, l => l.Text.EndsWith("Drag1", StringComparison.Ordinal));

        // The first frames without a touch let the release be noticed; only then are yaw and
        // velocity stored. One more frame must leave the yaw alone and shrink the velocity by the
        // factor 1 - Dt * brakeSpeed.
        scope.Frames(2);
        var yaw = follow.m_rotationYAxis;
        var velocity = follow.m_velocityX;
        scope.Frame();
        Assert.Equal(yaw, follow.m_rotationYAxis);
        Assert.Equal(velocity * (1f - (CameraScope.Dt * follow.brakeSpeed)), follow.m_velocityX, 5);
    }

    [Fact]
    public void A_drag_without_a_seen_start_logs_drag1()
    {
        using var scope = new CameraScope(RuntimePlatformKind.Android);
        var follow = Place();
        scope.Frame();
        scope.Frame(f => f.Touch(0, Centre));
        scope.Frame(f => f.Touch(0, Centre + new Vector2(30f, 0f)));
        // Clearing the flag in the middle of a running drag makes the next move arrive as if its
        // start had been missed.
        follow.m_canDrag = false;

        scope.Frame(f => f.Touch(0, Centre + new Vector2(60f, 0f)));

        Assert.Single(scope.Logged, l => l.Text.StartsWith("[TU ", StringComparison.Ordinal) && l.Text.EndsWith("] Drag1", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 60f, 8f)]
    [InlineData(true, 60f, 18f)]
    [InlineData(true, -60f, 8f)]
    public void Pinching_zooms_within_the_range_around_the_starting_distance_only_when_allowed(bool canZoom, float spreadChange, float end)
    {
        using var scope = new CameraScope(RuntimePlatformKind.Android);
        var follow = Place(f => f.canZoom = canZoom);
        scope.Frame();
        // Zooming in needs room: from the starting 8, the lower end of the range, an expected end
        // of 8 would hold even if nothing moved.
        if (spreadChange < 0f)
            follow.distanceWanted = follow.m_distance = 12f;

        // The two fingers move apart for a negative change (the camera comes nearer), together for a positive one.
        var spread = 300f;
        for (var i = 0; i < 150; i++)
        {
            var half = spread / 2f;
            scope.Frame(f => f.Touch(0, Centre - new Vector2(half, 0f)).Touch(1, Centre + new Vector2(half, 0f)));
            // With spreadChange 60 the gap shrinks by 6 a frame and reaches 40 on the 44th step;
            // with -60 it grows to 700 on the 67th. Clamp returns the bound itself, so the exact
            // comparison below catches it and starts the pinch again from 300.
            spread = Math.Clamp(spread - (spreadChange / 10f), 40f, 700f);
            if (spread is 40f or 700f)
                spread = 300f;
            Assert.InRange(follow.m_distance, follow.m_minZoom, follow.m_maxZoom);
        }
        Assert.Equal(end, follow.distanceWanted, 3);
        Assert.Equal(8f, follow.m_minZoom, 4);
        Assert.Equal(18f, follow.m_maxZoom, 4);
        if (!canZoom)
            Assert.Equal(follow.m_minZoom, follow.m_distance);
    }

    [Fact]
    public void Destroying_the_camera_drops_all_twelve_gesture_subscriptions()
    {
        using var scope = new CameraScope(RuntimePlatformKind.Android);
        var follow = Place();
        scope.Frame();
        var gestures = GestureRecogniser.Current!;
        // The count is not public, so it is read by reflection; renaming the property breaks this
        // test only when it runs.
        var count = typeof(GestureRecogniser).GetProperty("SubscriberCount", BindingFlags.Instance | BindingFlags.NonPublic)!;
        Assert.Equal(12, (int)count.GetValue(gestures)!);

        // A second Init must not subscribe again, or the count would pass 12 and handlers would
        // run twice.
        follow.Init();
        Assert.Equal(12, (int)count.GetValue(gestures)!);

        EngineObject.Destroy(follow.Owner);
        scope.Frame();

        Assert.Equal(0, (int)count.GetValue(gestures)!);
        Assert.Same(follow, FollowTrackingCamera.LastCreated);
    }

    [Theory]
    [InlineData(true, DepthTextureMode.DepthNormals, DepthTextureMode.Depth | DepthTextureMode.DepthNormals)]
    [InlineData(false, DepthTextureMode.Depth | DepthTextureMode.DepthNormals, DepthTextureMode.DepthNormals)]
    [InlineData(false, DepthTextureMode.None, DepthTextureMode.None)]
    [InlineData(true, DepthTextureMode.Depth, DepthTextureMode.Depth)]
    public void Cam_depth_sets_or_clears_only_the_depth_flag_when_enabled(bool renderDepth, DepthTextureMode before, DepthTextureMode after)
    {
        using var scope = new CameraScope();
        var camera = new SceneObject("Cam").AddComponent<Engine.Camera>();
        camera.DepthTextureMode = before;
        var depth = camera.Owner.AddComponent<CamDepth>();
        // Switching off first makes the later Enabled = true a real change that happens with
        // RenderDepth already set. No frame is run, so the flag has to change during that
        // assignment.
        depth.Enabled = false;
        depth.RenderDepth = renderDepth;

        depth.Enabled = true;

        Assert.Equal(after, camera.DepthTextureMode);
    }
}
