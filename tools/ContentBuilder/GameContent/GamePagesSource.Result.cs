/*
 * Builds the result page, with one helper for each block and ResultPage as the entry that calls
 * them in order. ResultCoins hands back the reward card, which CoinFly later uses as the place the
 * coins start from, and GoldCounter has to run before CoinFly because the coins' target is looked
 * up inside the counter. Blocks that this page does not show at first, such as the rank list, the
 * figure's stage and the failed-video button, are built complete and switched off at their top
 * object. CoinFly is also used by the reward page.
 */
using ContentBuilder.Art;
using Engine;
using Vek;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The result page: a gold ribbon and crown, the rank's reward on a card, the multiplier dial with its swinging
// pointer, the video button that pays the reward again and the next button the page reveals after a second.
public sealed partial class GamePagesSource
{
    /// <summary>
    /// Height of the dial's hub within the centre group. It places the hub and not the middle of
    /// the picture, because ResultDial moves the pivot there.
    /// </summary>
    private const float DialHubY = -60f;

    private static SceneObject ResultPage(Sprites art, Material grey)
    {
        var root = PageRoot("resultView");
        PageBackground(root.Transform, art, Of(Palette.Gold, 0.28f));
        // PageBackground must come first, as it creates "bg". The two glows become its children,
        // so they stay behind the groups added to the root afterwards.
        var bg = root.Transform.Find("bg")!;
        Image(bg, "bg01", art.Get("fx_glow"), new Vector2(0f, 80f), new Vector2(900f, 900f), Of(Palette.Pink, 0.25f));
        Image(bg, "bg02", art.Get("fx_glow"), new Vector2(0f, 420f), new Vector2(700f, 400f), Of(Palette.Gold, 0.3f));
        CornerGroups(root.Transform);

        ResultTop(Group(root.Transform, "top"), art);
        var center = Group(root.Transform, "center");
        // The card's transform is kept for CoinFly at the end of the method.
        var coins = ResultCoins(center, art);
        ResultDial(center, art);
        ResultButtons(center, art, grey);
        ResultRankList(center, art);
        ResultRole(center);

        // Built complete but switched off; its children need no state of their own, since hiding
        // the button hides them too.
        var failedVideo = Image(Group(root.Transform, "bottom"), "btn_video_failed", art.Get("btn_grey"), new Vector2(0f, 120f), new Vector2(300f, 96f), sliced: true);
        Button(failedVideo);
        Image(failedVideo.Transform, "img_video", art.Get("icon_video"), new Vector2(-90f, 4f), new Vector2(56f, 56f));
        Image(failedVideo.Transform, "ing_res", art.Get("icon_coin"), new Vector2(90f, 4f), new Vector2(56f, 56f));
        failedVideo.Owner.SetActive(false);

        GoldCounter(Group(root.Transform, "topRight"), art, withTime: false);
        // The lookup needs the counter made just above; the path runs through the group "topRight"
        // to the coin box in "gold_bg".
        CoinFly(root, art, coins, root.Transform.Find("topRight/gold_bg/img_box")!);
        return root;
    }

    private static void ResultTop(Transform top, Sprites art)
    {
        var flag = Image(top, "flag", art.Get("panel_banner"), new Vector2(0f, -250f), new Vector2(600f, 130f), sliced: true);
        Label(flag.Transform, "lbl_title", new Vector2(0f, 8f), new Vector2(440f, 80f), "VICTORY!", 58, s_white);
        var rank = Node(flag.Transform, "rank", new Vector2(0f, 150f), new Vector2(170f, 170f));
        Image(rank.Transform, "rank_01", art.Get("icon_crown"), Vector2.Zero, new Vector2(170f, 170f));
        // Lies on the same spot as the crown and starts hidden, so the crown is the rank mark seen
        // first.
        Image(rank.Transform, "rank_02", art.Get("badge_rank"), Vector2.Zero, new Vector2(130f, 130f)).Owner.SetActive(false);
        var star = Image(flag.Transform, "img_flag", art.Get("icon_star"), new Vector2(-250f, 8f), new Vector2(72f, 72f));
        // A child of the left star, so its offset adds to the parent's: -250 + 500 = 250, the
        // mirrored place on the ribbon. Moving or hiding the left star takes this one along.
        Image(star.Transform, "img_win", art.Get("icon_star"), new Vector2(500f, 0f), new Vector2(72f, 72f));
    }

