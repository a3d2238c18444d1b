/*
 * Builds the level select page and the line template that its scrolling list repeats. SelectPage
 * lays out the backdrop, card and title, has LevelLine make one line of eight disc buttons, and
 * registers that line with the list under the mediator's template name. The list's item size and
 * the line's height both come from LinePitch, so lines follow each other without gaps or overlap.
 */
using ContentBuilder.Art;
using Engine;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The level select page: a card with the title band, a clipped list of numbered discs, eight to a line, and the back
// button. The line template sits beside the list (switched off) and is registered with it as "selectItem".
public sealed partial class ShopPagesSource
{
    /// <summary>Level buttons per line.</summary>
    public const int LevelsPerLine = 8;

    /// <summary>
    /// Serves as both the height of a line and the list's item size, so the two cannot drift apart.
    /// </summary>
    private const float LinePitch = 96f;
    /// <summary>
    /// Distance between disc centres. Discs are 66 wide, which leaves gaps of 6, and eight of them
    /// span 7 * 72 + 66 = 570 of the line's 580.
    /// </summary>
    private const float DiscPitch = 72f;

    private static SceneObject SelectPage(Dictionary<string, Sprite> art)
    {
        var root = PageRoot(Game.SelectView.VIEW_NAME);
        var bg = Backdrop(root.Transform, "bg", art["shape_box"], Of(Palette.Veil));
        bg.Type = UiImageType.Simple;
        CornerGroups(root.Transform);
        var center = Group(root.Transform, "center");

        Picture(center, "setting_box", art["panel_card"], new Vector2(0f, -30f), new Vector2(640f, 660f), sliced: true);
        var title = Picture(center, "img_title_setting", art["panel_banner"], new Vector2(0f, 310f), new Vector2(480f, 116f), sliced: true);
        Picture(title.Transform, "title_bg", art["fx_glow"], new Vector2(0f, 6f), new Vector2(420f, 90f), Of(Palette.Gold, 0.35f));
        Picture(title.Transform, "img_levels", art["icon_finish"], new Vector2(-150f, 8f), new Vector2(70f, 70f));
        Text(title.Transform, "txt_title", new Vector2(30f, 8f), new Vector2(300f, 80f), "LEVELS", 46, s_white);

        var levels = Picture(center, "levels_list", art["panel_cell"], new Vector2(0f, -40f), new Vector2(600f, 440f), Of(Palette.Lilac), sliced: true);
        // The line is made before the list because RegisterTemplate below needs the finished
        // object.
        var line = LevelLine(levels.Transform, art);
        var list = ScrollList(levels.Transform, "sv_scroll_view", "v_scroll_view", "c_scroll_view", Vector2.Zero, new Vector2(580f, 420f),
            RecyclingListAxis.Vertical, art["panel_cell"], new Colour(1f, 1f, 1f, 0f));
        // With the padding, four lines take 16 + 4 * 96 + 16 = 416, which just fits the list's
        // height of 420; further lines have to be scrolled to.
        list.ItemSize = LinePitch;
        list.PaddingStart = 16f;
        list.PaddingEnd = 16f;
        list.RegisterTemplate(Game.SelectMediator.ItemTemplate, line);

        Picture(center, "list_tab", art["panel_cell"], new Vector2(0f, -292f), new Vector2(520f, 12f), Of(Palette.LilacDeep), sliced: true);
        // The card's bottom edge is at -30 - 330 = -360 and this button's top at -365, so it
        // stands just below the card.
        var back = Image(center, "btn_back", art["btn_round_orange"], new Vector2(0f, -420f), new Vector2(110f, 110f), s_white, UiImageType.Simple);
        Button(back);
        Picture(back.Transform, "img_back", art["icon_arrow_left"], new Vector2(0f, 4f), new Vector2(60f, 60f));
        return root;
    }

    // One line: eight disc buttons, each with its background holding the number, the lock and the passed star in that order.
    private static SceneObject LevelLine(Transform parent, Dictionary<string, Sprite> art)
    {
        var line = Node(parent, "list", Vector2.Zero, new Vector2(580f, LinePitch)).Owner;
        // The line's own image is fully transparent and takes no touches, leaving presses to the
        // discs.
        line.AddComponent<UiImage>().Colour = new Colour(1f, 1f, 1f, 0f);
        line.GetComponent<UiImage>()!.RaycastTarget = false;
        for (var p = 0; p < LevelsPerLine; p++)
        {
            // Centres the discs on the line: p = 0 gives -3.5 * 72 = -252 and p = 7 gives 252.
            // Dividing by 2f matters, since integer division would turn 3.5 into 3 and shift the
            // whole line to the right.
            var x = (p - ((LevelsPerLine - 1) / 2f)) * DiscPitch;
            // The first disc has no number in its name and the next is "list_number2", up to
            // "list_number8", so code that finds discs by name must treat the first one
            // separately.
            var name = p == 0 ? "list_number" : "list_number" + (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var face = Image(line.Transform, name, art["btn_round_blue"], new Vector2(x, 0f), new Vector2(66f, 66f), s_white, UiImageType.Simple);
            Button(face);
            var grey = Picture(face.Transform, "gray_bg", art["shape_disc"], new Vector2(0f, 3f), new Vector2(50f, 50f), Of(Palette.Night, 0.18f));
            Text(grey.Transform, "number", new Vector2(0f, 0f), new Vector2(60f, 44f), (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30, s_white);
            Picture(grey.Transform, "img_lock", art["icon_lock"], Vector2.Zero, new Vector2(40f, 40f));
            Picture(grey.Transform, "list01", art["icon_star"], Vector2.Zero, new Vector2(46f, 46f));
        }
        return line;
    }
}
