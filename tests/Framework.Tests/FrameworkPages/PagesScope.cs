using ContentBuilder;
using ContentBuilder.GameContent;
using Engine;
using Vek;

namespace Framework.Tests.FrameworkPages;

// A headless host on the shipped framework pages (built once with the content pipeline), a UI root with its four
// layers, a fresh facade, page manager and timer; every static is cleared again on dispose. Frames are 0.125 s.
internal sealed class PagesScope : IDisposable
{
    private readonly TestChecks m_checks;
    public const float Frame = 0.125f;

    private static readonly Lazy<string> s_fixture = new(BuildFixture);
    private readonly List<string> m_lines = [];
    private readonly string m_root;

    public PagesScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        var content = s_fixture.Value;
        m_root = Path.Combine(Path.GetTempPath(), "vek-pages-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(m_root);
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: content, persistent: m_root + "/persistent", data: m_root + "/data");
        PackagedFiles.UseFolder(content);
        Host = EngineHost.Create();
        Rendering.Install(Host);
        UiEvents.Install(Host);
        ConsoleLog.AddHandler(Capture);
        PathHelper.Init(EnumI18nType.kDefault);
        AssetBundleManager.Initialize();
        Root = BuildRoot();
        Root.InitUIRoot();
        Facade = AppFacade.Instance!;
    }

    public EngineHost Host { get; }

    public UIRoot2d Root { get; }

    public AppFacade Facade { get; }

    public IReadOnlyList<string> Lines => m_lines;

    public Transform Layer(UILayer layer) => Root.GetLayerByIndex(layer)!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Step(Frame);
    }

    /// <summary>Shows a toast the way the screens do: the request goes out once the page is up.</summary>
    public void Toast(string text, float seconds) =>
        UIManager.Instance.ShowUI(UI.s_toastView, _ => Facade.SendNotification(NotificationConstant.TOAST_NOTI, new ToastAttr(text, seconds)));

    /// <summary>Shows the alert page and sends the alert notification once it is up.</summary>
    public void Alert(string notification) =>
        UIManager.Instance.ShowUI(UI.s_alertView, _ => Facade.SendNotification(notification));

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
        TryDelete(m_root);
        m_checks.End();
    }

    private static UIRoot2d BuildRoot()
    {
        var obj = new SceneObject("UIRoot");
        obj.AddComponent<UiCanvas>();
        obj.AddComponent<UiScaler>().MatchWidthOrHeight = 0.5f;
        obj.AddComponent<UiHitTester>();
        foreach (var layer in Enum.GetValues<UILayer>())
        {
            var child = new SceneObject(layer.ToString());
            var rect = child.AddComponent<UiRect>();
            child.Transform.SetParent(obj.Transform, false);
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
        }
        return obj.AddComponent<UIRoot2d>();
    }

    private static string BuildFixture()
    {
        var folder = Path.Combine(Path.GetTempPath(), "vek-pages-content-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new UiSpritesSource(), new FrameworkPagesSource()], folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(folder);
        return folder;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void Capture(string text, string stackTrace, LogKind kind) => m_lines.Add(text);
}
