using ContentBuilder;
using Engine;
using Vek;
using WindowSmokeHost;

namespace Framework.Tests.Widgets;

// A headless host on the widget fixture bundle: a manual clock of 0.02 s frames (one fixed step each, tweens on the
// fixed step as the boot sets them), a seeded random source, scripted input, a UI event hub and console capture. The
// scope resets all process-wide state on both ends and fails at its end on any error line the test did not declare.
internal sealed class WidgetScope : IDisposable
{
    public const float Dt = 0.02f;
    // The page's half panel sizes itself without a GameApp in the scene and says so.
    public const string NoGameAppLine = "QoUIStrench: no GameApp in the scene";
    private static readonly Lazy<string> s_fixture = new(BuildFixture);
    private readonly TestChecks m_checks;
    private readonly string m_root;
    private readonly PreferenceStore m_previousPrefs = Prefs.Store;

    public WidgetScope()
    {
        var content = s_fixture.Value;
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        m_root = Path.Combine(Path.GetTempPath(), "vek-widgets-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(m_root);
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        ScreenInfo.ResetToDefaults();
        AppPaths.Configure(packagedContent: content, persistent: m_root + "/persistent", data: m_root + "/data");
        PackagedFiles.UseFolder(content);
        Prefs.Store = PreferenceStore.InMemory();
        InputScript.Clear();
        Input.Backend = new NullInputBackend();
        Host = EngineHost.Create();
        EngineSystems.InstallAll(Host);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        Rng.InitState(4321);
        PathHelper.Init(EnumI18nType.kDefault);
        var boot = new SceneObject("Boot");
        EngineObject.KeepAcrossScenes(boot);
        boot.AddComponent<AssetBundleManager>();
        boot.AddComponent<UiEventHub>();
        AssetBundleManager.Initialize();
    }

    public EngineHost Host { get; }

    public IReadOnlyList<LoggedLine> Lines => m_checks.Lines;

    public int Count(string text) => Lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Declares an error line this test expects; any other makes the scope fail.</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>A template of the fixture bundle.</summary>
    public SceneObject Template(string name) =>
        (SceneObject)AssetBundleManager.LoadResource<SceneObject>(WidgetContentSource.Bundle, name)!.asset!;

    /// <summary>A live copy of the widget page, woken and past its first frame, with its UI root set up.</summary>
    public SceneObject Page()
    {
        Expect(NoGameAppLine);
        var page = EngineObject.Copy(Template(WidgetPage.Name));
        page.GetComponent<UIRoot2d>()!.InitUIRoot();
        Frame();
        Assert.Equal(1, Count(NoGameAppLine));
        return page;
    }

    /// <summary>One frame with the given raw input (nothing held when none is given).</summary>
    public void Frame(Action<InputFrameState>? raw = null)
    {
        InputScript.Enqueue(raw ?? (_ => { }));
        Host.Step(Dt);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Frames until the clock has moved on by the given seconds.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    /// <summary>Frames with the primary button held at a design point.</summary>
    public void Hold(Vector2 design, int frames = 1)
    {
        var at = WidgetLayout.Screen(design);
        for (var i = 0; i < frames; i++)
            Frame(s => s.MouseAt(at).MouseDown(0));
    }

    /// <summary>One frame with the button up at a design point.</summary>
    public void Release(Vector2 design) => Frame(s => s.MouseAt(WidgetLayout.Screen(design)));

    /// <summary>A press and release at a design point (two frames).</summary>
    public void Click(Vector2 design)
    {
        Hold(design);
        Release(design);
    }

    /// <summary>Presses at one design point, moves to the others while held, and releases at the last.</summary>
    public void Drag(params Vector2[] path)
    {
        foreach (var point in path)
            Hold(point);
        Release(path[^1]);
    }

    public void Dispose()
    {
        InputScript.Clear();
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
        Host.Dispose();
        Prefs.Store = m_previousPrefs;
        Platform.ResetToDefault();
        ScreenInfo.ResetToDefaults();
        AppPaths.ResetToDefaults();
        PackagedFiles.Reset();
        try
        {
            Directory.Delete(m_root, true);
        }
        catch (IOException)
        {
        }
        m_checks.End();
    }

    private static string BuildFixture()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vek-widget-content-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new WidgetContentSource(), new Framework.Tests.SoundManager.SoundContentSource()], folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
            }
        };
        return folder;
    }
}
