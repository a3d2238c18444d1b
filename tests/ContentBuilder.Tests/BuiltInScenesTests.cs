/*
 * Follows built-in scenes from files on disk to scenes that load by name. A test fills a folder
 * through ContentPipeline or by hand, BuiltInScenes.RegisterFrom reads it, and the Scenes registry
 * is then asked for names, counts and loads. Registration needs a live host, which a ContentScope
 * supplies, so the constructor and Dispose both drop whatever host is current.
 */
using Engine;
using TestContent;

namespace ContentBuilder.Tests;

// Built-in scene files: written by the build, registered in order by the engine, loadable by name.
public sealed class BuiltInScenesTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public BuiltInScenesTests() => EngineHost.Current?.Dispose();

    public void Dispose()
    {
        EngineHost.Current?.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public void The_shipped_built_in_scenes_register_launch_first()
    {
        ContentPipeline.BuildInto([new BuiltInScenesSource()], m_folder.Path);
        using var scope = new ContentScope();
        // ContentScope's constructor adds rendering, audio and physics but not UI events, and the
        // init scene carries a UiEventHub, so this has to come before the load.
        UiEvents.Install(scope.Host);

        var names = BuiltInScenes.RegisterFrom(m_folder.Path);

        Assert.Equal(["launch", "init", "example"], names);
        Assert.Equal(("launch", "init", "example"), (Scenes.BuiltInName(0), Scenes.BuiltInName(1), Scenes.BuiltInName(2)));
        Scenes.Load("init");
        Assert.NotNull(Camera.Main);
        Assert.Equal(BuiltInScenesSource.UiRootName, Assert.Single(SceneObject.FindAll<UiEventHub>()).Owner.Name);
        Assert.Equal(0, Scenes.Load("example").RootCount);
    }

    [Fact]
    public void The_test_sets_built_in_scene_loads_from_its_file()
    {
        using var scope = new ContentScope();

        Assert.Equal([SampleNames.BuiltInScene], BuiltInScenes.RegisterFrom(ContentScope.Folder));

        Scenes.Load(SampleNames.BuiltInScene);
        Assert.Equal(-1f, Camera.Main!.Depth);
    }

    [Fact]
    public void Missing_or_damaged_files_fail_at_registration_naming_the_file()
    {
        using var scope = new ContentScope();
        Assert.Contains("build the content", Assert.Throws<FileNotFoundException>(() => BuiltInScenes.RegisterFrom(m_folder.Path)).Message, StringComparison.Ordinal);

        var scenes = Directory.CreateDirectory(Path.Combine(m_folder.Path, BuiltInScenes.Folder)).FullName;
        // The list now names init while init.scene does not exist, so the message must name the
        // missing scene and not the list.
        File.WriteAllText(Path.Combine(scenes, BuiltInScenes.ListFile), "init\n");
        Assert.Contains("init.scene", Assert.Throws<FileNotFoundException>(() => BuiltInScenes.RegisterFrom(m_folder.Path)).Message, StringComparison.Ordinal);

        File.WriteAllText(Path.Combine(scenes, "init.scene"), "{ \"format\": \"scene-data\", \"version\": 1 ");
        Assert.Contains("init.scene", Assert.Throws<SceneDataException>(() => BuiltInScenes.RegisterFrom(m_folder.Path)).Message, StringComparison.Ordinal);
        // Neither the missing nor the cut-off scene leaves a partly registered entry behind.
        Assert.Equal(0, Scenes.BuiltInCount);
    }
}