    private static Transform ResultCoins(Transform center, Sprites art)
    {
        var card = Image(center, "coins", art.Get("panel_card"), new Vector2(0f, 250f), new Vector2(380f, 150f), sliced: true);
        Label(card.Transform, "lbl_earned", new Vector2(0f, 42f), new Vector2(340f, 44f), "YOU EARNED", 30, Of(Palette.Muted));
        var coin = Image(card.Transform, "coins_bg", art.Get("icon_coin"), new Vector2(-90f, -18f), new Vector2(84f, 84f));
        var amount = Label(coin.Transform, "lbl_coins", new Vector2(130f, 0f), new Vector2(200f, 70f), "0", 56, s_ink);
        // Left alignment keeps the first digit beside the coin however long the amount grows; the
        // label's box begins at -60 on the card (-90 + 130 - 100).
        amount.Alignment = UiAnchor.MiddleLeft;
        return card.Transform;
    }

    // The dial's rectangle pivots on the hub, which is where the pointer and the labels hang from.
    private static void ResultDial(Transform center, Sprites art)
    {
        // The hub as a fraction of the dial's rectangle: halfway across, and up by the share that
        // MultiplierDial gives. Pivot and anchors below all use this one value, so they stay on
        // the same point.
        var hub = new Vector2(0.5f, MultiplierDial.PivotHeight / MultiplierDial.Height);
        var dial = Image(center, "dial", art.Get("dial_multiplier"), new Vector2(0f, DialHubY), new Vector2(MultiplierDial.Width, MultiplierDial.Height));
        dial.UiRect.Pivot = hub;
        for (var i = 0; i < MultiplierDial.Sectors.Count; i++)
        {
            var (x, y) = MultiplierDial.LabelOffset(MultiplierDial.Sectors[i], 150f);
            // DialLabels is read with the index of Sectors, so it needs at least as many entries,
            // in the same order. Names run from "lbl_multiple01" upwards.
            var label = Label(dial.Transform, "lbl_multiple0" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(x, y), new Vector2(80f, 44f), DialLabels[i], 32, s_white);
            // LabelOffset's result is used as a distance from the hub, so the label must be
            // anchored there; anchored at the centre, it would miss its sector.
            label.UiRect.AnchorMin = label.UiRect.AnchorMax = hub;
        }
        // A small node on the hub whose rotation swings the needle hung under it. Turn this node,
        // not the needle image.
        var sphere = Node(dial.Transform, "pointer_sphere", Vector2.Zero, new Vector2(10f, 10f));
        sphere.AnchorMin = sphere.AnchorMax = hub;
        sphere.Transform.LocalEulerAngles = new Vector3(0f, 0f, PointerStart);
        var needle = Image(sphere.Transform, "img_pointer", art.Get("dial_pointer"), Vector2.Zero, new Vector2(56f, 200f));
        // The pivot lies 28 units up the 200 high needle, a fraction of 0.14, so 28 units reach
        // behind the hub and 172 point outwards.
        needle.UiRect.Pivot = new Vector2(0.5f, 28f / 200f);
    }

    private static void ResultButtons(Transform center, Sprites art, Material grey)
    {
        var video = Image(center, "btn_video", art.Get("btn_green"), new Vector2(0f, -210f), new Vector2(440f, 124f), sliced: true);
        Button(video);
        Image(video.Transform, "img_video2", art.Get("icon_tick"), new Vector2(-150f, 6f), new Vector2(64f, 64f));
        Label(video.Transform, "txt_gold1", new Vector2(10f, 6f), new Vector2(220f, 80f), "CLAIM", 46, s_white);
        Image(video.Transform, "img_gold3", art.Get("icon_coin"), new Vector2(150f, 6f), new Vector2(70f, 70f));
        // Centred 72 above the button's middle while the button's half height is 62, so the tag
        // straddles the top right of its edge.
        var tag = Image(video.Transform, "img_double", art.Get("panel_banner"), new Vector2(150f, 72f), new Vector2(160f, 52f), sliced: true);
        Label(tag.Transform, "txt_double", new Vector2(0f, 4f), new Vector2(150f, 40f), "BONUS", 26, s_white);
        var qoGrey = video.Owner.AddComponent<QoGrey>();
        // Starts lit, with the grey material ready for when the button is turned grey.
        qoGrey._isGrey = false;
        qoGrey.greyMats = grey;

        var next = Image(center, "btn_next_pos", art.Get("btn_blue"), new Vector2(0f, -370f), new Vector2(300f, 100f), sliced: true);
        Button(next);
        Label(next.Transform, "lbl_next", new Vector2(-20f, 4f), new Vector2(200f, 70f), "NEXT", 42, s_white);
        Image(next.Transform, "img_next", art.Get("icon_arrow_right"), new Vector2(95f, 4f), new Vector2(52f, 52f));
        // Hidden at build time, so a player sees the video button alone until the page switches
        // this one on.
        next.Owner.SetActive(false);
    }

