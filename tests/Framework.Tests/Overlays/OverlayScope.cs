using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Overlays;

// A headless host with every engine system on the overlay fixture bundle: a manual clock of 0.02 s frames (one fixed
// step each, tweens on the fixed step as the boot sets them), a seeded random source, scripted input, a UI event
// hub, an in-memory (or given) preference store and console capture. The scope fails at its end on any error line the
// test did not expect.
internal sealed class OverlayScope : IDisposable
{
    public const float Dt = 0.02f;
    private static readonly Lazy<string> s_fixture = new(BuildFixture);
    private readonly TestChecks m_checks;
    private readonly string m_root;
    private readonly PreferenceStore m_previousPrefs = Prefs.Store;

    public OverlayScope(PreferenceStore? prefs = null)
    {
        var content = s_fixture.Value;
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        m_root = Path.Combine(Path.GetTempPath(), "vek-overlays-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(m_root);
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        ScreenInfo.ResetToDefaults();
        AppPaths.Configure(packagedContent: content, persistent: m_root + "/persistent", data: m_root + "/data");
        PackagedFiles.UseFolder(content);
        Prefs.Store = prefs ?? PreferenceStore.InMemory();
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

    /// <summary>A copy of a page template of the fixture bundle.</summary>
    public SceneObject Page(string name)
    {
        var template = AssetBundleManager.LoadResource<SceneObject>(OverlayContentSource.Bundle, name)!;
        return EngineObject.Copy((SceneObject)template.asset!);
    }

    public void LoadScene(string name) => AssetBundleManager.Instance!.LoadScene(OverlayContentSource.Bundle, name, false);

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
        string folder = Path.Combine(Path.GetTempPath(), "vek-overlay-content-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new OverlayContentSource()], folder);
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
