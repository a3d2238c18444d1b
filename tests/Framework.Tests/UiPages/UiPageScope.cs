using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.UiPages;

// A headless host with every engine system, the page fixture bundles, a UI root (overlay canvas, four stretched
// layers, event hub) and a main camera; every static the pages touch is reset on both ends. Frames are 0.02 s, one
// fixed step each.
internal sealed class UiPageScope : HeadlessScope
{
    public const float Dt = 0.02f;
    private static readonly Lazy<string> s_fixture = new(() =>
        TestFolders.BuiltForRun("vek-pages-fixture-", folder => ContentPipeline.BuildInto([new UiPagesContentSource()], folder)));

    public UiPageScope(bool withManager = true)
        : base(beforeReset: static () => _ = s_fixture.Value)
    {
        UseContent(s_fixture.Value, "vek-pages-");
        Input.Backend = new NullInputBackend();
        EngineSystems.InstallAll(Host);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        PathHelper.Init(EnumI18nType.kDefault);
        SkipLinesSoFar();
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

    public UIRoot2d Root { get; }

    public Camera Camera { get; }

    public UIManager Manager { get; } = null!;

    public new List<(string Text, LogKind Kind)> Lines => base.Lines.Select(l => (l.Text, l.Kind)).ToList();

    public static Vector2 Corner => new(20f, 20f);

    public static Vector2 Centre => new(ScreenInfo.Width / 2f, ScreenInfo.Height / 2f);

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

    protected override void BeforeHostEnds() => UnloadContainers();
}