    // The ranking rows a result variant fills; this page leaves them folded away.
    private static void ResultRankList(Transform center, Sprites art)
    {
        var list = Image(center, "rank_list", art.Get("panel_card"), new Vector2(0f, -470f), new Vector2(560f, 220f), sliced: true);
        for (var i = 1; i <= 2; i++)
        {
            // The two-digit suffix is part of every numbered name in the row, "list_01" with
            // "lbl_name01" and so on, so a row's parts can be found from its number.
            var n = "0" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Rows sit at 55 and -55; at 96 high they leave 14 between them. A third would fall at
            // -165, outside the 220 high card.
            var row = Image(list.Transform, "list_" + n, art.Get("panel_cell"), new Vector2(0f, 55f - ((i - 1) * 110f)), new Vector2(520f, 96f), sliced: true);
            Image(row.Transform, "img_list" + n, art.Get("shape_disc"), new Vector2(-220f, 0f), new Vector2(56f, 56f), Of(Palette.Indigo));
            var photo = Node(row.Transform, "img_photo" + n, new Vector2(-60f, 0f), new Vector2(240f, 80f));
            Label(photo.Transform, "lbl_name" + n, Vector2.Zero, new Vector2(240f, 60f), i + ".Player", 32, s_ink);
            var prize = Image(row.Transform, "img_jl" + n, art.Get("panel_counter"), new Vector2(160f, 0f), new Vector2(170f, 64f), sliced: true);
            Image(prize.Transform, "img_jb" + n, art.Get("icon_coin"), new Vector2(-60f, 0f), new Vector2(52f, 52f));
            Label(prize.Transform, "lbl_jl" + n, new Vector2(20f, 0f), new Vector2(110f, 50f), "0", 30, s_white);
            // The crown belongs to the first row alone and sits above its rank disc.
            if (i == 1)
                Image(row.Transform, "img_crown", art.Get("icon_crown"), new Vector2(-220f, 40f), new Vector2(48f, 48f));
        }
        // Only the list is switched off and its rows stay active, so turning the list on shows
        // them all.
        list.Owner.SetActive(false);
    }

    // A stage for a 3D figure the variants render; its camera stays off on this page.
    private static void ResultRole(Transform center)
    {
        var role = Node(center, "role", new Vector2(0f, 0f), new Vector2(300f, 300f)).Owner.AddComponent<UiTextureImage>();
        role.RaycastTarget = false;
        // The camera takes the layer of the page's centre group, since a newly made object is not
        // given it by its parent here.
        var cam = new SceneObject("roleCam") { Layer = center.Owner.Layer };
        cam.Transform.SetParent(role.Transform, false);
        // The camera component itself is disabled, so switching on "role" does not start it
        // rendering.
        cam.AddComponent<Camera>().Enabled = false;
        Node(cam.Transform, "pos", Vector2.Zero, Vector2.Zero);
        role.Owner.SetActive(false);
    }

    // Coins burst from the reward card and fly into the counter's coin; the icon they copy stays hidden.
    private static void CoinFly(SceneObject root, Sprites art, Transform start, Transform target)
    {
        // Added straight to the root after the groups, so it comes later than they do in the tree.
        // It is only the pattern for the flying coins and therefore stays inactive.
        var icon = Image(root.Transform, "coin_fly", art.Get("icon_coin"), Vector2.Zero, new Vector2(56f, 56f));
        icon.Owner.SetActive(false);
        // The component sits on the page's root and works from three transforms: the icon to copy,
        // where the coins start and where they go. Both pages that call this method share the
        // numbers below, so a change here alters both bursts.
        var fly = root.AddComponent<UICurrencyCollect>();
        fly.iconTemplate = icon.Transform;
        fly.startTarget = start;
        fly.collectTarget = target;
        fly.cnt = 12;
        fly.range = 90f;
        fly.timeToStop = 0.25f;
        fly.minTimeToCollect = 0.45f;
        fly.maxTimeToCollect = 0.8f;
        fly.expTime = 0.3f;
        fly.endScale = 0.7f;
        fly.currencyExpType = CurrencyExpType.kExpo;
    }
}
