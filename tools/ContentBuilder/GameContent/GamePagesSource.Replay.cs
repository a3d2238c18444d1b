/*
 * Builds the replay offer page in one method, from background to counter. A countdown component
 * sits on the number's own object and is handed the ring it drains, while the free button carries
 * the component that can turn it grey. ReplaySeconds feeds both the first number shown and the
 * countdown, so the two start out equal.
 */
using ContentBuilder.Art;
using Engine;
using Vek;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The replay offer: a cream card with a draining ring round the five-second count, the paid and free ways as big
// buttons, and a quiet "No thanks" under them.
public sealed partial class GamePagesSource
{
    /// <summary>Seconds of the offer's countdown, one tick each.</summary>
    public const int ReplaySeconds = 5;

    /// <summary>
    /// Returns the page's root. The grey material is only passed on to the free button's QoGrey.
    /// </summary>
    private static SceneObject ReplayPage(Sprites art, Material grey)
    {
        var root = PageRoot("replayView");
        PageBackground(root.Transform, art, Of(Palette.Sky, 0.22f));
        // The name "center" is passed here because the card below is itself the root's child of
        // that name, unlike on the pages that fill a "center" group.
        CornerGroups(root.Transform, "center");

        var card = Image(root.Transform, "center", art.Get("panel_card"), new Vector2(0f, 120f), new Vector2(600f, 600f), sliced: true);
        Label(card.Transform, "lbl_title", new Vector2(0f, 230f), new Vector2(540f, 80f), "KEEP GOING!", 54, s_ink);
        var banner = Image(card.Transform, "img_replay", art.Get("panel_banner_blue"), new Vector2(0f, 140f), new Vector2(480f, 84f), sliced: true);
        Label(banner.Transform, "lbl_replay", new Vector2(0f, 4f), new Vector2(440f, 60f), "Skip to the next level", 32, s_white);

        var ring = Image(card.Transform, "img_djs", art.Get("shape_ring"), new Vector2(0f, -90f), new Vector2(280f, 280f), Of(Palette.Accent));
        // A radial fill at amount 1 is a closed ring; the countdown needs this image type, since
        // an amount has no visible effect on a plain image.
        ring.Type = UiImageType.Filled;
        ring.FillMethod = UiFillMethod.Radial360;
        ring.FillAmount = 1f;
        Image(ring.Transform, "djs_liaght", art.Get("fx_glow"), Vector2.Zero, new Vector2(260f, 260f), Of(Palette.Gold, 0.5f));
        // The text comes from the constant, "5" at present, in the invariant culture so the build
        // does not depend on the machine's language.
        var count = Label(ring.Transform, "txt_djs", new Vector2(0f, 4f), new Vector2(200f, 160f), ReplaySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 120, Of(Palette.AccentEdge));
        var countDown = count.Owner.AddComponent<QoImageCountDown>();
        // Five seconds at an interval of 1 give one step per number. Changing the interval alone
        // would part the ticks from the seconds that ReplaySeconds promises.
        countDown.seconds = ReplaySeconds;
        countDown.interval = 1f;
        countDown.circleImg = ring;

        var bottom = Group(root.Transform, "bottom");
        // The two big buttons are 280 wide and centred at -150 and 150, which leaves a gap of 20
        // between them.
        var pay = Image(bottom, "btn_reward", art.Get("btn_orange"), new Vector2(-150f, 330f), new Vector2(280f, 124f), sliced: true);
        Button(pay);
        Image(pay.Transform, "img_reward", art.Get("fx_glow"), new Vector2(-80f, 6f), new Vector2(110f, 110f), Of(Palette.Gold, 0.5f));
        Image(pay.Transform, "img_gold", art.Get("icon_coin"), new Vector2(-80f, 6f), new Vector2(70f, 70f));
        Label(pay.Transform, "txt_reward", new Vector2(40f, 6f), new Vector2(160f, 80f), "200", 50, s_white);

        var free = Image(bottom, "btn_free", art.Get("btn_green"), new Vector2(150f, 330f), new Vector2(280f, 124f), sliced: true);
        Button(free);
        Image(free.Transform, "video", art.Get("icon_video"), new Vector2(-80f, 6f), new Vector2(64f, 64f));
        Label(free.Transform, "img_free", new Vector2(40f, 6f), new Vector2(160f, 80f), "FREE", 50, s_white);
        // A grey free button ignores presses, so the offer starts with it lit.
        var qoGrey = free.Owner.AddComponent<QoGrey>();
        qoGrey._isGrey = false;
        qoGrey.greyMats = grey;

        // Put together by hand as a node with an image, so the sliced type has to be set here; the
        // faint tint keeps it quieter than the two buttons above.
        var no = Node(bottom, "btn_nothanks", new Vector2(0f, 190f), new Vector2(300f, 70f)).Owner.AddComponent<UiImage>();
        no.Sprite = art.Get("panel_counter");
        no.Type = UiImageType.Sliced;
        no.Colour = Of(Palette.Night, 0.35f);
        Button(no);
        Label(no.Transform, "Text", new Vector2(0f, 2f), new Vector2(280f, 56f), "No thanks", 32, s_cream, bold: false);

        var topRight = Group(root.Transform, "topRight");
        // This page makes its own counter instead of calling GoldCounter, so its names are
        // "goldbg" and "gold_number", and the "gold_bg" paths used on other pages do not match
        // here.
        var pill = Image(topRight, "goldbg", art.Get("panel_counter"), new Vector2(-24f, -40f), new Vector2(230f, 70f), sliced: true);
        // With anchors and pivot all in the top right corner, the offset is the gap between
        // corners: 24 from the right edge and 40 from the top.
        pill.UiRect.AnchorMin = pill.UiRect.AnchorMax = pill.UiRect.Pivot = Vector2.One;
        Image(pill.Transform, "img_coin", art.Get("icon_coin"), new Vector2(-100f, 2f), new Vector2(78f, 78f));
        Label(pill.Transform, "gold_number", new Vector2(22f, 2f), new Vector2(160f, 60f), "0", 34, s_white);
        return root;
    }
}
