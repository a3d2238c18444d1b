using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.BundleManager;

// Level to level inside one bundle, with no empty scene in between: the bundle must stay open for the incoming
// scene, and every record must keep exactly the references its holders gave it.
public sealed class SceneSwapTests
{
    private static Asset? Record(string path) => Assets.assets.FirstOrDefault(a => a.assetPath == path);

    private static int References(string path)
    {
        var record = Record(path);
        Assert.True(record is not null, "no record of " + path + " is left");
        return record!.references;
    }

    private static string ScenePath(string name) => name == SceneSwapContentSource.Alpha ? SceneSwapContentSource.AlphaScene : SceneSwapContentSource.BetaScene;

    private static ManagerScope Open(out AssetBundleManager manager)
    {
        string folder = Path.Combine(Path.GetTempPath(), "vek-swap-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new SceneSwapContentSource()], folder);
        var scope = new ManagerScope(content: folder); // the scope deletes its content folder
        var boot = new SceneObject("Boot");
        EngineObject.KeepAcrossScenes(boot);
        manager = boot.AddComponent<AssetBundleManager>();
        AssetBundleManager.Initialize();
        scope.Step();
        return scope;
    }

    // Each live record holds its bundle once, and nothing else holds "level.qo".
    private static void AssertLevelBundleCounted()
    {
        Assert.True(Bundles.bundles.TryGetValue("level.qo", out var level));
        Assert.Equal(Assets.assets.Count(a => Assets.GetBundleName(a.assetPath) == "level.qo"), level!.references);
    }

    // With the level's text held, the bundle stays open even when a scene record is given back twice, so a lost
    // record shows as a wrong count; without it the bundle itself would go before the incoming scene is read.
    [Theory]
    [InlineData("alpha,beta", false)]
    [InlineData("alpha,alpha", false)] // the same level again: its record is revived before the old instance unloads
    [InlineData("alpha,alpha", true)]
    [InlineData("+alpha,alpha", false)]
    [InlineData("alpha,+beta,alpha", false)] // alpha's record was swept while alpha stayed open; a new one is made
    [InlineData("alpha,+beta,alpha", true)]
    [InlineData("alpha,beta,alpha,alpha,beta", true)]
    public void Loading_a_level_while_a_level_of_its_bundle_is_open_keeps_the_bundle_and_the_counts(string sequence, bool holdText)
    {
        using var scope = Open(out var manager);
        var note = holdText ? AssetBundleManager.LoadResource<TextAsset>("level", "alpha_note")! : null;
        Scenes.RegisterBuiltIn("blank", _ => { });
        string last = string.Empty;

        foreach (string step in sequence.Split(','))
        {
            bool additive = step.StartsWith('+');
            last = step.TrimStart('+');
            manager.LoadScene("level", last, additive);

            Assert.NotNull(Scenes.GetSceneByName(last));
            var ground = SceneObject.Find(SceneSwapContentSource.Marker(last))!.GetComponent<MeshRenderer>()!;
            Assert.True(ground.SharedMaterial.IsAlive());
            Assert.Equal(1, References(ScenePath(last)));
            AssertLevelBundleCounted();
            scope.Step(3);
            Assert.Equal(1, References(ScenePath(last)));
            AssertLevelBundleCounted();
        }

        Scenes.Load("blank");

        Assert.Null(Record(SceneSwapContentSource.AlphaScene));
        Assert.Null(Record(SceneSwapContentSource.BetaScene));
        if (note is null)
        {
            Assert.False(Bundles.bundles.ContainsKey("level.qo"));
            return;
        }

        // The level's text, still held by its caller, is neither lost nor counted twice.
        Assert.Same(note, Record(SceneSwapContentSource.AlphaNote));
        Assert.Equal(1, note.references);
        Assert.Equal("alpha", ((TextAsset)note.asset!).Text);
        AssertLevelBundleCounted();
        Assert.Equal(1, Bundles.bundles["level.qo"].references);
    }

    [Fact]
    public void Unloading_a_scene_whose_name_ends_a_level_name_leaves_the_level_record_alone()
    {
        using var scope = Open(out var manager);
        manager.LoadScene("level", SceneSwapContentSource.Alpha, false);
        Scenes.RegisterBuiltIn("pha", _ => { });
        Scenes.Load("pha", LoadSceneMode.Additive);

        Scenes.UnloadAsync("pha");
        scope.Step(3);

        Assert.Null(Scenes.GetSceneByName("pha"));
        Assert.Equal(1, References(SceneSwapContentSource.AlphaScene));
        Assert.True(Bundles.bundles.ContainsKey("level.qo"));
        Assert.True(Scenes.CanLoad(SceneSwapContentSource.Beta));
    }
}
