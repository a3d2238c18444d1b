using ContentBuilder.GameContent.Levels;
using Engine;
using Game.Tests.Boot;
using Game.Tests.Flow;
using Game.Tests.Screens;
using Vek;

namespace Game.Tests.Loop;

// The whole loop from "init" on the built game: level 1 won on its reference route (video, then next), level 2 lost by
// a player who only starts, the failure page's retry, and level 2 started again. Buttons are tapped through the input
// script at their centres on the screen, so every page's hit targets are part of the check.
public sealed class TwoLevelsFromInitTests
{
    private const int RaceFrames = 30 * 300;
    private const string TargetDestroyed = "was killed because its target was destroyed";

    [Fact]
    public void A_win_with_video_and_next_then_a_loss_and_a_retry_save_progress_pay_once_and_report_in_order()
    {
        var prefs = Path.Combine(Path.GetTempPath(), "game-loop-" + Guid.NewGuid().ToString("N") + ".prefs");
        try
        {
            Run(prefs);
        }
        finally
        {
            InputScript.Clear();
            File.Delete(prefs);
        }
    }

    private static void Run(string prefs)
    {
        using var scope = new FlowScope(prefsFile: prefs);
        InputScript.Clear();
        using var journal = new LoopJournal();
        scope.BootToLevel();
        var savedIds = new List<int>();
        var missions = new List<string?>();
        var startGold = AnalysisManager.GetGoldNum();

        // Level 1: the reference route wins it.
        var first = LevelMgr.Instance!;
        Start(scope, journal, savedIds, missions);
        var presser = new RoutePresser(first, RouteOf(Scenes.ActiveScene.Name));
        Until(scope, () => journal.Count(CrossConst.OPEN_RESULT + " 1") == 1, RaceFrames, "level 1 was not won", presser.BeforeStep);
        var result = ScreenProbe.Mediator<BaseResultMediator>(BaseResultMediator.NameMediator);
        var view = result.view!;
        Until(scope, () => view.btn_next_pos!.Owner.ActiveSelf, 45, "next did not show");
        Tap(scope, view.btn_video!);
        Assert.True(view.btn_video!.Owner.GetComponent<QoGrey>()!.GetIsGrey());
        var paid = journal.CoinsOfRace(0) + result.m_reward + (result.m_reward * result.m_multiple);
        Assert.True(result.m_reward > 0, "level 1's rank pays nothing");
        Assert.Contains(result.m_multiple, new[] { 8, 4, 2 });
        Assert.Equal(startGold + paid, AnalysisManager.GetGoldNum());
        var leaving = Leaving(first);
        Tap(scope, view.btn_next_pos!);
        var second = NextLevelUp(scope, first, leaving);
        var secondScene = Scenes.ActiveScene.Name;

        // Level 2: a player who only starts loses; the failure page's retry brings the level back.
        Start(scope, journal, savedIds, missions);
        Until(scope, () => journal.Count(CrossConst.OPEN_RESULT + " 0") == 1, RaceFrames, "level 2 did not end");
        Assert.True(ScreenProbe.IsUp(BaseFailedMediator.s_view));
        Assert.Equal(startGold + paid + journal.CoinsOfRace(1), AnalysisManager.GetGoldNum());
        var failed = ScreenProbe.Mediator<BaseFailedMediator>(BaseFailedMediator.NameMediator).view!;
        leaving = Leaving(second);
        Tap(scope, failed.btn_video!);
        NextLevelUp(scope, second, leaving);
        Assert.Equal(secondScene, Scenes.ActiveScene.Name);
        Start(scope, journal, savedIds, missions);
        scope.Step(10);

        Assert.Equal([1, 2, 2], savedIds);
        Assert.Equal(
            [CrossConst.LEVEL_START, CrossConst.OPEN_RESULT + " 1", NotificationHotfix.TRY_NEXT, CrossConst.LEVEL_START,
                CrossConst.OPEN_RESULT + " 0", NotificationHotfix.TRY_AGAIN, CrossConst.LEVEL_START],
            journal.Events);
        PublisherSdkCallKind[] levelKinds = [PublisherSdkCallKind.LevelStarted, PublisherSdkCallKind.LevelCompleted, PublisherSdkCallKind.LevelFailed];
        Assert.Equal(
            ["LevelStarted 1", "LevelCompleted 1", "LevelStarted 2", "LevelFailed 2", "LevelStarted 2"],
            scope.Sdk.Calls.Where(c => levelKinds.Contains(c.Kind)).Select(c => c.ToString()));
        Assert.Equal([AnalysisManager.MISSION_NEW, AnalysisManager.MISSION_NEW, AnalysisManager.MISSION_RETRY], missions);
        Assert.DoesNotContain(scope.Boot.Texts, t => t.Contains(TargetDestroyed, StringComparison.Ordinal));
        AssertLiveTargetsAlive();

        // What quitting writes: the counter and the balance as they stand.
        var gold = AnalysisManager.GetGoldNum();
        Prefs.Save();
        var file = PreferenceStore.OpenFile(prefs);
        Assert.Equal(2, file.GetInt("curId"));
        Assert.Equal(gold, JsonData.FromJson<CurrencyType>(file.GetString("curCurrency"))!.gold);
    }

