/*
 * Builds the object tree of the level page: a root with an animator, two invisible full-size
 * layers, then the corner groups filled by one helper each. LevelPage is the entry; it creates the
 * layers first so the groups are drawn over them. LevelAnimator is tied to LevelBottom only by the
 * text path "bottom/score", so renaming or moving that node leaves the clips with nothing to
 * scale. Several elements start hidden, empty or at zero size, ready for the running page to fill
 * and show.
 */
using ContentBuilder.Art;
using Engine;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The level page lies over the race: nothing opaque in the play area and only the corner buttons catch the pointer,
// so a press anywhere else reaches the race.
public sealed partial class GamePagesSource
{
    /// <summary>
    /// Length of the pop-up clip; its overshoot key sits at 70 percent of it, so 0.5 puts the peak
    /// at 0.35.
    /// </summary>
    private const float ScoreShowLength = 0.5f;
    private const float ScoreExitLength = 0.3f;

    private static SceneObject LevelPage(ContentBuild build, Sprites art)
    {
        var root = PageRoot("levelView");
        // The animator sits on the root because the clip paths start from there: "bottom/score" is
        // the child "score" of the group "bottom".
        root.AddComponent<Animator>().Controller = LevelAnimator(build);

        // Created with zero size and then stretched over the page. Alpha 0 keeps it unseen, and
        // the raycast flag must stay off or this layer would take presses meant for the race.
        var bg = Node(root.Transform, "bg", Vector2.Zero, Vector2.Zero).Owner.AddComponent<UiImage>();
        Stretch(bg.UiRect);
        bg.Sprite = art.Get("mask_veil");
        bg.Colour = new Colour(1f, 1f, 1f, 0f);
        bg.RaycastTarget = false;
        // A soft light at the top behind the counters, clear of the play area.
        var cloud = Image(bg.Transform, "clound", art.Get("fx_glow"), new Vector2(0f, -60f), new Vector2(900f, 260f), new Colour(1f, 1f, 1f, 0.35f));
        // Anchored to the middle of the top edge, so the offset of -60 is measured down from there
        // on screens of any height.
        cloud.UiRect.AnchorMin = cloud.UiRect.AnchorMax = new Vector2(0.5f, 1f);

        // A full-page button whose graphic does not take raycasts, so the pointer passes through
        // it. Turning RaycastTarget on would let it catch every press outside the corner buttons,
        // which are built later and lie above it.
        var ctrl = Node(root.Transform, "btnCtrl", Vector2.Zero, Vector2.Zero).Owner.AddComponent<UiImage>();
        Stretch(ctrl.UiRect);
        ctrl.Sprite = art.Get("mask_veil");
        ctrl.Colour = new Colour(1f, 1f, 1f, 0f);
        ctrl.RaycastTarget = false;
        ctrl.Owner.AddComponent<UiButton>().TargetGraphic = ctrl;

        CornerGroups(root.Transform);
        LevelTop(Group(root.Transform, "top"), art);
        LevelBottom(Group(root.Transform, "bottom"), art);
        GoldCounter(Group(root.Transform, "topRight"), art, withTime: true);
        LevelCenter(Group(root.Transform, "center"), art);
        LevelCorner(Group(root.Transform, "topLeft"), art);
        return root;
    }

    // The bar: 332 wide, the level badge at its left end, the finish flag at its right, the marker riding on top.
    private static void LevelTop(Transform top, Sprites art)
    {
        // The fill is 12 narrower and 14 lower than the frame, which leaves a rim of 6 at each end
        // and 7 above and below. It starts at amount 0, an empty bar.
        var bar = Image(top, "pb", art.Get("bar_frame"), new Vector2(20f, -170f), new Vector2(BarWidth, 40f), sliced: true);
        var fill = Image(bar.Transform, "pb_02", art.Get("bar_fill"), Vector2.Zero, new Vector2(BarWidth - 12f, 26f));
        fill.Type = UiImageType.Filled;
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;

        // Offsets count from the bar's centre: half of 332 is 166, so the badge is centred at -200
        // and the flag at 196, both just past the bar's ends.
        var badge = Image(bar.Transform, "img_rank", art.Get("badge_level"), new Vector2((-BarWidth / 2f) - 34f, 0f), new Vector2(92f, 92f));
        Label(badge.Transform, "lbl_level", new Vector2(0f, 2f), new Vector2(80f, 60f), "01", 36, s_white);
        Image(bar.Transform, "img_end", art.Get("icon_finish"), new Vector2((BarWidth / 2f) + 30f, 8f), new Vector2(72f, 72f));

        // Pins stand on their tips (the sprites' pivots): the page moves the player's one along x.
        Marker(bar.Transform, "img_arrow_player", art.Get("marker_player")).Owner.SetActive(false);
        Marker(bar.Transform, "img_arrow_you", art.Get("marker_you"));
    }

