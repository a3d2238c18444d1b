/*
 * Checks how the level camera follows the player, swings to a new heading and travels to the end.
 * SwitchForward starts a swing that later frames carry out, and a CameraTrigger starts one when
 * the player's tag enters it. The end travel has two stages: the camera first moves to the player,
 * and only after that arrival does its path begin. CameraSnapshot holds the poses, and its
 * arithmetic is checked separately.
 */
using Engine;

namespace Game.Tests.Race;

// The level camera's heading switch, its triggers, the end travel and the snapshot record.
public sealed class CameraTurnTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose()
    {
        m_scope.Dispose();
    }

    /// <summary>
    /// The target is left unwrapped so that interpolating towards it runs the short way: from 350
    /// to 10 is 20 degrees up, giving 370, and from 10 to 350 is 20 down, giving -10. Wrapping to 0
    /// to 360 would send the camera round the long side.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(0f, 90f, 90f)]
    public void A_heading_switch_turns_the_short_way(float from, float angle, float target) =>
        Assert.Equal(target, LevelCamera.TargetHeading(from, angle));

    [Fact]
    public void A_switch_tracks_the_player_and_a_second_one_restarts_from_the_current_pose()
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        var cameraObj = new SceneObject("Main Camera");
        cameraObj.Transform.Position = new Vector3(0f, 10f, -10f);
        cameraObj.AddComponent<Camera>();
        var camera = cameraObj.AddComponent<LevelCamera>();
        m_scope.Frame();

        camera.SwitchForward(90f, 1f);
        // Ten frames are a third of the one-second switch, so the second call arrives while the
        // first is still under way.
        m_scope.Frames(10);
        var mid = cameraObj.Transform.Position;
        camera.SwitchForward(180f, 1f);
        m_scope.Frame();
        // One frame of the new switch moves a step on from where the first left off, not from the snapshot's pose.
        Assert.True((cameraObj.Transform.Position - mid).Magnitude < 1.5f, "the second switch jumped");
        // Makes the check before it meaningful: the first switch must really have moved the
        // camera, or a small step would prove nothing.
        Assert.True((mid - new Vector3(0f, 10f, -10f)).Magnitude > 5f);
        // The player moves during the switch, and 40 frames outlast its 30. Turned by 180 degrees
        // the offset (0, 10, -10) becomes (0, 10, 10), and with the player at z 5 the camera ends
        // at (0, 10, 15).
        player.Transform.Position = new Vector3(0f, 0f, 5f);
        m_scope.Frames(40);

        Assert.False(camera.IsSwitching);
        // The offset of the last snapshot (0, 10, -10) turned to 180° about the player.
        Assert.True((cameraObj.Transform.Position - new Vector3(0f, 10f, 15f)).Magnitude < 1e-3f, cameraObj.Transform.Position.ToString());
        Assert.Equal(180f, camera.Snapshot!.angles.y, 2);
        // After the switch the camera keeps its new offset of 10 in z, so a player at 6 puts it at
        // 16.
        player.Transform.Position = new Vector3(0f, 0f, 6f);
        m_scope.Frame();
        Assert.Equal(16f, cameraObj.Transform.Position.z, 3);
    }

    [Theory]
    [InlineData(LevelMgr.TAG_PLAYER, true)]
    [InlineData(LevelMgr.TAG_OTHER, false)]
    public void Only_the_player_entering_a_camera_trigger_swings_the_camera(string tag, bool swings)
    {
        RaceFixture.Level();
        // The racer stands at 20, well away from the trigger, so that only the visitor box, which
        // starts at the trigger's centre, can set it off.
        RaceFixture.Racer(EnumAIType.kPlayer, 20f);
        var cameraObj = new SceneObject("Main Camera");
        cameraObj.AddComponent<Camera>();
        var camera = cameraObj.AddComponent<LevelCamera>();
        var trigger = RaceFixture.Box("turn", "Untagged", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1f), trigger: true);
        trigger.AddComponent<CameraTrigger>().angle = 90f;
        var visitor = RaceFixture.Box("visitor", tag, new Vector3(0f, 1f, 0f), Vector3.One);
        visitor.AddComponent<RigidBody>().IsKinematic = true;
        m_scope.Frames(2);

        Assert.Equal(swings, camera.IsSwitching);
    }

    [Fact]
    public void Once_the_camera_moves_to_the_player_the_end_travel_starts_only_from_its_arrival()
    {
        var level = RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        var cameraObj = new SceneObject("Main Camera");
        cameraObj.AddComponent<Camera>();
        var camera = cameraObj.AddComponent<LevelCamera>();
        m_scope.Frame();
        player.Attributes!.IsMoveEnd = true;
        level.isMoveCamera = true;
        m_scope.Frame();

        Assert.True(camera.IsMoveEnd);
        // MovePath is called before the camera has arrived and must not start the path. It then
        // starts without a further call, within the 61 frames, a little over two seconds.
        camera.MovePath();
        Assert.False(camera.IsPathStarted);
        m_scope.Frames(61);
        Assert.True(camera.IsPathStarted);
    }

    [Fact]
    public void Snapshot_arithmetic_covers_all_eleven_numbers()
    {
        // Every number is non-zero on purpose. Copy gives a, Add 2a, Mul a again and Del zero; a
        // number left out of one step ends at a or -0.5a instead. Three vectors and two floats
        // make the eleven.
        var a = new CameraSnapshot { position = new(1f, 2f, 3f), angles = new(4f, 5f, 6f), scale = Vector3.One, field = 60f, size = 5f };
        var b = new CameraSnapshot();
        CameraSnapshot.Copy(a, b);
        b.Add(a);
        b.Mul(0.5f);
        b.Del(a);
        Assert.Equal((Vector3.Zero, Vector3.Zero, Vector3.Zero, 0f, 0f), (b.position, b.angles, b.scale, b.field, b.size));
    }
}