    // A tap in the play area on the level page; waits for "LevelStart" and notes the saved counter and the mission type.
    private static void Start(FlowScope scope, LoopJournal journal, List<int> savedIds, List<string?> missions)
    {
        var starts = journal.Count(CrossConst.LEVEL_START);
        scope.Step();
        RoutePresser.Press();
        Until(scope, () => journal.Count(CrossConst.LEVEL_START) == starts + 1, 10, "the press did not start the race");
        // A fresh install saves no counter until the first "TryNext"; the game reads the missing key as 1.
        savedIds.Add(Prefs.GetInt("curId", 1));
        missions.Add(SdkCenter.Instance!.analysisMgr!.m_missionStartedType);
    }

    // Steps until a new level manager runs under a fresh level page; the tweens alive before the request are gone
    // and nothing still tweening drives a destroyed object.
    private static LevelMgr NextLevelUp(FlowScope scope, LevelMgr left, IReadOnlyList<Tween> leaving)
    {
        Until(scope, () => LevelMgr.Instance is { } next && next != left && FlowScope.LevelPageUp(), 120, "the next level did not come up");
        scope.Step(3);
        Assert.All(leaving, t => Assert.False(t.IsActive, "a tween of the replaced scene still runs: " + (t.Target ?? "(no target)")));
        AssertLiveTargetsAlive();
        return LevelMgr.Instance!;
    }

    // The tweens running as the page asks to move on, plus one that, like the screens' own, reaches the level's
    // objects through a closure rather than a target, so only killing every tween on the request stops it.
    private static Tween[] Leaving(LevelMgr level)
    {
        var running = Tweens.Live();
        var racer = level.Player!.Transform;
        return [.. running, Tweens.Virtual(0f, 1f, 60f, v => racer.LocalScale = new Vector3(1f + v, 1f, 1f))];
    }

    private static void AssertLiveTargetsAlive()
    {
        foreach (var tween in Tweens.Live())
        {
            var dead = tween.Target switch
            {
                Component c => c.IsDestroyed || c.Owner.IsDestroyed,
                EngineObject o => o.IsDestroyed,
                _ => false,
            };
            Assert.False(dead, "a live tween drives a destroyed " + tween.Target);
        }
    }

    // The button must be the front hit at its centre: a tap there goes through the engine's input and UI events.
    private static void Tap(FlowScope scope, UiButton button)
    {
        scope.Step();
        Assert.True(UiTap.Reaches(button), button.Owner.Name + " is not the front hit at its centre");
        InputScript.Tap(UiTap.CentreOf(button));
        Until(scope, () => InputScript.Count == 0, 5, "the tap was not consumed");
        scope.Step();
    }

    private static void Until(FlowScope scope, Func<bool> done, int maxFrames, string what, Action? beforeStep = null)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            beforeStep?.Invoke();
            scope.Host.Step(BootScope.Dt);
        }
        Assert.True(done(), what + " within " + maxFrames + " frames (scene \"" + Scenes.ActiveScene.Name + "\")");
    }

    private static IReadOnlyList<RouteStep> RouteOf(string level) => Harness.ReferenceRoute.PlanOf(level).Racers[0].Steps;
}
