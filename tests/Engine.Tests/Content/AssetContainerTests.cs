using Engine.Tests.Diagnostics;

namespace Engine.Tests.Content;

public sealed class AssetContainerTests : IDisposable
{
    private readonly ContainerScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private AssetContainer OpenLevel() => AssetContainer.Open(TestContainers.WriteLevel(m_scope), ContainerScope.Prefix.Length)!;

    [Fact]
    public void Opens_past_the_prefix_and_loads_every_engine_kind_by_file_name()
    {
        var level = OpenLevel();

        Assert.Equal("level", level.Name);
        Assert.Contains(level, AssetContainer.AllOpen);
        Assert.True(level.IsSceneContainer);

        var readme = level.Load<TextAsset>("ReadMe.txt")!;
        Assert.Equal(TestContainers.ReadmeText, readme.Text);
        Assert.Equal("ReadMe.txt", readme.Name);
        Assert.True(AssetKeys.TryGet(readme, out var key));
        Assert.Equal("level:ReadMe.txt", key);
        Assert.Equal(TestContainers.BlobBytes, level.Load<TextAsset>("blob.bytes")!.Bytes.ToArray());

        var settings = level.Load<ProbeSettings>("settings.asset")!;
        Assert.Equal((3, "Level one", "settings.asset"), (settings.Lives, settings.Title, settings.Name));

        // The manifest answers to its object name whatever its file is called.
        var manifest = level.Load<ContainerManifest>("AssetBundleManifest")!;
        Assert.Same(manifest, level.Load<ContainerManifest>("Android.manifest"));
        Assert.Equal("AssetBundleManifest", manifest.Name);
        Assert.Equal(["common.qo"], manifest.GetAllDependencies("level.qo"));

        // Templates are named without the extension, so copies are named like what callers asked for.
        var plane = level.Load<SceneObject>("Plane.template")!;
        Assert.True(plane.IsTemplate);
        Assert.Equal("Plane", plane.Name);
        var probe = plane.GetComponent<ContentProbe>()!;
        Assert.Equal(4.5f, probe.Speed);
        Assert.Same(readme, probe.Notes);
        Assert.Equal("Wing", plane.Transform.GetChild(0).Owner.Name);
    }

    [Theory]
    [InlineData("ReadMe.txt", true)]
    [InlineData("readme.TXT", true)]
    [InlineData(TestContainers.ReadmePath, true)]
    [InlineData("assets/res/level/readme.txt", true)]
    [InlineData("ReadMe", false)]
    [InlineData("Level/ReadMe.txt", false)]
    [InlineData("missing.txt", false)]
    public void Finds_assets_by_file_name_or_full_path_in_any_case(string name, bool found)
    {
        var level = OpenLevel();
        var expected = level.Load<TextAsset>("ReadMe.txt");

        var loaded = level.Load(name, typeof(TextAsset));

        Assert.Equal(found, loaded is not null);
        if (found)
            Assert.Same(expected, loaded);
    }

    [Fact]
    public void Loads_are_cached_typed_and_listed_without_scenes()
    {
        var level = OpenLevel();

        Assert.Same(level.Load<TextAsset>("ReadMe.txt"), level.Load(TestContainers.ReadmePath, typeof(EngineObject)));
        Assert.Null(level.Load<ContainerManifest>("ReadMe.txt"));
        Assert.Same(level.Load<SceneObject>("Plane.template"), level.Load<SceneObject>("plane.template"));

        var texts = level.LoadAll(typeof(TextAsset));
        Assert.IsType<TextAsset[]>(texts);
        Assert.Equal(["ReadMe.txt", "blob.bytes"], texts.Select(t => t.Name));
        Assert.Equal(["ReadMe.txt", "blob.bytes", "settings.asset", "AssetBundleManifest", "Plane"], level.LoadAll().Select(o => o.Name));
        Assert.Equal(
            ["assets/res/level/readme.txt", "assets/res/level/blob.bytes", "assets/res/level/settings.asset", "android.manifest", "assets/res/level/plane.template"],
            level.GetAllAssetNames());
        Assert.Equal(["Assets/Res/Level/start.scene"], level.GetAllScenePaths());
        Assert.Throws<InvalidOperationException>(() => level.Load("start.scene", typeof(EngineObject)));

        // A destroyed asset is decoded again rather than handed out dead.
        var readme = level.Load<TextAsset>("ReadMe.txt");
        EngineObject.DestroyNow(readme);
        Assert.True(level.Load<TextAsset>("ReadMe.txt").IsAlive());
    }

    [Fact]
    public void Asynchronous_open_and_load_report_done_from_the_next_frame()
    {
        var open = AssetContainer.OpenAsync(TestContainers.WriteLevel(m_scope), ContainerScope.Prefix.Length);
        Assert.False(open.IsDone);
        Assert.Null(open.Container);
        m_scope.Frame();
        Assert.True(open.IsDone);
        var level = open.Container!;
        Assert.Null(open.Error);

        var load = level.LoadAsync("ReadMe.txt", typeof(TextAsset));
        var missing = level.LoadAsync("nothing.txt", typeof(TextAsset));
        Assert.False(load.IsDone);
        Assert.Null(load.Asset);
        m_scope.Frame();
        Assert.True(load.IsDone);
        Assert.Same(level.Load<TextAsset>("ReadMe.txt"), load.Asset);
        Assert.Same(load.Asset, Assert.Single(load.AllAssets));
        Assert.True(missing.IsDone);
        Assert.Null(missing.Asset);
        Assert.Null(missing.Error);
    }

