/*
 * Builds the daily rewards page: a card with a title band, six day tiles in two lines of three,
 * and a row with the take and double buttons. SigninPage creates the frame and calls Day once for
 * each tile, giving it a grid position and a day number from 1 to 6. Day stacks the layers of a
 * tile and sets which of them start switched on. Those starting states describe a calendar on its
 * first day with nothing taken.
 */
using System.Globalization;
using ContentBuilder.Art;
using Engine;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The sign-in calendar: a card with the title band, the current block of six day tiles and the take and double
// buttons in a centred row (so take stays centred when double hides).
public sealed partial class ShopPagesSource
{
    /// <summary>A day tile's size: the 128 x 156 tile art at 1.3 times.</summary>
    public static readonly Vector2 DaySize = new(166f, 203f);

    private static SceneObject SigninPage(Dictionary<string, Sprite> art)
    {
        var root = PageRoot(Game.SigninView.VIEW_NAME);
        var veil = Backdrop(root.Transform, "background", art["shape_box"], Of(Palette.Veil));
        veil.Type = UiImageType.Simple;
        CornerGroups(root.Transform);
        var center = Group(root.Transform, "center");

        var card = Picture(center, "img_bg", art["panel_card"], new Vector2(0f, -20f), new Vector2(660f, 860f), sliced: true);
        // The card's top edge is 430 above its centre, so the band at 420 straddles it.
        var title = Picture(card.Transform, "sign_title", art["panel_banner"], new Vector2(0f, 420f), new Vector2(520f, 120f), sliced: true);
        Picture(title.Transform, "sign_line", art["panel_cell"], new Vector2(0f, -80f), new Vector2(440f, 10f), Of(Palette.LilacDeep), sliced: true);
        Picture(title.Transform, "img_sign_title", art["icon_chest"], new Vector2(-190f, 10f), new Vector2(84f, 84f));
        Text(title.Transform, "txt_title", new Vector2(40f, 8f), new Vector2(380f, 80f), "DAILY REWARDS", 40, s_white);
        Button(Image(title.Transform, "btn_sign_in_close", art["btn_close"], new Vector2(282f, 20f), new Vector2(84f, 84f), s_white, UiImageType.Simple));

        var list = Picture(card.Transform, "sign_list", art["panel_cell"], new Vector2(0f, 70f), new Vector2(600f, 500f), Of(Palette.Lilac), sliced: true);
        for (var k = 0; k < 6; k++)
        {
            // The remainder picks the column and the comparison picks the line: k = 0 lands at
            // (-190, 118) and k = 4 at (0, -118). Tiles of 166 x 203 then have gaps of 24 across
            // and 33 down, and the block fits the 600 x 500 list.
            var position = new Vector2(((k % 3) - 1) * 190f, k < 3 ? 118f : -118f);
            Day(list.Transform, "signinItem" + (k + 1).ToString(CultureInfo.InvariantCulture), art, position, k + 1);
        }

        // Transparent strip that only carries the layout; the buttons are its visible content.
        var row = Picture(card.Transform, "sign_btn", art["panel_cell"], new Vector2(0f, -300f), new Vector2(620f, 130f), new Colour(1f, 1f, 1f, 0f));
        var layout = row.Owner.AddComponent<UiRowLayout>();
        layout.ChildAlignment = UiAnchor.MiddleCenter;
        layout.Spacing = 36f;
        // With size control and forced expansion off, the buttons keep the widths given below.
        // Together they take 250 + 36 + 290 = 576 of the row's 620, so a wider button or spacing
        // soon overflows it.
        layout.ControlChildWidth = false;
        layout.ControlChildHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;

        // The position is left at zero for both buttons because the row layout places them.
        var take = Image(row.Transform, "btn_take", art["btn_green"], Vector2.Zero, new Vector2(250f, 110f), s_white, UiImageType.Sliced);
        Button(take);
        Picture(take.Transform, "img_receive", art["icon_tick"], new Vector2(-78f, 6f), new Vector2(54f, 54f));
        Text(take.Transform, "lbl_take", new Vector2(28f, 6f), new Vector2(160f, 70f), "TAKE", 42, s_white);

        var twice = Image(row.Transform, "btn_double", art["btn_orange"], Vector2.Zero, new Vector2(290f, 110f), s_white, UiImageType.Sliced);
        Button(twice);
        Picture(twice.Transform, "img_video", art["icon_video"], new Vector2(-100f, 6f), new Vector2(56f, 56f));
        Text(twice.Transform, "lbl_number_award", new Vector2(10f, 6f), new Vector2(120f, 60f), "500", 40, s_white);
        Picture(twice.Transform, "img_number_award_icon", art["icon_coin"], new Vector2(92f, 6f), new Vector2(56f, 56f));
        // The badge hangs over the button's upper right corner: its right edge is at 128 + 32 =
        // 160, while the button ends at 145.
        var badge = Picture(twice.Transform, "double_icon", art["shape_disc"], new Vector2(128f, 50f), new Vector2(64f, 64f), Of(Palette.Red));
        Picture(badge.Transform, "img_bei", art["shape_ring"], Vector2.Zero, new Vector2(64f, 64f), s_white);
        Text(badge.Transform, "lbl_chen", new Vector2(0f, 2f), new Vector2(60f, 44f), "x2", 28, s_white);
        return root;
    }

