/*
 * Checks what starting the bundle manager leaves behind: the manifest holder object, the table
 * that maps a bundle and name pair to asset paths, and the log lines. The failure tests damage a
 * private copy of the content before the scope opens it. Initialize returns true even then, so the
 * empty table and the logged line are what show the failure.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleManager;

public sealed class InitializeTests
{
    [Fact]
    public void Initialize_on_built_content_opens_the_manifests_and_reads_the_tables()
    {
        using var scope = new ManagerScope();

        Assert.True(AssetBundleManager.Initialize());

        var holder = SceneObject.FindAnywhere("Assets");
        Assert.NotNull(holder);
        Assert.NotNull(holder!.GetComponent<Assets>());
        string expected = "#########InitBundle: " + ManagerScope.BundleFolder(scope.Content) + "StandaloneWindows";
        Assert.Contains(scope.Texts, t => t.Contains(expected, StringComparison.Ordinal));
        // Table keys are lower case, in the form bundle@name, and each holds a list of candidate
        // paths.
        Assert.Equal([ManagerContentSource.StartScene], AssetBundleManager.GetBuildInfosDic()["level@start"]);
        Assert.Equal("level.qo", Assets.GetBundleName(ManagerContentSource.StartScene));

        // Surviving a scene change is what lets the sweep run across levels.
        Scenes.RegisterBuiltIn("blank", _ => { });
        Scenes.Load("blank");
        scope.Step();
        Assert.True(holder.IsAlive());
    }

    [Fact]
    public void Missing_build_info_is_logged_and_every_load_then_fails_with_its_line()
    {
        string content = ManagerScope.CopyOfFixture();
        // The file must be gone before the scope is made and Initialize reads it; the scope
        // deletes the copy at its end.
        File.Delete(ManagerScope.BundleFolder(content) + "buildInfo.json");
        using var scope = new ManagerScope(content: content);
        // This line comes from the later load: with an empty table the pair resolves to the empty
        // path, hence the empty file name.
        scope.Expect("LoadFromFile failed. No bundle file '' on the search paths: check");
        scope.Expect("could not load buildInfo.json");

        Assert.True(AssetBundleManager.Initialize());
        Assert.Equal(1, scope.Count("could not load buildInfo.json"));
        Assert.Empty(AssetBundleManager.GetBuildInfosDic());

        Assert.Null(AssetBundleManager.LoadResource<SceneObject>("Audio", "soundEffect"));
        Assert.Equal(1, scope.Count("could not load res soundEffect from Audio"));
    }

    [Fact]
    public void Malformed_build_info_is_logged_and_read_as_an_empty_table()
    {
        string content = ManagerScope.CopyOfFixture();
        // Valid JSON, but with a number where the table needs a list of paths.
        File.WriteAllText(ManagerScope.BundleFolder(content) + "buildInfo.json", "{\"level@start\": 3}");
        using var scope = new ManagerScope(content: content);
        scope.Expect("could not load buildInfo.json");

        Assert.True(AssetBundleManager.Initialize());
        Assert.Equal(1, scope.Count("could not load buildInfo.json"));
        Assert.Empty(AssetBundleManager.GetBuildInfosDic());
    }
}
