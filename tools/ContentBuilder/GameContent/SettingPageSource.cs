/*
 * Builds the settings page as a tree of scene objects and adds it to the content build as a
 * template. Contribute registers the saved component types, fetches the sprites by name and hands
 * them to Page, which assembles the tree from the root down. Row and Switch make the three setting
 * lines, Anchor makes the placement nodes, and Icon makes the small square pictures. Nodes are
 * named by plain strings, and Page finds one of the nodes made by Switch by its name, so names and
 * build order both matter.
 */
using Engine;
using Game;
using Vek;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

/// <summary>The settings page ("setting@settingview"): a dim veil, a card with the music, sound and vibration switches,
/// the extra button and the title band with its close button. Sprites come from the shared UI atlas, so this runs after it.</summary>
[ContentOrder(1)]
public sealed class SettingPageSource : IContentSource
{
    /// <summary>The page's bundle (the code asks for "Setting").</summary>
    public const string Bundle = "setting";

    /// <summary>The page template's asset path.</summary>
    public const string TemplatePath = "Assets/Res/UI/Setting/settingView.template";

    /// <summary>The row labels, in row order.</summary>
    public static readonly IReadOnlyList<string> RowLabels = ["Music", "Sound", "Vibration"];

    /// <summary>The title on the band.</summary>
    public const string TitleText = "Settings";

    /// <summary>
    /// Each name that Page, Row and Switch look up in the art dictionary has to be listed here,
    /// because the dictionary indexer throws on a key it does not hold. A new picture on the page
    /// needs its name added here as well.
    /// </summary>
    private static readonly string[] s_sprites =
    [
        "mask_veil", "icon_close", "panel_card", "panel_cell", "panel_banner", "btn_close", "btn_round_blue", "icon_star", "icon_gear",
        "icon_music", "icon_sound", "icon_vibrate", "switch_on", "switch_off", "shape_disc", "bar_frame",
    ];

