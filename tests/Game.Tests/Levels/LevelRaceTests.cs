/*
 * Plays built levels step by step through LevelHarness and checks what the race does over time.
 * Each test makes its own harness, steps it at least once, presses to start the race and then
 * steps on until the condition it waits for. FollowRoute is called after the starting press when
 * the player should race along its route; the idling test leaves it out. Loops that step by hand
 * carry a frame limit, so a stalled race fails instead of hanging.
 */
using ContentBuilder.GameContent.Levels;
using Engine;
using Game.Tests.Harness;

namespace Game.Tests.Levels;

public sealed class LevelRaceTests
{
    public static TheoryData<string> Levels => new(LevelCatalog.All.Select(s => s.Name));

    /// <summary>
    /// Straight levels are left out because the turn test ends by looking up corner Count - 1,
    /// which would be -1 for them and never among the passed corners.
    /// </summary>
    public static TheoryData<string> TurningLevels => new(LevelCatalog.All.Where(r => r.Turns.Count > 0).Select(s => s.Name));

    /// <summary>
    /// Plays one level from a fresh harness, so two calls share no run. The ten steps before the
    /// press show that racers stay in kInit until there is input.
    /// </summary>
    private static Dictionary<string, int> Play(string level)
    {
        using var run = new LevelHarness(level);
        for (var i = 0; i < 10; i++)
            run.Step();
        Assert.All(run.Manager.Characters, c => Assert.Equal(EnumAIState.kInit, LevelHarness.StateOf(c)));
        LevelHarness.Press(); // starts the race, places nothing
        run.FollowRoute();
        run.RunToEnd();
        return run.Places();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_plays_to_the_show_and_two_runs_give_the_same_places(string level) =>
        Assert.Equal(Play(level), Play(level));

    // Racers further than this from their lane's line have strayed into another lane (the lanes lie 4 apart).
    private const float LaneHalfWidth = 2f;

    [Theory]
    [MemberData(nameof(TurningLevels))]
    public void Through_each_turn_the_camera_swings_to_the_trigger_heading_and_every_racer_keeps_to_its_lane(string level)
    {
        using var run = new LevelHarness(level);
        run.Step();
        LevelHarness.Press();
        run.FollowRoute();
        var course = run.Plan.Course;
        var corners = course.Corners;
        // The list position ties trigger i to the i-th swing of the camera, and a missing trigger
        // throws here with its name.
        var triggers = Enumerable.Range(0, corners.Count)
            .Select(i => SceneObject.Find("CameraTrigger" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))?.GetComponent<CameraTrigger>()
                ?? throw new InvalidOperationException($"{level} has no CameraTrigger{i}"))
            .ToList();
        // A racer's lane comes from its position in the plan's racer list, matched by name. An
        // unmatched name gives index -1, and the lane lookup throws.
        var lanes = run.Manager.Characters.ToDictionary(c => c, c => LevelGenerator.Lanes[run.Plan.Racers.ToList().FindIndex(r => r.Name == c.Owner.Name)]);
        var camera = run.Manager.Camera!;
        var switched = 0;
        var wasSwitching = false;
        var passed = new HashSet<(AICharacter, int)>();
        while (!run.Over)
        {
            // At 30 steps a second this allows 7200 frames.
            Assert.True(run.Frame < 30 * 240, $"{level} was not over after 240 s");
            run.Step();
            // Catches the step on which IsSwitching drops from true to false. Once the player has
            // reached its end place such a drop no longer counts as a turn.
            if (wasSwitching && !camera.IsSwitching && !run.Player.Attributes!.IsMoveEnd)
            {
                // The swing has ended: the camera looks along the new heading, pitched as before, behind the player.
                Assert.True(switched < triggers.Count, "the camera swung more often than there are triggers");
                var heading = camera.Transform.EulerAngles.y;
                Assert.True(MathF.Abs(CourseLine.Turn(triggers[switched].angle, heading)) < 0.5f, $"after trigger {switched} the camera heads {heading:0.#}°, not {triggers[switched].angle:0.#}°");
                // This vector points from the camera to the player, so a yaw close to the
                // trigger's heading means the camera stands behind.
                var behind = run.Player.Transform.Position - camera.Transform.Position;
                Assert.True(MathF.Abs(CourseLine.Turn(triggers[switched].angle, CourseLine.Yaw(behind))) < 1f, "the camera is not behind the player");
                switched++;
            }
            // Has to follow the check above: updated earlier, it would equal the current value and
            // no end of a swing would be seen.
            wasSwitching = camera.IsSwitching;
            foreach (var (racer, lane) in lanes)
            {
                if (racer.Attributes!.IsMoveEnd || LevelHarness.StateOf(racer) is EnumAIState.kFinish or EnumAIState.kFly)
                    continue;
                var (_, along, side) = course.Locate(racer.Transform.Position);
                for (var k = 0; k < corners.Count; k++)
                {
                    // Lanes are checked only near a corner, within HalfWidth + 4 along the course
                    // on either side.
                    if (MathF.Abs(along - corners[k]) > LevelGenerator.HalfWidth + 4f)
                        continue;
                    Assert.True(MathF.Abs(side - lane) <= LaneHalfWidth, $"{racer.Owner.Name} is {side:0.00} off the centre line at turn {k}, outside its lane at {lane} (at {racer.Transform.Position}, {LevelHarness.StateOf(racer)}, frame {run.Frame}, along {along:0.0}, leg {course.Locate(racer.Transform.Position).Leg})");
                    // A corner counts as passed only when the racer is seen in the last 4 units of
                    // that window, beyond the turn itself.
                    if (along > corners[k] + LevelGenerator.HalfWidth)
                        passed.Add((racer, k));
                }
            }
        }
        Assert.Equal(corners.Count, switched);
        Assert.Contains((run.Player, corners.Count - 1), passed);
        Assert.All(Enumerable.Range(0, corners.Count), k => Assert.Contains((run.Player, k), passed));
    }

    [Fact]
    public void A_player_idling_until_a_computer_racer_stands_is_placed_at_once_and_the_camera_goes_to_it_first()
    {
        using var run = new LevelHarness("level001");
        run.Step();
        LevelHarness.Press();
        while (!run.Manager.Characters.Any(c => c.Attributes!.IsMoveEnd))
        {
            Assert.True(run.Frame < 30 * 120, "no computer racer stood on its place");
            run.Step();
        }
        // Checked without another step: the player must be placed in the same step in which the
        // computer racer came to stand.
        Assert.Equal(EnumAIState.kFinish, LevelHarness.StateOf(run.Player));
        Assert.True(run.Player.Attributes!.IsMoveEnd);
        Assert.True(run.Manager.isMoveCamera);
        var end = run.Player.Attributes.EndPoint!;
        Assert.True((run.Player.Transform.Position - end.Transform.Position).Magnitude < 0.01f, "the player was not put on its place");
        // The camera acts on isMoveCamera in the next step, so one more is needed before its end
        // move can be seen.
        run.Step();
        Assert.True(run.Manager.Camera!.IsMoveEnd, "the camera did not start its end move to the player");
        Assert.False(run.Manager.Camera.IsPathStarted);
        run.RunToEnd();
    }
}
