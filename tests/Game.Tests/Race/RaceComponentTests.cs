/*
 * Covers the parts around the race one at a time: RoadSign, LevelPath, HeadLabel, LevelCamera with
 * CameraSnapshot, event listeners and the animation wrapper. Most tests build a level first and
 * then racers, move them by hand and run a frame so that the parts react before anything is read.
 * The level is the shared meeting point, since racers, sign and camera are reached through it.
 * Where a camera's pose matters, it is set before the follow starts.
 */
using Engine;
using Vek;

namespace Game.Tests.Race;

// The smaller parts a race leans on: the navigation path, the scripted route, the head label, the camera's follow
// and snapshot, and racers torn down mid-race.
public sealed class RaceComponentTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void The_navigation_path_starts_at_the_sign_and_lies_at_the_ground_height()
    {
        var level = RaceFixture.Level(new Vector3(0f, 3f, -1f), new Vector3(0f, 5f, 10f), new Vector3(6f, 0f, 20f));
        m_scope.Frame();

        var sign = level.RoadSign!;
        // The points come in at heights 3, 5 and 0, yet navPath lies at -2 throughout and
        // NavPathList at 0; only x and z are kept.
        Assert.Equal([new Vector3(0f, -2f, -1f), new Vector3(0f, -2f, 10f), new Vector3(6f, -2f, 20f)], sign.navPath);
        Assert.Equal([new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, 10f), new Vector3(6f, 0f, 20f)], sign.NavPathList);
        sign.ResetPosY();
        // A second reset must rebuild the list. If it appended, the count would be 6 instead of 3.
        Assert.Equal(sign.navPath.Length, sign.NavPathList.Count);
    }

    [Fact]
    public void Without_a_sign_every_racer_keeps_progress_0()
    {
        var level = RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        // Off the start on purpose: with a centre line this position could give progress, so the 0
        // below comes from the missing sign.
        player.Transform.Position = new Vector3(0f, 0f, 5f);
        m_scope.Frame();

        Assert.Null(level.RoadSign);
        Assert.Equal(0f, player.Attributes!.Progress);
        Assert.Empty(level.RankOrder);
    }

    /// <summary>
    /// The first piece ends at 0.5 (the born offset) + 4 = 4.5. A node of 90 adds 4 along x, to (4,
    /// 4.5), and a following -90 turns back to straight ahead, to (4, 8.5). The offset counts once,
    /// and no nodes still give two points.
    /// </summary>
    [Theory]
    [InlineData(new float[0], new[] { 0f, 4.5f }, new[] { 0f, 0f })]
    [InlineData(new[] { 90f }, new[] { 0f, 4.5f, 4.5f }, new[] { 0f, 0f, 4f })]
    [InlineData(new[] { 90f, -90f }, new[] { 0f, 4.5f, 4.5f, 8.5f }, new[] { 0f, 0f, 4f, 4f })]
    public void The_scripted_route_shows_the_first_piece_and_one_more_per_node(float[] angles, float[] zs, float[] xs)
    {
        RaceFixture.Level();
        var other = RaceFixture.Racer(EnumAIType.kOther, nodes: [.. angles.Select(a => RaceFixture.Node(a))]);
        var path = other.GetComponent<LevelPath>()!;

        Assert.Equal(RaceFixture.PieceLength, path.GetFragmentLength(), 4);
        var points = path.RoutePoints();
        // Turning by 90 degrees leaves tiny float errors, which the rounding removes before the
        // exact comparison.
        Assert.Equal(zs, points.Select(p => MathF.Round(p.z, 3)));
        Assert.Equal(xs, points.Select(p => MathF.Round(p.x, 3)));
    }

    // Without a level camera the label faces world forward; with one it faces the way the camera looks, turned or not.
    [Theory]
    [InlineData(null, 0f, 1f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(270f, -1f, 0f)]
    public void The_head_label_faces_the_way_the_camera_looks_whatever_the_racer_does(float? cameraYaw, float x, float z)
    {
        var level = RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        var label = new SceneObject("headLabel");
        label.Transform.SetParent(player.Transform, false);
        label.AddComponent<HeadLabel>();
        // If the label simply turned with its parent, this yaw would show in the forward direction
        // checked below.
        player.Transform.EulerAngles = new Vector3(0f, 70f, 0f);
        if (cameraYaw is { } yaw)
        {
            var camera = new SceneObject("Camera");
            // The pitch of 45 must not reach the label: its forward keeps y 0 and takes only the
            // yaw, so 90 gives (1, 0, 0).
            camera.Transform.EulerAngles = new Vector3(45f, yaw, 0f);
            camera.AddComponent<Camera>();
            level.m_camera = camera.AddComponent<LevelCamera>();
            camera.SetActive(false); // placed by hand: its follow stays off
        }

        m_scope.Frame();

        var forward = label.Transform.Forward;
        Assert.Equal(x, forward.x, 4);
        Assert.Equal(0f, forward.y, 4);
        Assert.Equal(z, forward.z, 4);
    }

    [Fact]
    public void The_camera_follows_the_player_rigidly_and_a_snapshot_reads_its_pose()
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        var obj = new SceneObject("Camera");
        // Kept off until the pose is set, so the follow starts from the offset (0, 10, -9) to a
        // player at the origin.
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(0f, 10f, -9f);
        obj.Transform.EulerAngles = new Vector3(45f, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        var levelCamera = obj.AddComponent<LevelCamera>();
        obj.SetActive(true);
        m_scope.Frame();
        Assert.Same(levelCamera, LevelMgr.Instance!.Camera);

        player.Transform.Position = new Vector3(2f, 0f, 7f);
        m_scope.Frame();

        // The player's (2, 0, 7) plus the offset (0, 10, -9).
        Assert.Equal(new Vector3(2f, 10f, -2f), obj.Transform.Position);
        var snapshot = CameraSnapshot.Create(camera);
        Assert.Equal(new Vector3(2f, 10f, -2f), snapshot.position);
        Assert.Equal(45f, snapshot.angles.x, 3);
        Assert.Equal(50f, snapshot.field);
        obj.Transform.Position = Vector3.Zero;
        // Despite its name, Revert reads the camera's present pose into the snapshot: after the
        // camera moves to zero, the snapshot's position is zero too.
        snapshot.Revert(camera);
        Assert.Equal(Vector3.Zero, snapshot.position);
    }

    [Fact]
    public void A_racer_unloaded_before_the_start_no_longer_hears_the_start()
    {
        RaceFixture.Level();
        var gone = RaceFixture.Racer(EnumAIType.kOther);
        m_scope.Frame();
        EngineObject.DestroyNow(gone.Owner);

        // False means that no listener took the event. One left behind by the destroyed racer
        // could also show up as an exception in the log, hence the second check.
        Assert.False(CrossCtxEvtManager.PubEvt(CrossConst.LEVEL_START, null));
        Assert.DoesNotContain(m_scope.Logged, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_finish_of_the_player_starts_nothing_and_the_ranking_stops_at_game_over()
    {
        var level = RaceFixture.Level(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 100f));
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        var other = RaceFixture.Racer(EnumAIType.kOther, 4f);
        var obj = new SceneObject("Camera");
        obj.AddComponent<Camera>();
        var camera = obj.AddComponent<LevelCamera>();
        m_scope.Frame();
        other.Transform.Position = new Vector3(0f, 0f, 50f);
        m_scope.Frame();
        // A copy, so later changes to the level's own table cannot alter what is compared at the
        // end.
        var ranks = level.RankOrder.ToDictionary();

        // A computer racer's finish leaves the game running; only the player's finish below ends
        // it.
        level.OnCharacterFinish(other);
        Assert.False(level.IsGameOver);
        level.OnCharacterFinish(player);
        level.OnCharacterFinish(player);
        // At z 90 the player would pass the other racer at z 50, so unchanged ranks show that the
        // ranking has stopped.
        player.Transform.Position = new Vector3(0f, 0f, 90f);
        m_scope.Frames(12);

        Assert.True(level.IsGameOver);
        Assert.True(camera.IsPathStarted);
        Assert.Equal(ranks, level.RankOrder);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cross_fade_runs_the_pending_callback_of_an_unfinished_state_whatever_the_force_flag(bool force)
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        m_scope.Frame();
        var ran = 0;
        player.AniWrapper!.Play("walk", () => ran++, false);
        // Two frames are about 0.07 s of a 0.2 s clip, so walk is still unfinished and its
        // callback pending.
        m_scope.Frames(2);

        player.AniWrapper.CrossFade("idlePose", 0.2f, null, force);

        // No frame runs after CrossFade, so the callback must have been called inside it, and only
        // once.
        Assert.Equal(1, ran);
    }
}
