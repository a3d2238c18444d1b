using Engine;
using Game.Tests.Boot;
using Vek;

namespace Game.Tests.Analytics;

// The built game: the hub in "start", and every level row's scene loading from the bundle with the hub surviving.
public sealed class ShippedStartSceneTests
{
    [Fact]
    public void The_start_scene_holds_the_hub_which_survives_every_level_scene()
    {
        using var scope = new BootScope();
        scope.BootToStart();
        // Let the game start finish entering the first level (its level screen holds the bundle open).
        for (var i = 0; i < 90 && !UIManager.Instance.UICache.ContainsKey(BaseLevelMediator.s_view.PageName); i++)
            scope.Step();
        scope.Step(2);

        // The hub came with "start"; the game start has gone on to the first level since.
        Assert.Contains("start", scope.Loaded);
        var hub = SdkCenter.Instance!;
        Assert.NotNull(hub);
        Assert.Equal([typeof(LampwickAnalysis), typeof(VantorAnalysis)], hub.analysisMgr!.analysesList.Select(s => s!.GetType()));
        Assert.IsType<EmptyAdSdk>(hub.adMgr!.adSdk);
        Assert.Equal(1f, hub.analysisMgr.InitProgress());

        foreach (var level in ConfigPool.Get<LevelConfig>()!.datas)
        {
            AssetBundleManager.Instance!.LoadScene("level", level.scene, false);
            scope.Step(2);

            Assert.Equal(level.scene, Scenes.ActiveScene.Name);
            Assert.Same(hub, SdkCenter.Instance);
            Assert.False(hub.IsDestroyed);
        }
        Assert.Equal(2, AnalysisManager.s_initCompleteCnt);
        Assert.Equal(1, scope.Count("===OnVantorSdkReady"));
    }
}