    [Fact]
    public void A_failed_asynchronous_open_leaves_no_container_and_an_error()
    {
        var path = m_scope.File("junk.qo");
        File.WriteAllText(path, "not an archive at all");

        var open = AssetContainer.OpenAsync(path, ContainerScope.Prefix.Length);
        m_scope.Frame();

        Assert.True(open.IsDone);
        Assert.Null(open.Container);
        Assert.Contains("junk.qo", open.Error, StringComparison.Ordinal);
        Assert.Empty(AssetContainer.AllOpen);
    }

    [Fact]
    public void Opening_an_open_file_again_gives_null_and_a_console_error()
    {
        m_scope.Expect("Asset container");
        var path = TestContainers.WriteLevel(m_scope);
        var first = AssetContainer.Open(path, ContainerScope.Prefix.Length);
        using var log = new LogCapture();

        var second = AssetContainer.Open(path, ContainerScope.Prefix.Length);
        var sameName = AssetContainer.Open(TestContainers.WriteLevel(m_scope, "copy.qo"), ContainerScope.Prefix.Length);
        var third = AssetContainer.OpenAsync(path, ContainerScope.Prefix.Length);
        m_scope.Frame();

        Assert.Null(second);
        Assert.Null(sameName);
        Assert.Null(third.Container);
        var errors = log.TextsOf(LogKind.Error).ToList();
        Assert.Equal(3, errors.Count);
        Assert.Contains("already open", errors[0], StringComparison.Ordinal);
        Assert.Contains("copy.qo", errors[1], StringComparison.Ordinal);
        Assert.Equal(errors[2], third.Error);
        Assert.Same(first, Assert.Single(AssetContainer.AllOpen));
    }

    [Fact]
    public void Scenes_are_offered_while_open_and_resolve_assets_of_their_container()
    {
        var level = OpenLevel();
        Assert.True(Scenes.CanLoad("start"));

        var scene = Scenes.Load("start");

        Assert.Equal("Assets/Res/Level/start.scene", scene.Path);
        var ground = Assert.Single(scene.GetRootObjects());
        var probe = ground.GetComponent<ContentProbe>()!;
        Assert.Equal(2f, probe.Speed);
        Assert.Same(level.Load<TextAsset>("ReadMe.txt"), probe.Notes);
        Assert.Same(level.Load<SceneObject>("Plane.template"), probe.Spawn);

        level.Unload(false);
        Assert.False(Scenes.CanLoad("start"));
        Assert.Throws<SceneNotFoundException>(() => Scenes.Load("start"));
        Assert.True(ground.IsAlive());
    }

    [Fact]
    public void Templates_resolve_templates_of_other_open_containers()
    {
        var level = OpenLevel();
        var props = AssetContainer.Open(TestContainers.WriteProps(m_scope), ContainerScope.Prefix.Length)!;

        var crate = props.Load<SceneObject>("Crate.template")!;

        Assert.Same(level.Load<SceneObject>("Plane.template"), crate.GetComponent<ContentProbe>()!.Spawn);
    }

    [Fact]
    public void Unloading_without_objects_keeps_loaded_templates_usable_and_forgets_the_cache()
    {
        var path = TestContainers.WriteLevel(m_scope);
        var level = AssetContainer.Open(path, ContainerScope.Prefix.Length)!;
        var template = level.Load<SceneObject>("Plane.template")!;
        var earlyCopy = EngineObject.Copy(template);

        level.Unload(false);

        Assert.True(level.IsUnloaded);
        Assert.Empty(AssetContainer.AllOpen);
        Assert.Throws<InvalidOperationException>(() => level.Load<TextAsset>("ReadMe.txt"));
        Assert.True(template.IsAlive());
        Assert.True(earlyCopy.IsAlive());
        var lateCopy = EngineObject.Copy(template);
        Assert.Equal(4.5f, lateCopy.GetComponent<ContentProbe>()!.Speed);

        // The file is closed: it can be opened again, and decodes afresh.
        var again = AssetContainer.Open(path, ContainerScope.Prefix.Length)!;
        Assert.NotSame(template, again.Load<SceneObject>("Plane.template"));
    }

    [Fact]
    public void Unloading_with_objects_destroys_what_was_loaded_but_not_copies()
    {
        var level = OpenLevel();
        var template = level.Load<SceneObject>("Plane.template")!;
        var readme = level.Load<TextAsset>("ReadMe.txt")!;
        var copy = EngineObject.Copy(template);

        level.Unload(true);

        Assert.False(template.IsAlive());
        Assert.False(readme.IsAlive());
        Assert.True(copy.IsAlive());
        Assert.Equal(4.5f, copy.GetComponent<ContentProbe>()!.Speed);
        m_scope.Frame();
        Assert.True(copy.IsAlive());
    }
}
