/*
 * Checks a waypoint path in two ways: as a function from a position in 0..1 to place, rotation and
 * speed factor, and as a player that moves a target along it. Path builds a configured component
 * that does not start by itself. The playback tests then run frames through GeometryScope, call
 * Play, and read the target, the events and the path's Sequence as frames pass. The last test
 * moves the path without a sequence, through a small component that calls DoUpdate in the frame.
 */
using Engine;
using Vek;

namespace Framework.Tests.Geometry;

public sealed class PathMagicTests
{
    // A curved four-waypoint path in the x-z plane.
    internal static readonly Vector3[] Curved = [new(0f, 0f, 0f), new(2f, 0f, 3f), new(5f, 0f, 3f), new(7f, 0f, 0f)];

    /// <summary>
    /// The object stays inactive until autoStart, loop and the waypoints are set, so activation
    /// meets a finished path. Without points the path is empty, which some tests need.
    /// </summary>
    internal static QoPathMagic Path(bool loop, params Vector3[] points)
    {
        var obj = new SceneObject("Path");
        obj.SetActive(false);
        var path = obj.AddComponent<QoPathMagic>();
        path.autoStart = false;
        path.loop = loop;
        foreach (var p in points)
            path.waypoints.Add(new Waypoint { position = p });
        obj.SetActive(true);
        return path;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).Magnitude < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Tangents are offsets from their waypoint, so the control points are (0, 0, 0), (0, 0, 1),
    /// (2, 0, 1) and (2, 0, 2). At 0.5, x is (3 · 2 + 2) / 8 = 1 and z is (3 + 3 + 2) / 8 = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 1f, 1f)] // the Bézier midpoint with the default tangents (0, 0, 1) and (0, 0, -1)
    [InlineData(1f, 2f, 2f)]
    public void An_open_two_point_path_runs_from_the_first_waypoint_to_the_second(float pos, float x, float z)
    {
        using var scope = new GeometryScope();
        var path = Path(false, new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 2f));
        Near(new Vector3(x, 0f, z), path.computePositionAtPos(pos));
    }

    /// <summary>
    /// An open path of N waypoints has N - 1 segments, a looped one N. Five open waypoints give a
    /// length of 0.25, so 0.2499 is still in segment 0 and -0.1 floors to -1, then -1 + 5 = 4.
    /// Three looped ones give a third, so 0.9 is in segment 2.
    /// </summary>
    [Theory]
    [InlineData(false, 5, -0.1f, 4)] // floor gives -1, wrapped by adding N
    [InlineData(false, 5, 0f, 0)]
    [InlineData(false, 5, 0.2499f, 0)]
    [InlineData(false, 5, 0.25f, 1)]
    [InlineData(false, 5, 0.99f, 3)]
    [InlineData(true, 3, 0.9f, 2)]
    [InlineData(true, 3, 0.3333f, 0)]
    [InlineData(false, 1, 0.7f, 0)] // one waypoint: the segment length is infinite
    [InlineData(false, 0, 0.5f, 0)]
    public void Segment_lookup_wraps_into_the_waypoint_range(bool loop, int count, float pos, int expected)
    {
        using var scope = new GeometryScope();
        var points = Enumerable.Range(0, count).Select(i => new Vector3(i, 0f, i * i)).ToArray();
        Assert.Equal(expected, Path(loop, points).GetWaypointFromPos(pos));
    }

    [Fact]
    public void A_looped_path_closes_from_the_last_waypoint_back_to_the_first()
    {
        using var scope = new GeometryScope();
        var path = Path(true, Curved[0], Curved[1], Curved[2]);
        var w2 = path.waypoints[2];
        var w0 = path.waypoints[0];
        // The closing segment leaves by the last waypoint's outTangent and arrives by the first
        // one's inTangent. It starts at 2/3 and is 1/3 long, so 0.9 is 0.7 of the way along it.
        var expected = MathUtils.Vector3Bezier(w2.position, w2.position + w2.outTangent, w0.position + w0.inTangent, w0.position, (0.9f - (2f / 3f)) * 3f);
        Near(expected, path.computePositionAtPos(0.9f));
    }

    /// <summary>
    /// With no segment to interpolate, an empty path answers with neutral values, where the speed
    /// factor is 1 and not 0. A single waypoint answers with its own values at any position.
    /// </summary>
    [Fact]
    public void Empty_and_single_paths_answer_without_segments()
    {
        using var scope = new GeometryScope();
        var empty = Path(false);
        Assert.Equal(Vector3.Zero, empty.computePositionAtPos(0.4f));
        Assert.True(empty.computeRotationAtPos(0.4f) == Quaternion.Identity);
        Assert.Equal(1f, empty.computeVelocityAtPos(0.4f));

        var single = Path(false, new Vector3(1f, 2f, 3f));
        single.waypoints[0].duration = 4f;
        single.waypoints[0].rotation = new Vector3(0f, 90f, 0f);
        Assert.Equal(new Vector3(1f, 2f, 3f), single.computePositionAtPos(0.4f));
        Assert.True(single.computeRotationAtPos(0.4f) == Quaternion.Euler(0f, 90f, 0f));
        Assert.Equal(4f, single.computeVelocityAtPos(0.4f));
    }

    [Fact]
    public void Speed_factor_eases_between_the_two_durations()
    {
        using var scope = new GeometryScope();
        var path = Path(false, Curved[0], Curved[1]);
        path.waypoints[0].duration = 1f;
        path.waypoints[1].duration = 3f;
        Assert.Equal(1f, path.computeVelocityAtPos(0f), 5);
        Assert.Equal(2f, path.computeVelocityAtPos(0.5f), 5);
        // The blend is 3t² - 2t³: at 0.25 it is 0.15625, so the factor is 1 + 2 · 0.15625 =
        // 1.3125, where a linear blend would give 1.5.
        Assert.Equal(1.3125f, path.computeVelocityAtPos(0.25f), 4);
    }

    [Fact]
    public void Rotation_follows_look_at_nodes_and_a_global_look_at_overrides_them()
    {
        using var scope = new GeometryScope();
        var path = Path(false, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 4f));
        var east = new SceneObject("East").Transform;
        east.Position = new Vector3(10f, 0f, 0f);
        path.waypoints[0].lookAt = east;
        path.waypoints[1].lookAt = east;
        Assert.True(path.GetWaypointRotation(0) == Quaternion.LookRotation(new Vector3(1f, 0f, 0f), Vector3.Up));
        // Index -1 wraps to the last waypoint, here 1.
        Assert.True(path.GetWaypointRotation(-1) == path.GetWaypointRotation(1));

        var up = new SceneObject("Above").Transform;
        // This target lies on the path's own z axis, at right angles to the east one. The
        // waypoints keep their lookAt, so a forward rotation can come only from globalLookAt.
        up.Position = new Vector3(0f, 0f, 10f);
        path.globalLookAt = up;
        var pos = path.computePositionAtPos(0.5f);
        Assert.True(path.computeRotationAtPos(0.5f) == Quaternion.LookRotation(new Vector3(0f, 0f, 10f) - pos, Vector3.Up));
    }

    [Fact]
    public void Sampling_gives_100_points_with_frames_for_a_level_path_along_z()
    {
        using var scope = new GeometryScope();
        var path = Path(false, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f));
        var points = path.GetWaypointPos();
        Assert.Equal(100, points.Count);
        Assert.True(points[99].z < 10f); // 1.0 itself is not sampled
        // The old list is kept to show that GetNormal puts its result in a new one; a reference to
        // normalList taken earlier does not follow the update.
        var before = path.normalList;
        var normals = path.GetNormal();
        Assert.NotSame(before, normals);
        Assert.Equal(100, normals.Count);
        Assert.All(normals, n => Near(new Vector3(1f, 0f, 0f), n));
        Assert.All(path.GetBitangent(), b => Near(new Vector3(0f, 1f, 0f), b));
        Assert.All(path.GetTangent(), t => Near(new Vector3(0f, 0f, 1f), t));
        Assert.Equal(100, Path(true, Curved).GetWaypointPos().Count);
    }

    /// <summary>
    /// The durations add up to 6 s and the loop runs for 7 s. A second lap would report index 1
    /// again at about 7 s, so four changes in all show that the target rests after one lap,
    /// although isPlaying stays true.
    /// </summary>
    [Fact]
    public void A_looped_play_makes_one_lap_with_each_duration_on_its_own_segment()
    {
        using var scope = new GeometryScope();
        var path = Path(true, Curved);
        var durations = new[] { 1f, 2f, 1f, 2f };
        for (var i = 0; i < 4; i++)
            path.waypoints[i].duration = durations[i];
        var target = new SceneObject("Target").Transform;
        path.target = target;
        var changes = new List<(int Index, float Time)>();
        var elapsed = 0f;
        // elapsed is updated only after a frame has run, so a recorded time is one 0.02 s frame
        // behind. The checks at one decimal place allow for that.
        path.waypointChanged!.AddListener(i => changes.Add((i, elapsed)));
        var reached = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The listeners run after the loop, when i is 4. The copy gives each its own index.
            var k = i;
            path.waypoints[i].reached = new ReachedEvent();
            path.waypoints[i].reached!.AddListener(() => reached.Add(k));
        }

        scope.Frame(); // the first run applies autoStart
        path.Play();
        var samples = new Dictionary<int, Vector3>();
        for (var frame = 1; frame <= 350; frame++)
        {
            scope.Frame(0.02f);
            elapsed = frame * 0.02f;
            // These frames are at 0.5, 2 and 5 s, the middles of segments 0 (0 to 1 s), 1 (1 to 3
            // s) and 3 (4 to 6 s). Each segment spans 0.25 of the path, which gives 0.125, 0.375
            // and 0.875.
            if (frame is 25 or 100 or 250)
                samples[frame] = target.Position;
        }

        // Half-way through each segment's own duration, the target is half-way along that segment.
        Near(path.computePositionAtPos(0.125f), samples[25], 1e-3f);
        Near(path.computePositionAtPos(0.375f), samples[100], 1e-3f);
        Near(path.computePositionAtPos(0.875f), samples[250], 1e-3f);
        Assert.Equal([1, 2, 3, 0], changes.Select(c => c.Index));
        Assert.Equal(1f, changes[0].Time, 1);
        Assert.Equal(3f, changes[1].Time, 1);
        Assert.Equal(4f, changes[2].Time, 1);
        Assert.Equal(6f, changes[3].Time, 1);
        Assert.Equal([1, 2, 3, 0], reached);
        Near(Curved[0], target.Position, 1e-3f);
        Assert.True(path.isPlaying);
    }

    [Fact]
    public void An_open_play_stops_itself_at_the_last_waypoint()
    {
        using var scope = new GeometryScope();
        var path = Path(false, Curved[0], Curved[1], Curved[2]);
        var target = new SceneObject("Target").Transform;
        path.target = target;
        var changes = new List<int>();
        path.waypointChanged!.AddListener(changes.Add);

        scope.Frame();
        path.Play();
        scope.Frames(45);
        Assert.Empty(changes); // still in segment 0, which the last report already names
        scope.Frames(15);
        Assert.Equal([1], changes);
        scope.Frames(60);

        // Stopping at the end sets currentPos back to 0 but leaves the target at the last waypoint
        // and reports no change to index 0. The sequence object remains, no longer playing.
        Assert.False(path.isPlaying);
        Assert.False(path.Sequence!.IsPlaying);
        Assert.Equal(0f, path.currentPos);
        Near(Curved[2], target.Position, 1e-3f);
        Assert.Equal([1, 2], changes);
    }

    [Fact]
    public void A_second_play_leaves_one_sequence_driving_the_target()
    {
        using var scope = new GeometryScope();
        var path = Path(true, Curved);
        scope.Frame();
        path.Play();
        // The first sequence is held here because Play replaces the one in path.Sequence. It must
        // be ended too, or both would move the target.
        var first = path.Sequence!;
        scope.Frames(10);
        path.Play();
        Assert.False(first.IsActive);
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.Single(Tweens.Live(), t => t is TweenSequence);
    }

    /// <summary>
    /// One waypoint has no segment to play, so no sequence or tween is made. The target still
    /// moves, and the path's own position counts: (3, 1, 2) + (1, 0, 0) = (4, 1, 2).
    /// </summary>
    [Fact]
    public void A_play_with_one_waypoint_only_puts_the_target_at_the_start()
    {
        using var scope = new GeometryScope();
        var path = Path(false, new Vector3(3f, 1f, 2f));
        path.Transform.Position = new Vector3(1f, 0f, 0f);
        var target = new SceneObject("Target").Transform;
        path.target = target;
        path.Play();
        scope.Frames(10);
        Assert.Null(path.Sequence);
        Assert.Equal(0, Tweens.ActiveCount);
        Near(new Vector3(4f, 1f, 2f), target.Position);
    }

    [Fact]
    public void Pause_resume_and_stop_act_on_the_sequence_and_the_target()
    {
        using var scope = new GeometryScope();
        var path = Path(true, Curved);
        var target = new SceneObject("Target").Transform;
        path.target = target;
        scope.Frame();
        path.Stop(); // before any play: flags, position and target only
        Assert.False(path.isPlaying);
        Near(Curved[0], target.Position);

        path.Play();
        scope.Frames(20);
        path.Pause();
        var paused = target.Position;
        scope.Frames(20);
        Assert.Equal(paused, target.Position);
        path.Resume();
        scope.Frames(20);
        Assert.NotEqual(paused, target.Position);
        path.Stop();
        Near(Curved[0], target.Position);
        Assert.False(path.Sequence!.IsPlaying);
    }

    /// <summary>
    /// The helper is not used, since it turns autoStart off and this test relies on the default.
    /// The waypoints must be in place before the first frame, which starts the play.
    /// </summary>
    [Fact]
    public void Auto_start_plays_when_the_component_first_runs()
    {
        using var scope = new GeometryScope();
        var obj = new SceneObject("Path");
        var path = obj.AddComponent<QoPathMagic>();
        foreach (var p in Curved)
            path.waypoints.Add(new Waypoint { position = p });
        scope.Frame();
        Assert.True(path.isPlaying);
        Assert.NotNull(path.Sequence);
    }

    [Fact]
    public void The_speed_driven_step_advances_by_half_the_speed_factor_per_second()
    {
        using var scope = new GeometryScope();
        var path = Path(true, Curved);
        // Equal durations keep the speed factor the same along the whole path. The result fits 2 ·
        // 0.5 = 1, halved, over 0.1 s: 0.05.
        foreach (var w in path.waypoints)
            w.duration = 2f;
        path.velocityBias = 0.5f;
        scope.Frame();
        // Setting the flag directly instead of calling Play means no sequence moves currentPos,
        // only DoUpdate.
        path.isPlaying = true;
        var driver = path.Owner.AddComponent<SpeedDriver>();
        scope.Frame(0.1f);
        Assert.Equal(0.05f, path.currentPos, 5);
        path.isPlaying = false;
        scope.Frame(0.1f);
        Assert.Equal(0.05f, path.currentPos, 5);
        // Steps counts calls, not movement, so two or more show that DoUpdate also ran in the
        // frame where the position stood still.
        Assert.True(driver.Steps >= 2);
    }

    // Steps the path from inside the frame, where the frame's delta is known.
    private sealed class SpeedDriver : Component, IFrameUpdate
    {
        public int Steps { get; private set; }

        public void OnFrame()
        {
            GetComponent<QoPathMagic>()!.DoUpdate();
            Steps++;
        }
    }
}
