/*
 * Plays levels frame by frame from the first press to the show's result and checks poses, scores,
 * animations and the published verdict. LevelHarness drives the level, while ScorePacer answers
 * the level's events, starts each next turn and records what happened. The tests run the race to
 * its end, then keep stepping until the pacer has a result or, in the unload test, only the
 * verdict frame.
 */
using ContentBuilder.GameContent.Levels;
using Engine;
using Game.Tests.Harness;
using Vek;

namespace Game.Tests.Show;

// Whole levels played headless through the catwalk show, with a stand-in for the level screen pacing it.
public sealed class ShowRunTests
{
    public static TheoryData<string> Levels => new(LevelCatalog.All.Select(s => s.Name));

    /// <summary>
    /// The wait of 2 s between the verdict and "OpenResult", counted in harness frames.
    /// </summary>
    private static readonly int s_sucFrames = (int)MathF.Round(2f / LevelHarness.Delta);

    private static void RunUntilResult(LevelHarness run, ScorePacer pacer)
    {
        while (pacer.Results.Count == 0)
        {
            // The limit of 9000 frames counts from the start of the run, race included, so a stuck
            // show fails instead of looping for ever.
            Assert.True(run.Frame < 30 * 300, "no \"OpenResult\" after the show");
            run.Step();
        }
        // Long enough for a second publication to show up.
        for (var i = 0; i < s_sucFrames + 10; i++)
            run.Step();
    }

    private static string BubbleText(AICharacter racer)
    {
        // Assert.Single demands exactly one child, so a bubble missing or shown twice fails here.
        var headLabel = racer.Transform.Find("headLabel")!;
        var bubble = Assert.Single(headLabel.Children);
        Assert.Equal("prop_dialog_001", bubble.Owner.Name);
        return bubble.GetChild(0).Find("Canvas/Text")!.GetComponent<UiTextBase>()!.Text;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Replaying_the_reference_route_poses_every_racer_as_predicted_and_wins(string level)
    {
        using var run = new LevelHarness(level);
        // Created before the first step so that it is listening when the level starts. Being
        // declared after the harness, it is disposed first and unsubscribes while the level still
        // exists.
        using var pacer = new ScorePacer(run.Manager, level, () => run.Frame);
        var predicted = OutfitPrediction.Predict(LevelGenerator.Generate(LevelCatalog.All.Single(s => s.Name == level)));
        run.Step();
        LevelHarness.Press();
        run.FollowRoute();
        run.RunToEnd();
        RunUntilResult(run, pacer);

        Assert.Equal(run.Manager.Characters.Count, pacer.Scores.Count);
        // The player poses last, after all the computer racers.
        Assert.Equal(run.Player.Owner.Name, pacer.Scores[^1].Racer);
        Assert.All(pacer.Scores.SkipLast(1), s => Assert.StartsWith("Other", s.Racer, StringComparison.Ordinal));
        foreach (var (racer, score) in pacer.Scores)
        {
            var expected = predicted[racer];
            Assert.Equal(expected, new PredictedScore(score.scores, score.headScore, score.bodyScore, score.legScore, score.footScore));
        }
        // The manager must hold the scores in posing order, not just the same values.
        Assert.Equal(pacer.Scores.Select(s => s.Score.scores), run.Manager.listScore);
        foreach (var racer in run.Manager.Characters)
            Assert.Equal(pacer.Scores.Single(s => s.Racer == racer.Owner.Name).Score.scores.ToString(System.Globalization.CultureInfo.InvariantCulture), BubbleText(racer));

        var result = Assert.Single(pacer.Results);
        Assert.Equal(1, result.Value);
        // One frame of slack either way absorbs rounding of the 2 s delay to whole frames.
        Assert.InRange(result.Frame - pacer.VerdictFrame, s_sucFrames - 1, s_sucFrames + 1);
        Assert.Equal("win", run.Player.AniWrapper!.GetCurAniName());
        var fireworks = SceneObject.Find("fireworks");
        Assert.NotNull(fireworks);
        Assert.True((fireworks.Transform.Position - run.Player.Transform.Position).Magnitude < 0.01f, "the fireworks are not at the player");
    }

    [Fact]
    public void A_player_that_only_starts_loses_and_every_computer_racer_above_it_plays_win()
    {
        using var run = new LevelHarness("level001");
        using var pacer = new ScorePacer(run.Manager, "level001", () => run.Frame);
        run.Step();
        LevelHarness.Press();
        run.RunToEnd();
        RunUntilResult(run, pacer);

        Assert.Equal(0, Assert.Single(pacer.Results).Value);
        var own = pacer.Scores[^1].Score.scores;
        // With no steering the player collects nothing that scores, which makes 0 the bar for the
        // others.
        Assert.Equal(0, own);
        foreach (var (name, score) in pacer.Scores.SkipLast(1))
        {
            var racer = run.Manager.Characters.Single(c => c.Owner.Name == name);
            // The comparison is strict: a computer racer that also scores 0 plays "defeat".
            Assert.Equal(score.scores > own ? "win" : "defeat", racer.AniWrapper!.GetCurAniName());
        }
        Assert.Equal("defeat", run.Player.AniWrapper!.GetCurAniName());
        Assert.Null(SceneObject.Find("fireworks"));
    }

    [Fact]
    public void Unloading_the_level_before_the_result_is_due_publishes_nothing()
    {
        using var run = new LevelHarness("level001");
        using var pacer = new ScorePacer(run.Manager, "level001", () => run.Frame);
        run.Step();
        LevelHarness.Press();
        run.FollowRoute();
        run.RunToEnd();
        // VerdictFrame stays -1 until the last racer's turn is over, just before the pacer's final
        // ShowTimeNext.
        while (pacer.VerdictFrame < 0)
        {
            Assert.True(run.Frame < 30 * 300, "the show never reached its verdict");
            run.Step();
        }
        run.Step();
        // One frame after the verdict the result is still pending, so the load falls inside the 2
        // s wait.
        SceneObject.Find("Boot")!.GetComponent<AssetBundleManager>()!.LoadScene("Level", "level002", false);
        // Twice the normal delay, so a result that outlived its level would have been recorded by
        // now.
        for (var i = 0; i < s_sucFrames * 2; i++)
            run.Step();

        Assert.Empty(pacer.Results);
    }
}
