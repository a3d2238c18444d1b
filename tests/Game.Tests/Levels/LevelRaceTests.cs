using ContentBuilder.GameContent.Levels;
using Game.Tests.Harness;

namespace Game.Tests.Levels;

public sealed class LevelRaceTests
{
    public static TheoryData<string> Levels => new(LevelCatalog.All.Select(s => s.Name));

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
        Assert.Equal(EnumAIState.kFinish, LevelHarness.StateOf(run.Player));
        Assert.True(run.Player.Attributes!.IsMoveEnd);
        Assert.True(run.Manager.isMoveCamera);
        var end = run.Player.Attributes.EndPoint!;
        Assert.True((run.Player.Transform.Position - end.Transform.Position).Magnitude < 0.01f, "the player was not put on its place");
        run.Step();
        Assert.True(run.Manager.Camera!.IsMoveEnd, "the camera did not start its end move to the player");
        Assert.False(run.Manager.Camera.IsPathStarted);
        run.RunToEnd();
    }
}
