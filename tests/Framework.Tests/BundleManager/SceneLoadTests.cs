/*
 * Checks how scene changes and unload passes treat asset records and their bundles. Boot puts the
 * manager on an object that survives scene changes, since the scene loads are instance methods and
 * the tests call them across changes. Tests then load scenes or assets and compare reference
 * counts, open bundles, callbacks and log lines. Some effects are due within the call and others
 * only after frames have been stepped, and the place of each Step marks the difference.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleManager;

public sealed class SceneLoadTests
{
    /// <summary>
    /// Null means that the record has been dropped, not just that its count is zero.
    /// </summary>
    private static Asset? Record(string path) => Assets.assets.FirstOrDefault(a => a.assetPath == path);

    private static AssetBundleManager Boot(ManagerScope scope)
    {
        var boot = new SceneObject("Boot");
        // Without this the first non-additive load would destroy the manager along with the old
        // scene.
        EngineObject.KeepAcrossScenes(boot);
        var manager = boot.AddComponent<AssetBundleManager>();
        AssetBundleManager.Initialize();
        scope.Step();
        return manager;
    }

    [Fact]
    public void Scene_change_drops_the_old_scene_record_after_its_unload_and_keeps_the_new_one()
    {
        using var scope = new ManagerScope();
        var manager = Boot(scope);
        Assert.Same(manager, AssetBundleManager.Instance);

        manager.LoadScene("Level", "start", false);
        Assert.Equal("start", Scenes.ActiveScene.Name);
        Assert.NotNull(SceneObject.Find("StartMarker"));
        Assert.Equal(1, Record(ManagerContentSource.StartScene)!.references);
        scope.Step(2);

        // Drops the lines so far, so the count below covers only this scene change.
        scope.ClearLines();
        manager.LoadScene("Level", "next", false);

        Assert.Equal("next", Scenes.ActiveScene.Name);
        // No frame is stepped after the load: the old record has to go during the change itself.
        Assert.Null(Record(ManagerContentSource.StartScene));
        Assert.Equal(1, scope.Count("卸载包 " + ManagerContentSource.StartScene));
        Assert.Equal(1, Record(ManagerContentSource.NextScene)!.references);
        // Both scenes come from this bundle, so dropping the old record must not close it while
        // the new one holds a reference.
        Assert.True(Bundles.bundles.ContainsKey("level.qo"));
        scope.Step(3);
        // Later sweeps must leave the open scene's record alone, with its count unchanged.
        Assert.Equal(1, Record(ManagerContentSource.NextScene)!.references);
        Assert.True(Bundles.bundles.ContainsKey("level.qo"));
    }

    [Fact]
    public void Leaving_a_level_for_a_built_in_scene_releases_the_level_bundle_in_the_unload_sweep()
    {
        using var scope = new ManagerScope();
        var manager = Boot(scope);
        Scenes.RegisterBuiltIn("blank", _ => { });
        manager.LoadScene("Level", "start", false);
        scope.Step(2);
        Assert.True(Bundles.bundles.ContainsKey("level.qo"));
        scope.ClearLines();

        // Goes past the manager to the engine's own load, so the sweep has to start from the
        // scene's unload and not from a manager call.
        Scenes.Load("blank");

        Assert.Null(Record(ManagerContentSource.StartScene));
        Assert.False(Bundles.bundles.ContainsKey("level.qo"));
        Assert.Equal(["卸载包 " + ManagerContentSource.StartScene], scope.Texts.Where(t => t.StartsWith("卸载包", StringComparison.Ordinal)));
        // The scene was on offer only while its bundle was open.
        Assert.False(Scenes.CanLoad("start"));
    }

    [Theory]
    [InlineData("Level", "nope")] // not in the table
    [InlineData("Audio", "note")] // resolves, but the bundle offers no such scene
    public void A_scene_the_bundle_cannot_provide_loads_nothing(string bundle, string scene)
    {
        using var scope = new ManagerScope();
        var manager = Boot(scope);
        string before = Scenes.ActiveScene.Name;

        manager.LoadScene(bundle, scene, false);

        Assert.Equal(before, Scenes.ActiveScene.Name);
        Assert.Equal(1, scope.Count($"could not load res {scene} from {bundle}"));
        // The failed load must return the reference it took, or its record would stay for good.
        Assert.All(Assets.assets, a => Assert.Equal(0, a.references));
    }

    [Fact]
    public void Additive_load_keeps_the_open_scene_and_its_objects_outlive_the_bundle()
    {
        using var scope = new ManagerScope();
        var manager = Boot(scope);
        int before = Scenes.SceneCount;

        manager.LoadScene("Level", "start", true);

        // An additive load adds to the open scenes rather than replacing them, and does so within
        // the call.
        Assert.Equal(before + 1, Scenes.SceneCount);
        Assert.NotNull(Scenes.GetSceneByName("start"));

        // The next unload pass lets the bundle go while the scene is shown; its objects must outlive the bundle.
        AssetBundleManager.StartUnload(null, null, false);
        scope.Step(3);
        Assert.False(Bundles.bundles.ContainsKey("level.qo"));
        Assert.True(SceneObject.Find("StartMarker").IsAlive());
    }

    [Fact]
    public void Asynchronous_scene_load_finishes_with_the_callback()
    {
        using var scope = new ManagerScope();
        var manager = Boot(scope);
        int done = 0;

        manager.LoadSceneAsync("Level", "start", false, () => done++);
        // Waits for the callback with a limit of 20 frames, so a load that never finishes fails
        // the assertion instead of hanging.
        for (int i = 0; i < 20 && done == 0; i++)
            scope.Step();

        Assert.Equal(1, done);
        Assert.Equal("start", Scenes.ActiveScene.Name);

        manager.LoadSceneAsync("Level", "absent", false, () => done++);
        Assert.Equal(2, done); // no record: called at once
    }

    [Fact]
    public void StartUnload_reports_progress_per_record_then_finishes_once()
    {
        using var scope = new ManagerScope();
        Boot(scope);
        // Keeps one reference to the template through the unload, to show that the pass warns
        // about a held asset but doesn't release it.
        var template = AssetBundleManager.LoadResource<SceneObject>("Audio", "soundEffect")!;
        AssetBundleManager.LoadResource<TextAsset>("Audio", "note");
        // Loaded from Assets directly, so this third record holds its reference without the
        // manager's own scene load.
        var scene = Assets.LoadScene(ManagerContentSource.StartScene);
        var calls = new List<string>();

        AssetBundleManager.StartUnload(() => calls.Add("finish"), (i, n) => calls.Add($"{i}/{n}"), false);

        // Three records are visited: template, note and scene. Progress counts from 1, and finish
        // comes once, after the last, all before StartUnload returns.
        Assert.Equal(["1/3", "2/3", "3/3", "finish"], calls);
        // The pass takes back the scene's reference, while the template below keeps its own.
        Assert.Equal(0, scene.references);
        Assert.Equal(1, template.references);
        Assert.Equal(1, scope.Count("引用计数为1,请确认是否是不需要清理的资源:" + ManagerContentSource.Template));
        // The lookup by pair is emptied even for the template, whose record is still held.
        Assert.Null(BaseAsssetBundleManager.GetAsset<SceneObject>("Audio", "soundEffect"));
    }

    [Fact]
    public void ResetManifestAsset_drops_one_reference_each_and_reinitialises_a_frame_later()
    {
        using var scope = new ManagerScope();
        Boot(scope);
        var template = AssetBundleManager.LoadResource<SceneObject>("Audio", "soundEffect")!;
        // Raises the count to 2, so a drop of one reference can be told apart from a full release.
        template.Retain();
        int finished = 0;

        AssetBundleManager.ResetManifestAsset(() => finished++);
        // The reference and the lookup entry go within the call; the callback and the new start
        // wait for the next frame.
        Assert.Equal(1, template.references);
        Assert.Equal(0, finished);
        Assert.Null(BaseAsssetBundleManager.GetAsset<SceneObject>("Audio", "soundEffect"));

        scope.Step();
        Assert.Equal(1, finished);
        Assert.Equal(1, scope.Count("重新载入AB相关文件: True"));
        // The table has been read in again and resolves as it did before the reset.
        Assert.Equal([ManagerContentSource.StartScene], AssetBundleManager.GetBuildInfosDic()["level@start"]);
    }
}
