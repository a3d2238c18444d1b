using ContentBuilder;
using ContentBuilder.GameContent;
using Engine;
using Vek;

namespace Framework.Tests.FrameworkPages;

// A headless host on the shipped framework pages (built once with the content pipeline), a UI root with its four
// layers, a fresh facade, page manager and timer; every static is cleared again on dispose. Frames are 0.125 s.
internal class PagesScope : HeadlessScope
{
    public const float Frame = 0.125f;

    private static readonly Lazy<string> s_fixture = new(() =>
        TestFolders.BuiltForRun("vek-pages-content-", folder => ContentPipeline.BuildInto([new UiSpritesSource(), new FrameworkPagesSource()], folder)));

    public PagesScope()
        : base(beforeReset: static () => _ = s_fixture.Value)
    {
        UseContent(s_fixture.Value, "vek-pages-");
        Rendering.Install(Host);
        UiEvents.Install(Host);
        SkipLinesSoFar();
        PathHelper.Init(EnumI18nType.kDefault);
        AssetBundleManager.Initialize();
        Root = BuildRoot();
        Root.InitUIRoot();
        Facade = AppFacade.Instance!;
    }

    public UIRoot2d Root { get; }

    public AppFacade Facade { get; }

    public new IReadOnlyList<string> Lines => base.Lines.Select(l => l.Text).ToArray();

    public Transform Layer(UILayer layer) => Root.GetLayerByIndex(layer)!;

    public void Step(int frames = 1) => Host.RunFrames(frames, Frame);

    /// <summary>Shows a toast the way the screens do: the request goes out once the page is up.</summary>
    public void Toast(string text, float seconds) =>
        UIManager.Instance.ShowUI(UI.s_toastView, _ => Facade.SendNotification(NotificationConstant.TOAST_NOTI, new ToastAttr(text, seconds)));

    /// <summary>Shows the alert page and sends the alert notification once it is up.</summary>
    public void Alert(string notification) =>
        UIManager.Instance.ShowUI(UI.s_alertView, _ => Facade.SendNotification(notification));

    protected override void BeforeHostEnds() => UnloadContainers();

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
}
