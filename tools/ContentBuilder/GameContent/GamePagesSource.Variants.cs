/*
 * Builds the scene tree behind two of the result pages. Contribute calls the one method here twice
 * with the same sprites and grey material, once with the dial and once with the badge, and adds
 * each returned root to the result bundle as its own template. The tree is put together from the
 * top down through the helpers of this class and PageParts, and nodes made under the same parent
 * are placed independently of each other. Node names matter as much as positions, because the
 * screens bind elements by them.
 */
using ContentBuilder.Art;
using Engine;
using Vek;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The two result variants share one tree: the ribbon and stars, the base reward on a card, the dial (with its
// swinging pointer) or the pulsing multiplier badge, and the claim and next buttons. Each page hides the other's
// centrepiece.
public sealed partial class GamePagesSource
{
    /// <summary>The reward both variants multiply.</summary>
    public const int VariantBaseReward = 50;

    /// <summary>
    /// Each call makes a fresh tree, so switching a node off for one variant leaves the other
    /// alone. The name becomes the root's name; Contribute passes the VIEW_NAME that it also uses
    /// in the key it requires.
    /// </summary>
    private static SceneObject ResultVariantPage(Sprites art, Material grey, string name, bool dial)
    {
        var root = PageRoot(name);
        PageBackground(root.Transform, art, Of(Palette.Gold, 0.28f));
        CornerGroups(root.Transform);

        var top = Group(root.Transform, "top");
        var flag = Image(top, "flag", art.Get("panel_banner"), new Vector2(0f, -250f), new Vector2(600f, 130f), sliced: true);
        Label(flag.Transform, "lbl_title", new Vector2(0f, 8f), new Vector2(440f, 80f), "VICTORY!", 58, s_white);
        Image(flag.Transform, "flagleft", art.Get("icon_star"), new Vector2(-250f, 8f), new Vector2(72f, 72f));
        Image(flag.Transform, "flagright", art.Get("icon_star"), new Vector2(250f, 8f), new Vector2(72f, 72f));
        Image(flag.Transform, "img_win", art.Get("icon_crown"), new Vector2(0f, 150f), new Vector2(170f, 170f));

        var center = Group(root.Transform, "center");
        var earned = Image(center, "earned", art.Get("panel_card"), new Vector2(0f, 250f), new Vector2(380f, 150f), sliced: true);
        Image(earned.Transform, "img_earned_bg", art.Get("fx_glow"), new Vector2(-90f, -18f), new Vector2(150f, 150f), Of(Palette.Gold, 0.6f));
        Image(earned.Transform, "img_earned", art.Get("icon_coin"), new Vector2(-90f, -18f), new Vector2(84f, 84f));
        Label(earned.Transform, "lbl_title", new Vector2(0f, 42f), new Vector2(340f, 44f), "YOU EARNED", 30, Of(Palette.Muted));
        // Made from a bare node, not through the Image helper, so the raycast flag that the helper
        // clears has to be cleared here by hand. Alpha 0 hides the disc, while the label below it
        // has its own colour.
        var amount = Node(earned.Transform, "img_bg", new Vector2(40f, -18f), new Vector2(200f, 70f)).Owner.AddComponent<UiImage>();
        amount.Sprite = art.Get("shape_disc");
        amount.Colour = new Colour(1f, 1f, 1f, 0f);
        amount.RaycastTarget = false;
        var lbl = Label(amount.Transform, "lbl_earned", Vector2.Zero, new Vector2(200f, 70f), VariantBaseReward.ToString(System.Globalization.CultureInfo.InvariantCulture), 56, s_ink);
        // Left alignment keeps the first digit in place when the amount gains digits.
        lbl.Alignment = UiAnchor.MiddleLeft;

        ResultDial(center, art);
        var badge = Image(center, "multiple", art.Get("badge_rank"), new Vector2(0f, -20f), new Vector2(220f, 220f));
        Label(badge.Transform, "lbl_multiple", new Vector2(0f, 4f), new Vector2(200f, 110f), "5*", 84, s_white);
        // With dial true this hides "multiple", otherwise "dial". The lookup relies on ResultDial
        // naming its node "dial"; both centrepieces must exist before this line.
        center.Find(dial ? "multiple" : "dial")!.Owner.SetActive(false);

        var bottom = Group(root.Transform, "bottom");
        var failedVideo = Image(bottom, "btn_video_failed", art.Get("btn_grey"), new Vector2(0f, 420f), new Vector2(300f, 96f), sliced: true);
        Button(failedVideo);
        Image(failedVideo.Transform, "img_video", art.Get("icon_video"), new Vector2(-90f, 4f), new Vector2(56f, 56f));
        Image(failedVideo.Transform, "ing_res", art.Get("icon_coin"), new Vector2(90f, 4f), new Vector2(56f, 56f));
        // Hidden at the start: it spans y 372 to 468 and the claim button 318 to 442, so the two
        // would overlap if both were active.
        failedVideo.Owner.SetActive(false);

        var video = Image(bottom, "btn_video", art.Get("btn_green"), new Vector2(0f, 380f), new Vector2(440f, 124f), sliced: true);
        Button(video);
        Image(video.Transform, "img_video2", art.Get("icon_video"), new Vector2(-150f, 6f), new Vector2(64f, 64f));
        Label(video.Transform, "txt_gold1", new Vector2(10f, 6f), new Vector2(220f, 80f), "CLAIM", 46, s_white);
        Image(video.Transform, "img_gold3", art.Get("icon_coin"), new Vector2(150f, 6f), new Vector2(70f, 70f));
        var tag = Image(video.Transform, "img_double", art.Get("panel_banner"), new Vector2(150f, 72f), new Vector2(160f, 52f), sliced: true);
        Label(tag.Transform, "txt_double", new Vector2(0f, 4f), new Vector2(150f, 40f), "BONUS", 26, s_white);
        var qoGrey = video.Owner.AddComponent<QoGrey>();
        qoGrey._isGrey = false;
        qoGrey.greyMats = grey;

        var next = Image(bottom, "img_next", art.Get("btn_blue"), new Vector2(0f, 220f), new Vector2(300f, 100f), sliced: true);
        Button(next);
        Label(next.Transform, "lbl_next", new Vector2(-20f, 4f), new Vector2(200f, 70f), "NEXT", 42, s_white);
        Image(next.Transform, "img_arrow", art.Get("icon_arrow_right"), new Vector2(95f, 4f), new Vector2(52f, 52f));

        GoldCounter(Group(root.Transform, "topRight"), art, withTime: false);
        return root;
    }
}
