/*
 * Builds the "overlays" bundle in code for the tip, tutorial and safe-area tests. Contribute
 * registers the component types, adds the two tip templates, then the pages, and last the scenes.
 * Small helpers assemble the objects: Canvas makes a page the size of the screen, and UiObject
 * places a rectangle under a parent. The public constants are the names by which tests find pages,
 * scenes and tutorial items, so they must match what is built here.
 */
using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Overlays;

// Bundle "overlays": a floating tip and a slide tip, a page carrying both tip managers (one tip root, one
// left-to-right slot and two right-to-left slots), a page carrying a tutorial group over a UI button, a scene with a
// safe-area manager and two registered cameras, and a scene with a registered camera but no manager.
public sealed class OverlayContentSource : IContentSource
{
    public const string Bundle = "overlays";
    public const string TipPage = "tipPage";
    public const string TutorialPage = "tutorialPage";
    public const string SafeScene = "safearea";
    public const string LoneCameraScene = "cameraonly";

    // Types of the tutorial group's items, in order.
    public const string TapGuide = "guide_tap";
    public const string FilterGuide = "guide_filter";
    public const string UpFilterGuide = "guide_up_filter";
    public const string FollowGuide = "guide_follow";

    /// <summary>Centre of the page's button in screen pixels (the canvas is the 750 x 1334 screen).</summary>
    public static readonly Vector2 ButtonAt = new(100f, 100f);

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        AppSavedTypes.Register();
        // The test managers are components of the tip page, so their types are registered before
        // that page is built and added.
        SavedTypes.Register<TestTipMgr>();
        SavedTypes.Register<TestSliderTipMgr>();
        // The tips come first because TipsPage refers to the templates returned here.
        var tip = build.AddTemplate(Bundle, "Assets/Overlays/tip.template", Tip("tip", withFade: true));
        var slide = build.AddTemplate(Bundle, "Assets/Overlays/slideTip.template", Tip("slideTip", withFade: false));
        build.AddTemplate(Bundle, $"Assets/Overlays/{TipPage}.template", TipsPage(tip, slide));
        build.AddTemplate(Bundle, $"Assets/Overlays/{TutorialPage}.template", GuidePage());
        // The scene callback returns nothing; creating the objects while it runs is what fills the
        // scene.
        build.AddScene(Bundle, $"Assets/Overlays/{SafeScene}.scene", _ =>
        {
            var manager = new SceneObject("SafeArea").AddComponent<SafeAreaMgr>();
            manager.isTopEnable = true;
            manager.isBottomEnable = true;
            RegisteredCamera("Main Camera", 0f);
            // The two cameras differ in depth, so the manager has a lower and a higher one to deal
            // with.
            RegisteredCamera("Overlay Camera", 1f);
        });
        // Without a SafeAreaMgr this scene shows what a registered camera does on its own.
        build.AddScene(Bundle, $"Assets/Overlays/{LoneCameraScene}.scene", _ => RegisteredCamera("Main Camera", 0f));
    }

    private static void RegisteredCamera(string name, float depth)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<Camera>().Depth = depth;
        obj.AddComponent<SafeAreaCamera>();
    }

    private static SceneObject Tip(string name, bool withFade)
    {
        var root = UiObject(name, null, Vector2.Zero, new Vector2(320f, 80f));
        root.AddComponent<UiImage>().Colour = new Colour(0.16f, 0.2f, 0.36f, 0.9f);
        // Only the floating tip carries a fade group; the slide tip is built without one.
        if (withFade)
            root.AddComponent<UiFadeGroup>();
        var text = UiObject("Text", root, Vector2.Zero, new Vector2(300f, 70f)).AddComponent<UiText>();
        text.FontSize = 36;
        text.Colour = Colour.White;
        text.Alignment = UiAnchor.MiddleCenter;
        return root;
    }

    private static SceneObject TipsPage(SceneObject tip, SceneObject slide)
    {
        var page = Canvas(TipPage);
        var tipRoot = UiObject("TipRoot", page, new Vector2(0f, 200f), new Vector2(10f, 10f));
        var tips = page.AddComponent<TestTipMgr>();
        tips.preObj = tip;
        tips.root = tipRoot.Transform;
        tips.pooledAmount = 3;

        var sliders = page.AddComponent<TestSliderTipMgr>();
        // Both directions share one template, so a slide tip's direction comes from the slot and
        // list it is used with, not from its look.
        sliders.left2RightPreObj = slide;
        sliders.right2LeftPreObj = slide;
        sliders.root = page.Transform;
        // Slots have zero size and no image; they only mark positions. The lists are unequal, one
        // slot against two, so the directions can be told apart by their slot count.
        sliders.left2RightPoses.Add(UiObject("L2R0", page, new Vector2(-300f, -200f), Vector2.Zero).Transform);
        sliders.right2LeftPoses.Add(UiObject("R2L0", page, new Vector2(300f, -350f), Vector2.Zero).Transform);
        sliders.right2LeftPoses.Add(UiObject("R2L1", page, new Vector2(300f, -500f), Vector2.Zero).Transform);
        sliders.pooledAmount = 2;
        return page;
    }

    private static SceneObject GuidePage()
    {
        var page = Canvas(TutorialPage);
        // The button has an image but no click handler: it is there to be hit, so that a press on
        // it counts as over the UI.
        var button = UiObject("Button", page, ButtonAt - new Vector2(375f, 667f), new Vector2(120f, 120f));
        button.AddComponent<UiImage>().Colour = new Colour(0.95f, 0.6f, 0.2f, 1f);
        var group = page.AddComponent<GameTutorialGroup>();
        // The items stand 200 apart and are 140 high, so they do not overlap, and the lowest one
        // stays clear of the button.
        group._tutorials.Add(Item(page, TapGuide, ETutorialHideType.MouseDown, new Vector2(0f, 300f)));
        group._tutorials.Add(Item(page, FilterGuide, ETutorialHideType.MouseDownFilterUI, new Vector2(0f, 100f)));
        group._tutorials.Add(Item(page, UpFilterGuide, ETutorialHideType.MouseUpFilterUI, new Vector2(0f, -100f)));
        group._tutorials.Add(Item(page, FollowGuide, ETutorialHideType.MouseDown, new Vector2(0f, -300f)));
        return page;
    }

    private static GameTutorialItem Item(SceneObject page, string type, ETutorialHideType hide, Vector2 at)
    {
        // The object takes the type as its name, which lets tests find an overlay by its tutorial
        // type.
        var overlay = UiObject(type, page, at, new Vector2(500f, 140f));
        // Overlays show only the guide art itself, so they never catch the taps they wait for.
        var image = overlay.AddComponent<UiImage>();
        image.Colour = new Colour(0.1f, 0.1f, 0.1f, 0.7f);
        image.RaycastTarget = false;
        return new GameTutorialItem { _overlayObject = overlay, _tutorialType = type, _defHideType = hide };
    }

    private static SceneObject Canvas(string name)
    {
        var page = new SceneObject(name) { Layer = Layers.NameToLayer("UI") };
        page.AddComponent<UiCanvas>();
        page.AddComponent<UiHitTester>();
        // Fetched after the canvas is added, since no UiRect is added here and the lookup is taken
        // to succeed.
        var rect = UiRect.Of(page)!;
        rect.SizeDelta = new Vector2(ScreenInfo.DefaultWidth, ScreenInfo.DefaultHeight);
        return page;
    }

    private static SceneObject UiObject(string name, SceneObject? parent, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(name) { Layer = Layers.NameToLayer("UI") };
        if (parent is not null)
            obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return obj;
    }
}
