using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.UiPages;

// A headless host with every engine system, the page fixture bundles, a UI root (overlay canvas, four stretched
// layers, event hub) and a main camera; every static the pages touch is reset on both ends. Frames are 0.02 s, one
// fixed step each.
internal sealed class UiPageScope : IDisposable
{
    private readonly TestChecks m_checks;
    public const float Dt = 0.02f;
    private static readonly Lazy<string> s_fixture = new(BuildFixture);
    private readonly string m_root;

    public UiPageScope(bool withManager = true)
    {
        var content = s_fixture.Value;
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        m_root = Path.Combine(Path.GetTempPath(), "vek-pages-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(m_root);
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: content, persistent: m_root + "/persistent", data: m_root + "/data");
        PackagedFiles.UseFolder(content);
        Input.Backend = new NullInputBackend();
        Host = EngineHost.Create();
        EngineSystems.InstallAll(Host);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        PathHelper.Init(EnumI18nType.kDefault);
        ConsoleLog.AddHandler(Capture);
        AssetBundleManager.Initialize();

        new SceneObject("Events").AddComponent<UiEventHub>();
        var rootObj = new SceneObject("UIRoot") { Layer = Layers.NameToLayer("UI") };
        rootObj.AddComponent<UiCanvas>();
        rootObj.AddComponent<UiHitTester>();
        foreach (var layer in Enum.GetValues<UILayer>())
        {
            var child = new SceneObject(layer.ToString()) { Layer = Layers.NameToLayer("UI") };
            child.Transform.SetParent(rootObj.Transform, false);
            var rect = child.AddComponent<UiRect>();
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
        }
        Root = rootObj.AddComponent<UIRoot2d>();
        Root.InitUIRoot();
        Camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent<Camera>();
        PageMediator.Journal.Clear();
        JournalView.Built = 0;
        JournalView.Latest.Clear();
        if (withManager)
            Manager = UIManager.Instance;
    }

    public EngineHost Host { get; }

    public UIRoot2d Root { get; }

    public Camera Camera { get; }

    public UIManager Manager { get; } = null!;

    public List<(string Text, LogKind Kind)> Lines { get; } = new();

    public static Vector2 Corner => new(20f, 20f);

    public static Vector2 Centre => new(ScreenInfo.Width / 2f, ScreenInfo.Height / 2f);

    public int Count(string text) => Lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Frames(int count = 1) => Host.RunFrames(count, Dt);

    /// <summary>Lays the UI out, then taps through the engine's input script and event hub.</summary>
    public void Tap(Vector2 at)
    {
        Frames();
        InputScript.Tap(at);
        while (InputScript.Count > 0)
            Host.Step(Dt);
    }

    public string Orders(UILayer layer) => string.Join(",", Root.GetSortingOrderList(layer));

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
        Host.Dispose();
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
        EngineHost.Current?.Dispose();
        var folder = Path.Combine(Path.GetTempPath(), "vek-pages-fixture-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new UiPagesContentSource()], folder);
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

    private void Capture(string text, string stackTrace, LogKind kind) => Lines.Add((text, kind));
}
