/*
 * Builds the chest-key page and holds the rules for its grid. RewardPage lays out the prize, the
 * grid, the keys and the buttons, calling RewardCell for each chest. RewardBoxes counts the chests
 * of a finished page by node names, and RewardGridProblem turns such a count into an error text or
 * null. The amounts from 10 to 50 are 41 different whole numbers, which is where the limit comes
 * from; the grid built here has 9 chests.
 */
using System.Globalization;
using ContentBuilder.Art;
using Engine;
using Vek;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The chest-key page: the lucky prize on a glowing stand, a three-by-three grid of chests, the row of keys with the
// "pick a chest" banner, and the refill, no-thanks and thanks buttons that take the banner's place once the keys run
// out. Coins burst from an opened chest into the counter.
public sealed partial class GamePagesSource
{
    /// <summary>Rows of the chest grid, three chests each.</summary>
    public const int RewardRows = 3;

    /// <summary>Keys of a full set.</summary>
    public const int RewardKeys = 3;

    /// <summary>Most chests a grid may hold: each gets its own amount of 10 to 50 coins.</summary>
    public const int MaxRewardBoxes = 41;

    /// <summary>Why a grid of <paramref name="boxes"/> chests cannot ship, or null when it can.</summary>
    public static string? RewardGridProblem(int boxes) => boxes > MaxRewardBoxes
        ? $"the reward grid holds {boxes} boxes, but every box needs its own amount of 10 to 50 coins: give it at most {MaxRewardBoxes}"
        : null;

    /// <summary>The chests of a reward page's grid: every cell's "box01" under "center/box_list".</summary>
    public static int RewardBoxes(SceneObject page)
    {
        // A null page is a caller's mistake and throws, while a page without the grid node simply
        // counts as having no chests.
        ArgumentNullException.ThrowIfNull(page);
        var count = 0;
        if (page.Transform.Find("center/box_list") is not { } grid)
            return 0;
        // Walks exactly two levels, rows and then cells. The rows are themselves named "box01" to
        // "box03", but the name is only looked up inside a cell, so they are not counted.
        foreach (var row in grid.Children)
        {
            foreach (var cell in row.Children)
            {
                // Only the shut chest counts. "box02" and "box03" are results of the same cell, so
                // each cell adds at most one, and three rows of three give 9.
                if (cell.Find("box01") is not null)
                    count++;
            }
        }
        return count;
    }