    /// <summary>
    /// Dark violet used for the row labels and for the cross on the music switch's off graphic.
    /// </summary>
    private static readonly Colour s_ink = Colour.FromBytes(0x2D, 0x23, 0x50);

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        // The veil carries QoUIStrench, a framework component that scene data only knows once registered.
        AppSavedTypes.Register();
        // A null result ends the step before anything is added or required, so the page is never
        // built from a missing sprite set.
        if (AtlasSprites(build, s_sprites, TemplatePath, "the settings page needs") is not { } art)
            return;
        build.AddTemplate(Bundle, TemplatePath, Page(art));
        // The key comes from the view's own constants, not from Bundle and TemplatePath, so a
        // rename on either side needs the matching change on the other.
        build.Require("the settings page", BuildInfo.MakeKey(SettingView.AB_NAME, SettingView.VIEW_NAME));
        // Passes the texts that the page draws; a new label has to be added to this list to be
        // included in the report.
        FontCoverage.Report([.. RowLabels, TitleText]);
    }

    private static SceneObject Page(Dictionary<string, Sprite> art)
    {
        var root = PageRoot(SettingView.VIEW_NAME);

        // The dim veil catches every touch behind the card and covers any screen shape.
        var bg = Image(root.Transform, "bg", art["mask_veil"], Vector2.Zero, new Vector2(GameApp.DefaultScreenWidth, GameApp.DefaultScreenHeight), VeilTint);
        bg.Owner.AddComponent<QoUIStrench>();

        // Anchors are fractions of the parent's size, from (0, 0) at the bottom left to (1, 1) at
        // the top right. The card and the title hang under center, so they keep to the middle at
        // any screen shape.
        Anchor(root.Transform, "top", new Vector2(0.5f, 1f));
        Anchor(root.Transform, "bottom", new Vector2(0.5f, 0f));
        Anchor(root.Transform, "left", new Vector2(0f, 0.5f));
        Anchor(root.Transform, "right", new Vector2(1f, 0.5f));
        Anchor(root.Transform, "topLeft", new Vector2(0f, 1f));
        Anchor(root.Transform, "topRight", new Vector2(1f, 1f));
        Anchor(root.Transform, "bottomLeft", new Vector2(0f, 0f));
        Anchor(root.Transform, "bottomRight", new Vector2(1f, 0f));
        var center = Anchor(root.Transform, "center", new Vector2(0.5f, 0.5f));

        // The card is 560 tall around y -20, so its top edge lies at 260; the title band, centred
        // at 270 under the same parent, straddles that edge.
        var box = Image(center.Transform, "setting_box", art["panel_card"], new Vector2(0f, -20f), new Vector2(580f, 560f), Colour.White);
        var list = Image(box.Transform, "set_list", art["panel_cell"], new Vector2(0f, 40f), new Vector2(520f, 380f), new Colour(1f, 1f, 1f, 0.35f));
        list.RaycastTarget = false;
        // The list spans y -150 to 230 inside the card, so this 8 high divider at -170 falls just
        // below it and above the extra button, whose top is at -177.
        var line = Image(box.Transform, "setting_line", art["bar_frame"], new Vector2(0f, -170f), new Vector2(480f, 8f), new Colour(0.8f, 0.7f, 0.9f, 1f));
        line.RaycastTarget = false;

        // Row leaves the disc and glyph out for this name, so they are added here under the music
        // row's own node names.
        var bgm = Row(list.Transform, "set_bgm", 0, art, RowLabels[0], art["icon_music"]);
        var iconBgm = Image(bgm.Transform, "img_bgm", art["shape_disc"], new Vector2(-200f, 0f), new Vector2(84f, 84f), Colour.FromBytes(0x7C, 0x5C, 0xD6));
        iconBgm.RaycastTarget = false;
        Icon(iconBgm.Transform, "img_sound", art["icon_music"], Vector2.Zero, 60f);
        var btnBgm = Switch(bgm.Transform, "btn_bgm", art);
        // Find depends on Switch having just created a child with exactly this name; if it is
        // renamed there, the result is null and the Icon call below fails.
        var off = btnBgm.Transform.Find("kg_ns")!;
        Icon(off, "img_yuan", art["shape_disc"], new Vector2(-34f, 0f), 44f);
        Icon(off, "img_off", art["icon_close"], new Vector2(24f, 0f), 30f, s_ink);

        var sound = Row(list.Transform, "set_sound", 1, art, RowLabels[1], art["icon_sound"]);
        Switch(sound.Transform, "btn_sound", art);
        var zd = Row(list.Transform, "set_zd", 2, art, RowLabels[2], art["icon_vibrate"]);
        Switch(zd.Transform, "btn_zd", art);

        // Simple draws the round art whole instead of slicing it, and the star on top ignores
        // touches so that a press there still reaches the button.
        var sestore = Image(box.Transform, "btn_sestore", art["btn_round_blue"], new Vector2(0f, -225f), new Vector2(96f, 96f), Colour.White, UiImageType.Simple);
        Button(sestore);
        Icon(sestore.Transform, "img_res", art["icon_star"], Vector2.Zero, 60f);

        var title = Image(center.Transform, "img_title_setting", art["panel_banner"], new Vector2(0f, 270f), new Vector2(460f, 110f), Colour.White);
        title.RaycastTarget = false;
        Icon(title.Transform, "img_set", art["icon_gear"], new Vector2(-150f, 6f), 64f);
        Label(title.Transform, "txt_title", new Vector2(30f, 6f), new Vector2(300f, 80f), TitleText, 44, Colour.White);
        // The band is 460 wide, so its right edge is at 230 and the button's centre at 250 hangs
        // slightly outside it.
        Button(Image(title.Transform, "btn_close", art["btn_close"], new Vector2(250f, 10f), new Vector2(84f, 84f), Colour.White, UiImageType.Simple));
        return root;
    }

    // One switch row: a lilac strip with its glyph and label; the switch goes on its right.
    private static UiImage Row(Transform list, string name, int index, Dictionary<string, Sprite> art, string text, Sprite glyph)
    {
        // Rows step down by 120 from the top: index 0 gives y 120, index 1 gives 0 and index 2
        // gives -120. At 104 high they leave gaps of 16 and reach from 172 to -172, inside the 380
        // high list; a fourth row would fall outside it.
        var row = Image(list, name, art["panel_cell"], new Vector2(0f, 120f - index * 120f), new Vector2(500f, 104f), Colour.White);
        row.RaycastTarget = false;
        // The music row is skipped because Page builds its disc with different node names; without
        // this test it would carry two discs in the same place.
        if (name != "set_bgm")
        {
            var disc = Image(row.Transform, "img_icon", art["shape_disc"], new Vector2(-200f, 0f), new Vector2(84f, 84f), Colour.FromBytes(0x7C, 0x5C, 0xD6));
            disc.RaycastTarget = false;
            Icon(disc.Transform, "img_glyph", glyph, Vector2.Zero, 60f);
        }
        Label(row.Transform, "txt_name", new Vector2(-40f, 0f), new Vector2(220f, 70f), text, 38, s_ink);
        return row;
    }

    // A switch button whose two children are its off ("kg_ns") and on ("kg_s") graphics; the mediator shows one.
    private static UiImage Switch(Transform row, string name, Dictionary<string, Sprite> art)
    {
        // Alpha 0 hides the button's own image, so only the two child graphics are seen while this
        // node remains the one to press.
        var hit = Image(row, name, art["switch_off"], new Vector2(160f, 0f), new Vector2(140f, 72f), new Colour(1f, 1f, 1f, 0f), UiImageType.Simple);
        Button(hit);
        // Both graphics cover the same 140 x 72 area as the button and ignore touches, so the
        // press lands on the parent whichever of them is showing.
        var off = Image(hit.Transform, "kg_ns", art["switch_off"], Vector2.Zero, new Vector2(140f, 72f), Colour.White);
        off.Type = UiImageType.Simple;
        off.RaycastTarget = false;
        var on = Image(hit.Transform, "kg_s", art["switch_on"], Vector2.Zero, new Vector2(140f, 72f), Colour.White);
        on.Type = UiImageType.Simple;
        on.RaycastTarget = false;
        return hit;
    }

    /// <summary>
    /// Makes a node of zero size whose minimum and maximum anchors coincide, which pins it to one
    /// point of the parent instead of stretching it.
    /// </summary>
    private static UiRect Anchor(Transform parent, string name, Vector2 anchor)
    {
        var rect = Node(parent, name, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        return rect;
    }

    /// <summary>
    /// Adds a square picture that takes no touches, so it can lie on a button without blocking it.
    /// A null colour becomes white.
    /// </summary>
    private static void Icon(Transform parent, string name, Sprite sprite, Vector2 position, float size, Colour? colour = null)
    {
        var image = Image(parent, name, sprite, position, new Vector2(size, size), colour ?? Colour.White);
        image.Type = UiImageType.Simple;
        image.RaycastTarget = false;
    }
}