    /// <summary>
    /// Makes a pin that stands on the bar. Both pins start at the same point, and LevelTop hides
    /// the player's one.
    /// </summary>
    private static UiImage Marker(Transform bar, string name, Sprite sprite)
    {
        var marker = Image(bar, name, sprite, Vector2.Zero, new Vector2(48f, 60f));
        // The pivot is 3/80 of the height, or 2.25 of the 60 units above the lower edge, so
        // positions set on the marker place its tip and not its middle.
        marker.UiRect.Pivot = new Vector2(0.5f, 3f / 80f);
        // Set after the pivot and in place of the zero position above: x is -166, the bar's left
        // end, and y is 12 above its centre line.
        marker.Transform.LocalPosition = new Vector3(-BarWidth / 2f, 12f, 0f);
        return marker;
    }

    private static void LevelBottom(Transform bottom, Sprites art)
    {
        var tap = Image(bottom, "tap", art.Get("panel_banner"), new Vector2(0f, 250f), new Vector2(420f, 96f), sliced: true);
        tap.Owner.AddComponent<UiButton>().TargetGraphic = tap;
        // The banner hangs over the play area, so it lets the pointer through even though it
        // carries a button.
        tap.RaycastTarget = false;
        Label(tap.Transform, "lbl_tap", new Vector2(0f, 6f), new Vector2(400f, 70f), "TAP TO BUILD!", 40, s_white);
        Image(tap.Transform, "img_hand", art.Get("icon_play"), new Vector2(0f, -88f), new Vector2(64f, 64f), Of(Palette.Cream, 0.9f));

        // Hidden until the animator's "level" grows the row; "exit" shrinks it again.
        var row = Node(bottom, "score", new Vector2(0f, 150f), new Vector2(680f, 160f));
        // The same zero the idle clip holds, so the row is already invisible before the animator
        // first writes to it.
        row.Transform.LocalScale = Vector3.Zero;
        (string Slot, string Icon, string Label)[] slots =
        [
            ("hair", "icon_hat", "lbl_hair"), ("jacket", "icon_shirt", "lbl_jacket"),
            ("trousers", "icon_pants", "lbl_trousers"), ("shose", "icon_shoe", "lbl_shose"),
        ];
        for (var i = 0; i < slots.Length; i++)
        {
            var (slot, icon, label) = slots[i];
            // Centres fall at -255, -85, 85 and 255; tiles 150 wide leave gaps of 20 and span 660
            // of the row's 680. A fifth slot would need a new start and step.
            var tile = Image(row.Transform, "score_" + slot, art.Get("panel_cell"), new Vector2(-255f + (i * 170f), 0f), new Vector2(150f, 150f), sliced: true);
            // The slot text names both the tile and its icon, as in "score_hair" and "img_hair",
            // while the label name comes from the table.
            Image(tile.Transform, "img_" + slot, art.Get(icon), new Vector2(0f, 26f), new Vector2(70f, 70f), s_ink);
            Label(tile.Transform, label, new Vector2(0f, -40f), new Vector2(140f, 56f), "0", 44, s_ink);
        }
    }

    // The theme: large under the bar before the race, then a small label in the same place.
    private static void LevelCenter(Transform center, Sprites art)
    {
        // The large panel covers heights 295 to 445 and the small one 384 to 456, so they overlap
        // when both are shown. Their theme labels start empty.
        var big = Image(center, "theme_big", art.Get("panel_theme"), new Vector2(0f, 370f), new Vector2(560f, 150f), sliced: true);
        Label(big.Transform, "lbl_theme_title", new Vector2(0f, 38f), new Vector2(500f, 40f), "THEME", 28, Of(Palette.Accent));
        Label(big.Transform, "lbl_theme_big", new Vector2(0f, -16f), new Vector2(520f, 70f), "", 44, s_ink);

        var small = Image(center, "theme_small", art.Get("panel_theme"), new Vector2(0f, 420f), new Vector2(340f, 72f), sliced: true);
        Label(small.Transform, "lbl_theme_small", new Vector2(0f, 0f), new Vector2(320f, 56f), "", 30, s_ink);

        Image(center, "img_you", art.Get("marker_you"), new Vector2(0f, 60f), new Vector2(48f, 60f)).Owner.SetActive(false);
    }

