/*
 * Drives LevelMgr from the start of a race to its verdict, in small worlds built by RaceFixture
 * and stepped by RaceScope at 30 frames a second. The progress tests call CalculateProgress
 * directly, while the others let racers register with a level and then run frames or call the
 * show's methods by hand. ShowTime begins the posing and each ShowTimeNext moves on by one racer.
 * The call made after the last racer decides the verdict, which goes out on OPEN_RESULT about two
 * seconds later.
 */
using Engine;
using Vek;

namespace Game.Tests.Race;

// The level manager: progress along the centre line, the live ranking, the end of the race and the show's verdict.
public sealed class LevelMgrTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Two legs of 10 make a length of 20, with the corner at x 0, z 10. The point (2, 9) lies 2
    /// from the first leg and 1 from the second, so the second measures it: 10 + 2 = 12, and 12 /
    /// 20 = 0.6.
    /// </summary>
    private static readonly Vector3[] s_bend = [new(0f, 0f, 0f), new(0f, 0f, 10f), new(10f, 0f, 10f)];

    /// <summary>
    /// A segment counts only when the point falls between its ends. (-3, 12) falls at 12 on the
    /// first leg and at -3 on the second, so neither contains it and the result is 0. The height of
    /// 7 must not change any row.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0.25f)]          // half way along the first leg
    [InlineData(5f, 10f, 0.75f)]         // half way along the second
    [InlineData(-1f, -1f, 0f)]           // before the first point
    [InlineData(-3f, 12f, 0f)]           // beside the line, no segment contains it
    [InlineData(1f, 8f, 0.4f)]           // on the bend, nearer the first leg sideways
    [InlineData(2f, 9f, 0.6f)]           // on the bend, nearer the second leg sideways
    [InlineData(2f, 12f, 0.6f)]          // past the first leg's end, on the second
    public void Progress_is_the_distance_along_the_nearest_containing_segment_over_the_length(float x, float z, float expected) =>
        Assert.Equal(expected, LevelMgr.CalculateProgress(s_bend, new Vector3(x, 7f, z)), 4);

    [Fact]
    public void On_a_tie_between_two_segments_the_earlier_one_measures()
    {
        // (2, 8) lies 2 from both legs sideways: along the first leg 8, along the second 2 (10 + 2).
        Assert.Equal(8f / 20f, LevelMgr.CalculateProgress(s_bend, new Vector3(2f, 0f, 8f)), 4);
        // These two points differ only in height, so the flat length is 0 and the result has to be
        // 0 rather than the outcome of a division by zero.
        Assert.Equal(0f, LevelMgr.CalculateProgress([new Vector3(1f, 0f, 1f), new Vector3(1f, 5f, 1f)], new Vector3(1f, 0f, 1f)));
    }

    [Fact]
    public void The_ranking_enters_only_racers_with_progress_and_keeps_equal_ones_in_order()
    {
        var level = RaceFixture.Level(new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 100f));
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        var behind = RaceFixture.Racer(EnumAIType.kOther, 1f);
        behind.Transform.Position = new Vector3(0f, 0f, -1f);
        var ahead = RaceFixture.Racer(EnumAIType.kOther, 2f);
        ahead.Transform.Position = new Vector3(0f, 0f, 10f);
        m_scope.Frame();

        Assert.Equal(1, level.RankOrder[ahead.Owner]);
        Assert.False(level.RankOrder.ContainsKey(player.Owner), "progress 0 gets no entry");
        Assert.False(level.RankOrder.ContainsKey(behind.Owner));
        // Only the racer at z 10 has progress (10 / 100). The player at z 0 and the one at z -1
        // both count as 0, so they keep the order in which they were made.
        Assert.Equal([ahead, player, behind], level.Characters);
    }

    [Fact]
    public void The_manager_is_the_instance_until_it_is_destroyed()
    {
        var level = RaceFixture.Level();
        Assert.Same(level, LevelMgr.Instance);

        EngineObject.DestroyNow(level.Owner);

        Assert.Null(LevelMgr.Instance);
    }

    [Fact]
    public void A_computer_racer_standing_first_puts_an_idle_player_on_its_place_at_once_and_the_camera_goes_to_it_first()
    {
        var level = RaceFixture.Level(new Vector3(0f, 0f, -20f), new Vector3(0f, 0f, 100f));
        level.showTimeTrans = new SceneObject("showPos");
        var player = RaceFixture.Racer(EnumAIType.kPlayer, -4f);
        // From z -20 the player's first piece ends far short of the line at z 3, which the other
        // racer can reach from z 0. The player therefore stands idle when the race is decided.
        player.Transform.Parent!.Position = new Vector3(0f, 0f, -20f);
        var other = RaceFixture.Racer(EnumAIType.kOther, 4f, nodes: RaceFixture.Node(0f));
        var dest1 = new SceneObject("destPos1");
        dest1.Transform.Position = new Vector3(4f, 0f, 6f);
        var dest2 = new SceneObject("destPos2");
        dest2.Transform.Position = new Vector3(-4f, 0f, 6f);
        RaceFixture.Box("Line", LevelMgr.TAG_LINE, new Vector3(0f, 1f, 3f), new Vector3(20f, 14f, 0.5f), trigger: true);
        var camera = new SceneObject("Camera");
        // The camera is switched on only after its pose is set, because the follow keeps the
        // offset from the player that it finds at the start, here (0, 10, -9).
        camera.SetActive(false);
        camera.Transform.Position = new Vector3(-4f, 10f, -29f);
        camera.Transform.EulerAngles = new Vector3(45f, 0f, 0f);
        camera.AddComponent<Camera>();
        var levelCamera = camera.AddComponent<LevelCamera>();
        levelCamera.cameraEndPosition = new Vector3(0f, 5f, 10f);
        camera.SetActive(true);
        m_scope.Frame(RaceScope.ScreenCentre);

        m_scope.FramesUntil(() => other.Attributes!.IsMoveEnd);

        Assert.Equal(1, other.Attributes!.Rank);
        Assert.Equal(EnumAIState.kFinish, RaceFixture.State(player));
        Assert.Equal(2, player.Attributes!.Rank);
        Assert.Equal(dest2.Transform.Position, player.Transform.Position);
        Assert.True(level.isMoveCamera);
        Assert.False(player.Bridge!.bridgesRoot!.ActiveSelf);
        Assert.False(other.Bridge!.bridgesRoot!.ActiveSelf);

        // The player's new place plus the starting offset: (-4, 0, 6) + (0, 10, -9) = (-4, 10,
        // -3).
        var towardsPlayer = player.Transform.Position + new Vector3(-4f, 10f, -29f) - new Vector3(-4f, 0f, -20f);
        m_scope.FramesUntil(() => camera.Transform.Position == towardsPlayer, 120);
        // The wait above stops on the very frame the camera arrives, so this reads the index
        // before the second travel, to cameraEndPosition, has run.
        Assert.False(level.ShowTimeIndex > 0, "the show waits for the end travel");
        m_scope.FramesUntil(() => level.ShowTimeIndex > 0, 60);
        Assert.Equal(levelCamera.cameraEndPosition, camera.Transform.Position);
        Assert.True(level.IsGameOver);
        Assert.Equal([other, player], level.Characters);
    }

    /// <summary>
    /// The highest of the other totals is compared with the player's. 55 against 55 is not greater,
    /// so the player wins with result 1; 56 against 55 is, so the second racer wins and the result
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData(40, 55, 55, 1, "defeat")]
    [InlineData(40, 56, 55, 0, "win")]
    public void The_player_posing_last_wins_unless_a_total_is_strictly_greater(int first, int second, int playerTotal, int result, string secondPlays)
    {
        var level = RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        var a = RaceFixture.Racer(EnumAIType.kOther, 4f);
        var b = RaceFixture.Racer(EnumAIType.kOther, 8f);
        var results = new List<object?>();
        CrossCtxEvtManager.AddEvtListener(CrossConst.OPEN_RESULT, results.Add);
        m_scope.Frame();
        level.ShowTime();
        level.ShowTimeNext();
        level.ShowTimeNext();
        // The player was made first, so standing last here shows that ShowTime reordered the list.
        // The scores below must follow that order.
        Assert.Equal(EnumAIType.kPlayer, level.Characters[^1].aiType);
        // No frame has run since ShowTime, so no pose has added a total of its own and these three
        // are the whole list.
        level.listScore.AddRange([first, second, playerTotal]);

        level.ShowTimeNext();

        Assert.Equal("defeat", level.Characters[0].AniWrapper!.GetCurAniName());
        Assert.Equal(secondPlays, level.Characters[1].AniWrapper!.GetCurAniName());
        Assert.Equal(result == 1 ? "win" : "defeat", player.AniWrapper!.GetCurAniName());
        // 55 frames are about 1.8 s and bring nothing; 65 in all are about 2.2 s, which brackets
        // the delay of two seconds.
        m_scope.Frames(55);
        Assert.Empty(results);
        m_scope.Frames(10);
        Assert.Equal([result], results);
        _ = (a, b);
    }

    [Fact]
    public void Leaving_the_level_during_the_last_two_seconds_publishes_nothing()
    {
        var level = RaceFixture.Level();
        RaceFixture.Racer(EnumAIType.kPlayer);
        var results = new List<object?>();
        CrossCtxEvtManager.AddEvtListener(CrossConst.OPEN_RESULT, results.Add);
        m_scope.Frame();
        level.ShowTime();
        // The lone player's total is put in by hand, so the next call can close the show without
        // waiting for the pose.
        level.listScore.Add(10);
        level.ShowTimeNext();

        EngineObject.DestroyNow(level.Owner);
        // 90 frames are 3 s, well past the moment at which the result would have gone out.
        m_scope.Frames(90);

        Assert.Empty(results);
    }
}
