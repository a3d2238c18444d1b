/*
 * Builds only the built-in scenes, loads the start-up scene and examines the objects in it. The
 * constructor does the shared work in a fixed order: build the files, create the host, redirect
 * paths and preferences, register the scenes, then load. The tests look at the layers, the camera
 * and what outlives a scene change. Paths and preferences are static, so Dispose puts them back
 * for the tests that follow.
 */
using Engine;
using Vek;

namespace ContentBuilder.Tests;

// The start-up scene as built: the UI root with its four layers, its UI camera and the routine runner. A frame starts
// the boot, so the game's folders and preferences point at the test's own folder and an empty store.
public sealed class InitSceneTests : IDisposable
{
    /// <summary>
    /// The order matters: it is compared with the root's children and also gives the index for
    /// GetLayerByIndex.
    /// </summary>
    private static readonly string[] s_layerNames = ["LowLayer", "MidLayer", "HighLayer", "HighestLayer"];

    private readonly TempFolder m_folder = new();
    private readonly ContentScope m_scope;

    public InitSceneTests()
    {
        EngineHost.Current?.Dispose();
        ContentPipeline.BuildInto([new BuiltInScenesSource()], m_folder.Path);
        m_scope = new ContentScope();
        UiEvents.Install(m_scope.Host);
        // Must come before the scene loads and any frame runs, so that the boot finds the test's
        // folders and not the real ones.
        AppPaths.Configure(packagedContent: m_folder.Path, persistent: m_folder.File("persistent"), data: m_folder.File("data"));
        Prefs.Store = PreferenceStore.InMemory();
        BuiltInScenes.RegisterFrom(m_folder.Path);
        Scenes.Load(BuiltInScenesSource.InitScene);
    }

    public void Dispose()
    {
        m_scope.Dispose();
        // Without this, later tests would still point at the folder deleted below.
        AppPaths.ResetToDefaults();
        Prefs.Store = PreferenceStore.InMemory();
        m_folder.Dispose();
    }

    [Fact]
    public void The_ui_root_holds_the_four_full_screen_layers_in_order()
    {
        var root = SceneObject.Find(BuiltInScenesSource.UiRootName);
        Assert.NotNull(root);
        Assert.NotNull(root.GetComponent<UiCanvas>());
        Assert.NotNull(root.GetComponent<IEnumeratorTool>());

        // The UI camera is a child of the root too; asking for a UiRect leaves only the layers.
        var layers = root.Transform.Children.Where(c => c.Owner.GetComponent<UiRect>() is not null).ToList();
        Assert.Equal(s_layerNames, layers.Select(l => l.Owner.Name));
        foreach (var layer in layers)
        {
            var rect = layer.Owner.GetComponent<UiRect>()!;
            // Anchors from corner to corner with no size added make a layer fill its parent at any
            // screen size.
            Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta));
        }

        var uiRoot = UIRoot2d.Instance;
        Assert.NotNull(uiRoot);
        // Called before the lookups by index, which are checked against the layers found above.
        uiRoot.InitUIRoot();
        for (var i = 0; i < s_layerNames.Length; i++)
            Assert.Same(layers[i], uiRoot.GetLayerByIndex(i));
        Assert.Same(root.GetComponent<UiCanvas>(), uiRoot.Canvas);
    }

    [Fact]
    public void The_ui_camera_sits_under_the_root_and_draws_only_the_ui_above_the_main_camera()
    {
        var uiRoot = UIRoot2d.Instance!;
        var cam = uiRoot.uiCam;
        Assert.NotNull(cam);
        Assert.Same(uiRoot.Transform, cam.Transform.Parent);
        Assert.Equal(Layers.GetMask("UI"), (int)cam.CullingMask);
        // This camera draws after the main one, so clearing to a colour would wipe out the picture
        // beneath the UI.
        Assert.NotEqual(CameraClearFlags.SolidColour, cam.ClearFlags);

        var main = Camera.Main;
        Assert.NotNull(main);
        Assert.Equal("Main Camera", main.Owner.Name);
        Assert.True(cam.Depth > main.Depth);
    }

    [Fact]
    public void The_root_and_its_runner_survive_a_scene_change()
    {
        // Declared before the frame runs: the folder holds scenes but no database, so the boot is
        // bound to report this.
        m_scope.Expect("dataSqlite: no path for Settings/config.db; the configuration");
        Scenes.Load(BuiltInScenesSource.ExampleScene);
        var ran = false;
        IEnumeratorTool.ExecActionImmediately(() => ran = true);

        // The flag is read only after this frame, so the action may run at once or during the
        // frame.
        m_scope.Host.RunFrames(1, 0.02f);

        Assert.NotNull(SceneObject.Find(BuiltInScenesSource.UiRootName));
        Assert.True(ran);
    }
}