    // The corner buttons: settings, and the game-master and home buttons the page keeps hidden.
    private static void LevelCorner(Transform topLeft, Sprites art)
    {
        // Buttons are 96 across and 110 apart, so 14 stays free between them. The two hidden ones
        // keep their places in the column when they are switched on.
        var set = RoundButton(topLeft, "btn_set", art.Get("btn_round_blue"), new Vector2(70f, -60f));
        Image(set.Transform, "img_set", art.Get("icon_gear"), new Vector2(0f, 3f), new Vector2(60f, 60f));

        var home = RoundButton(topLeft, "btn_home", art.Get("btn_round_green"), new Vector2(70f, -170f));
        Image(home.Transform, "img_home", art.Get("icon_home"), new Vector2(0f, 3f), new Vector2(60f, 60f));
        home.Owner.SetActive(false);

        var gm = RoundButton(topLeft, "btnGm", art.Get("btn_round_orange"), new Vector2(70f, -280f));
        Label(gm.Transform, "lbl_gm", new Vector2(0f, 3f), new Vector2(80f, 50f), "GM", 30, s_white);
        gm.Owner.SetActive(false);
    }

    /// <summary>
    /// A second overload, taking an icon as well, serves the home page and does not touch the
    /// anchors. This one pins the button to the corner and leaves the face's content to the caller.
    /// </summary>
    private static UiImage RoundButton(Transform parent, string name, Sprite face, Vector2 position)
    {
        var image = Image(parent, name, face, position, new Vector2(96f, 96f));
        // Anchors at the parent's top left corner make x count to the right and negative y count
        // down: (70, -60) leaves 22 at the left and 12 at the top.
        image.UiRect.AnchorMin = image.UiRect.AnchorMax = new Vector2(0f, 1f);
        Button(image);
        return image;
    }

    // "level" pops the score row up while a racer poses; "exit" folds it away when the show moves on.
    private static AnimatorController LevelAnimator(ContentBuild build)
    {
        var controller = new AnimatorController("levelView");
        var layer = controller.AddLayer("Base");
        // Holds the row at scale 0 for as long as the default state runs; it loops because the
        // clip itself lasts only 0.1.
        var idle = new AnimClip("levelView_idle", 0.1f, loop: true);
        idle.AddCurve("bottom/score", nameof(Transform), "LocalScale", Curve.Constant(0f, 0.1f, 0f));
        var show = new AnimClip("levelView_level", ScoreShowLength);
        // Scale goes from 0 to 1.12 at 0.35, then settles at 1 at 0.5. The last key has to stay 1,
        // because the exit clip starts from there.
        show.AddCurve("bottom/score", nameof(Transform), "LocalScale",
            new Curve(new Keyframe(0f, 0f), new Keyframe(ScoreShowLength * 0.7f, 1.12f), new Keyframe(ScoreShowLength, 1f)));
        var exit = new AnimClip("levelView_exit", ScoreExitLength);
        exit.AddCurve("bottom/score", nameof(Transform), "LocalScale", Curve.Linear(0f, 1f, ScoreExitLength, 0f));
        // Each state takes the object AddData returns, not the local clip, so the controller
        // refers to the clips as registered in the bundle. The cast fails at build time if another
        // type comes back.
        layer.AddState("idle", (AnimClip)build.AddData(LevelBundle, "Assets/Res/UI/Level/Anim/levelView_idle.clip", idle));
        layer.AddState("level", (AnimClip)build.AddData(LevelBundle, "Assets/Res/UI/Level/Anim/levelView_level.clip", show));
        layer.AddState("exit", (AnimClip)build.AddData(LevelBundle, "Assets/Res/UI/Level/Anim/levelView_exit.clip", exit));
        // No transitions are added here, so "level" and "exit" are entered by playing them by
        // name; until then this default keeps the row folded.
        layer.DefaultState = "idle";
        // Registered last, once its layer and all three states are complete.
        return (AnimatorController)build.AddData(LevelBundle, "Assets/Res/UI/Level/Anim/levelView_anim.controller", controller);
    }
}