    // One day tile: the special glow, the header band with the day and the reward, the taken veil and the next-day ring.
    private static void Day(Transform list, string name, Dictionary<string, Sprite> art, Vector2 position, int day)
    {
        // The tile and its full-size layers share DaySize, so the glow, veil and ring line up with
        // the tile's edges; resizing one alone would break that.
        var tile = Picture(list, name, art["signin_day"], position, DaySize);
        var special = Picture(tile.Transform, "img_special", art["signin_day_special"], Vector2.Zero, DaySize);
        // Only the sixth tile, the last of the block, starts with the special look.
        special.Owner.SetActive(day == 6);
        // A transparent layer that groups the day label, the reward and the small tick, so they
        // can be handled as one node.
        var head = Picture(tile.Transform, "img_head", art["panel_cell"], Vector2.Zero, DaySize, new Colour(1f, 1f, 1f, 0f));
        Text(head.Transform, "lbl_head", new Vector2(0f, 78f), new Vector2(150f, 40f), "day" + day.ToString(CultureInfo.InvariantCulture), 26, s_white);
        Picture(head.Transform, "img_award", art["icon_coin"], new Vector2(0f, 8f), new Vector2(84f, 84f));
        Text(head.Transform, "lbl_award", new Vector2(0f, -60f), new Vector2(150f, 44f), "+500", 32, s_ink);
        // Starts hidden. The taken veil below has a child with the same name, so a search for
        // "img_finish" must begin at the right parent.
        Picture(head.Transform, "img_finish", art["icon_tick"], new Vector2(58f, -70f), new Vector2(36f, 36f)).Owner.SetActive(false);
        var pass = Picture(tile.Transform, "img_pass", art["signin_taken"], Vector2.Zero, DaySize);
        Picture(pass.Transform, "img_finish", art["fx_glow"], new Vector2(0f, 10f), new Vector2(120f, 120f), Of(Palette.Go, 0.25f));
        // Switching off the veil hides its glow too, as an inactive parent hides its children.
        pass.Owner.SetActive(false);
        var current = Picture(tile.Transform, "img_current", art["signin_current"], Vector2.Zero, DaySize);
        var pulse = current.Owner.AddComponent<TweenAnimation>();
        pulse.Kind = TweenAnimationKind.Scale;
        // Yoyo takes the ring to 1.07 times its size and back, 0.6 seconds each way. At its widest
        // it is about 178, some 6 more on each side, which stays inside the 24 gap between tiles.
        pulse.EndValue = new Vector3(1.07f, 1.07f, 1f);
        pulse.Duration = 0.6f;
        pulse.Ease = Ease.InOutSine;
        pulse.Loops = -1;
        pulse.LoopKind = LoopKind.Yoyo;
        pulse.AutoPlay = true;
        // Day 1 alone starts with the pulsing ring, matching a calendar where nothing has been
        // taken.
        current.Owner.SetActive(day == 1);
    }
}