    private static SceneObject RewardPage(Sprites art)
    {
        var root = PageRoot("rewardView");
        PageBackground(root.Transform, art, Of(Palette.Violet, 0.25f));
        CornerGroups(root.Transform);

        var top = Group(root.Transform, "top");
        var stand = Image(top, "top_box", art.Get("panel_banner"), new Vector2(0f, -300f), new Vector2(520f, 120f), sliced: true);
        // The light, the disc and the shirt share one centre at height 110 and are stacked in the
        // order they are made, so the shirt must come last of the three.
        Image(stand.Transform, "img_light", art.Get("fx_rays"), new Vector2(0f, 110f), new Vector2(300f, 300f), Of(Palette.Gold, 0.45f));
        Image(stand.Transform, "box_bg", art.Get("shape_disc"), new Vector2(0f, 110f), new Vector2(150f, 150f), Of(Palette.Lilac));
        Image(stand.Transform, "img_jl", art.Get("icon_shirt"), new Vector2(0f, 110f), new Vector2(100f, 100f), Of(Palette.Pink));
        Image(stand.Transform, "img_reward", art.Get("icon_star"), new Vector2(60f, 160f), new Vector2(56f, 56f));
        Label(stand.Transform, "lbl_title", new Vector2(0f, 6f), new Vector2(480f, 80f), "LUCKY CHESTS", 50, s_white);

        var grid = Node(Group(root.Transform, "center"), "box_list", new Vector2(0f, 10f), new Vector2(600f, 560f));
        for (var r = 1; r <= RewardRows; r++)
        {
            // Rows sit at 190, 0 and -190; at 180 high they fill the grid's 560 exactly. The
            // formula starts from the top row, so a fourth row would land at -380, below the grid.
            var row = Node(grid.Transform, "box0" + r.ToString(CultureInfo.InvariantCulture), new Vector2(0f, 190f - ((r - 1) * 190f)), new Vector2(600f, 180f));
            // The column count is fixed at three here and in RewardCell's spacing; RewardRows
            // changes the rows alone.
            for (var c = 1; c <= 3; c++)
                RewardCell(row.Transform, c, art);
        }

        var bottom = Group(root.Transform, "bottom");
        var keys = Node(bottom, "key_bg", new Vector2(0f, 300f), new Vector2(360f, 110f));
        for (var k = 1; k <= RewardKeys; k++)
        {
            // The spent key is the slot's own picture and the bright key lies over it as a child,
            // so hiding "key" leaves the spent one in view. Slots sit at -120, 0 and 120; the 2 in
            // the formula centres a set of three.
            var slot = Image(keys.Transform, "key0" + k.ToString(CultureInfo.InvariantCulture), art.Get("icon_key_spent"), new Vector2((k - 2) * 120f, 0f), new Vector2(96f, 96f));
            // Only the first slot has the glow, made before the key so that it shines from behind
            // it.
            if (k == 1)
                Image(slot.Transform, "key_hei", art.Get("fx_glow"), Vector2.Zero, new Vector2(120f, 120f), Of(Palette.Gold, 0.35f));
            Image(slot.Transform, "key", art.Get("icon_key"), Vector2.Zero, new Vector2(96f, 96f));
        }
        var choose = Image(bottom, "img_choose", art.Get("panel_banner_blue"), new Vector2(0f, 180f), new Vector2(460f, 84f), sliced: true);
        Label(choose.Transform, "lbl_choose", new Vector2(0f, 4f), new Vector2(420f, 60f), "Pick a chest!", 36, s_white);

        // Shares the centre height of 300 with the row of keys, so it covers them when shown; it
        // starts hidden for that reason.
        var refill = Image(bottom, "btn_key", art.Get("btn_green"), new Vector2(0f, 300f), new Vector2(420f, 124f), sliced: true);
        Button(refill);
        Image(refill.Transform, "img_video", art.Get("icon_video"), new Vector2(-150f, 6f), new Vector2(60f, 60f));
        Label(refill.Transform, "lbl_key", new Vector2(10f, 6f), new Vector2(220f, 80f), "+3 KEYS", 44, s_white);
        Image(refill.Transform, "img_key", art.Get("icon_key"), new Vector2(150f, 6f), new Vector2(76f, 76f));
        refill.Owner.SetActive(false);

        var no = Image(bottom, "img_no_thanks", art.Get("btn_grey"), new Vector2(0f, 170f), new Vector2(280f, 80f), sliced: true);
        Button(no);
        Label(no.Transform, "lbl_no", new Vector2(0f, 3f), new Vector2(260f, 60f), "No thanks", 32, s_white, bold: false);
        no.Owner.SetActive(false);

        // At height 240 it reaches from 185 to 295 and overlaps both the refill and the no-thanks
        // button, so it is meant to be shown without them.
        var thanks = Image(bottom, "btn_thanks", art.Get("btn_blue"), new Vector2(0f, 240f), new Vector2(360f, 110f), sliced: true);
        Button(thanks);
        Label(thanks.Transform, "lbl_thanks", new Vector2(0f, 4f), new Vector2(320f, 80f), "THANKS!", 46, s_white);
        thanks.Owner.SetActive(false);

        var back = Image(Group(root.Transform, "topLeft"), "back", art.Get("btn_round_blue"), new Vector2(70f, -60f), new Vector2(96f, 96f));
        Button(back);
        Image(back.Transform, "img_back", art.Get("icon_arrow_left"), new Vector2(0f, 3f), new Vector2(56f, 56f));

        GoldCounter(Group(root.Transform, "topRight"), art, withTime: false);
        // The counter must exist before this lookup. The grid's transform is the starting point
        // given here, the middle of all the chests.
        CoinFly(root, art, grid.Transform, root.Transform.Find("topRight/gold_bg/img_box")!);
        return root;
    }

    // A cell: the shut chest (the button), and the two results it may turn into, both hidden until it opens.
    private static void RewardCell(Transform row, int column, Sprites art)
    {
        // Columns 1 to 3 sit at -195, 0 and 195, and cells 176 wide leave 19 between them. Names
        // repeat in each row, so a cell is only identified together with its row.
        var cell = Image(row, "img_box" + column.ToString(CultureInfo.InvariantCulture), art.Get("panel_cell"), new Vector2((column - 2) * 195f, 0f), new Vector2(176f, 176f), sliced: true);
        var shut = Image(cell.Transform, "box01", art.Get("icon_chest"), new Vector2(0f, 4f), new Vector2(140f, 140f));
        // The chest is the button, not the cell behind it, so hiding "box01" also takes the button
        // away.
        Button(shut);

        // Both results use the same open chest at the same place and differ only in what lies on
        // it: a coin with its amount here, a shirt in "box03". Showing one of them is enough to
        // open the cell.
        var coins = Image(cell.Transform, "box02", art.Get("icon_chest_open"), new Vector2(0f, 14f), new Vector2(130f, 130f));
        Image(coins.Transform, "img_vedio", art.Get("icon_coin"), new Vector2(0f, 20f), new Vector2(60f, 60f));
        Label(coins.Transform, "txt_gold", new Vector2(0f, -62f), new Vector2(160f, 48f), "+0", 34, Of(Palette.GoldShade));
        coins.Owner.SetActive(false);

        var skin = Image(cell.Transform, "box03", art.Get("icon_chest_open"), new Vector2(0f, 14f), new Vector2(130f, 130f));
        Image(skin.Transform, "tool", art.Get("icon_shirt"), new Vector2(0f, 24f), new Vector2(70f, 70f), Of(Palette.Pink));
        skin.Owner.SetActive(false);
    }
}
