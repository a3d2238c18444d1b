/*
 * Builds a canvas with two kinds of tip and a tutorial overlay, over a camera confined to a
 * made-up safe area. Build lays out inactive card templates, start positions and the tutorial
 * panel, and hands them to the managers, which sit on the canvas object. OverlayDriver, on that
 * same object, then asks each manager to show its part when it starts. The two small manager
 * subclasses only write the requested text into a card's label.
 */
using Engine;
using Vek;
using static WindowSmokeHost.OverlayLayout;

namespace WindowSmokeHost;

// The presentation overlays at the 750 x 1334 design size over a sky-blue camera: a floating tip resting over the
// middle, two tips slid in from the right, and a tutorial overlay over the bottom; the screen reports a safe area
// with a tall top inset and a thin bottom one, so the camera's view shrinks and the background camera's black clear
// shows in both margins. Positions are design units from the canvas centre (y up); the window test samples them.
internal static class OverlayScene
{
    /// <summary>
    /// Names the panel, registers it with the tutorial group and is what the driver asks for; the
    /// last two must match for the overlay to be found.
    /// </summary>
    public const string TutorialType = "guide_build";

    public static void Build(Scene scene)
    {
        // The rectangle is measured from the bottom left and set before the components that use it
        // are added. On a screen 1334 high it starts 66.7 up and is about 1107 tall, leaving about
        // 160 at the top.
        ScreenInfo.SafeArea = new Rect(0f, BottomInset * ScreenInfo.Height, ScreenInfo.Width, (1f - TopInset - BottomInset) * ScreenInfo.Height);
        var safe = new SceneObject("SafeArea").AddComponent<SafeAreaMgr>();
        safe.isTopEnable = true;
        safe.isBottomEnable = true;

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColour = Sky;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.Owner.AddComponent<SafeAreaCamera>();

        var box = PageArt.RoundedBox();
        var canvas = new SceneObject("OverlayCanvas").AddComponent<UiCanvas>();
        canvas.Owner.AddComponent<UiScaler>().MatchWidthOrHeight = 0.5f;
        var root = canvas.Transform;

        var tips = canvas.Owner.AddComponent<SmokeTipMgr>();
        // The template stays hidden; the tip's resting place comes from the separate TipRoot node,
        // not from the card's own position.
        tips.preObj = Card(root, "tip", box, new Vector2(440f, 100f), TipColour, 44);
        tips.root = Node(root, "TipRoot", TipAt, Vector2.Zero).Transform;

        var sliders = canvas.Owner.AddComponent<SmokeSliderTipMgr>();
        var slide = Card(root, "slideTip", box, new Vector2(300f, 84f), SlideColour, 36);
        // One card serves both directions, though the driver only sends tips from right to left.
        sliders.left2RightPreObj = slide;
        sliders.right2LeftPreObj = slide;
        sliders.root = root;
        sliders.xEndValue = SlideEnd.x;
        sliders.minGap = 0f;
        sliders.lifeTime = 10f;
        // At the design size the canvas ends 375 units right of its centre. A card 300 wide
        // centred at 560 has its left edge at 410, so it starts out of sight; at the end value of
        // 150 it spans 0 to 300. The second start is SlideGap lower, at y = -170, so the two tips
        // do not overlap.
        sliders.right2LeftPoses.Add(Node(root, "R2L0", new Vector2(560f, SlideEnd.y), Vector2.Zero).Transform);
        sliders.right2LeftPoses.Add(Node(root, "R2L1", new Vector2(560f, SlideEnd.y - SlideGap), Vector2.Zero).Transform);

        var guide = Node(root, TutorialType, GuideAt, new Vector2(520f, 130f));
        var guideImage = guide.Owner.AddComponent<UiImage>();
        guideImage.Sprite = box;
        guideImage.Type = UiImageType.Sliced;
        guideImage.Colour = GuideColour;
        Label(guide.Transform, "Tap to build a bridge!", 34, TipColour, new Vector2(500f, 110f));
        var group = canvas.Owner.AddComponent<GameTutorialGroup>();
        group._tutorials.Add(new GameTutorialItem { _overlayObject = guide.Owner, _tutorialType = TutorialType, _defHideType = ETutorialHideType.MouseDown });

        // Must share the canvas object with the two tip managers, since it looks them up there
        // with GetComponent and does not expect null.
        canvas.Owner.AddComponent<OverlayDriver>();
    }

    /// <summary>
    /// Makes a hidden template: a tinted nine-sliced box with a fade group and one label of the
    /// same size. The label starts empty because the managers' overrides find it among the children
    /// and fill it; a card without a UiText would make them throw.
    /// </summary>
    private static SceneObject Card(Transform parent, string name, Sprite box, Vector2 size, Colour colour, int fontSize)
    {
        var card = Node(parent, name, Vector2.Zero, size);
        var image = card.Owner.AddComponent<UiImage>();
        image.Sprite = box;
        image.Type = UiImageType.Sliced;
        image.Colour = colour;
        card.Owner.AddComponent<UiFadeGroup>();
        Label(card.Transform, "", fontSize, Colour.White, size);
        card.Owner.SetActive(false);
        return card.Owner;
    }

    private static void Label(Transform parent, string text, int fontSize, Colour colour, Vector2 size)
    {
        var label = Node(parent, "Text", Vector2.Zero, size).Owner.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour;
        label.Alignment = UiAnchor.MiddleCenter;
        label.FontStyle = FontStyle.Bold;
        label.RaycastTarget = false;
    }

    /// <summary>
    /// Parents without keeping the world position, then sets size and place, so both are read in
    /// the parent's own units. The anchors keep their defaults; callers count on positions being
    /// offsets from the parent's centre.
    /// </summary>
    private static UiRect Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<UiRect>();
        obj.Transform.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    // Asks for what the shot shows once everything has started.
    private sealed class OverlayDriver : Component
    {
        protected override void OnStart()
        {
            Owner.GetComponent<SmokeTipMgr>()!.Show("+120 coins");
            var sliders = Owner.GetComponent<SmokeSliderTipMgr>()!;
            // Two requests in a row, one for each start position that Build added.
            sliders.ShowRight2Left("NEW RECORD");
            sliders.ShowRight2Left("COMBO x3");
            GameTutorialMgr.Instance.ShowTutorial(TutorialType);
        }
    }

    private sealed class SmokeTipMgr : TipMgr
    {
        /// <summary>
        /// Null data gives an empty label rather than an error.
        /// </summary>
        public override void SetTipCtx(Transform trans, object? dataInfo) =>
            trans.Owner.GetComponentInChildren<UiText>()!.Text = dataInfo?.ToString() ?? "";
    }

    private sealed class SmokeSliderTipMgr : SliderTipMgr
    {
        public override void SetLeft2RightCtx(Transform trans, object? dataInfo) => SetRight2LeftCtx(trans, dataInfo);

        public override void SetRight2LeftCtx(Transform trans, object? dataInfo) =>
            trans.Owner.GetComponentInChildren<UiText>()!.Text = dataInfo?.ToString() ?? "";
    }
}
