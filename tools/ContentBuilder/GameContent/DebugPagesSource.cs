/*
 * Builds two debug pages as object trees in code and adds each to the content build as a template
 * in its own bundle. Contribute fetches the sprites first, then passes them by name to Panel and
 * Editor. Both start from the same Frame, hang their controls from the centre node it returns and
 * give back the root. Row, FieldRow, Field and Decor combine the basic parts imported from
 * PageParts. The trees hold layout and starting state; no click handlers are attached here.
 */
using Engine;
using Game;
using Vek;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

/// <summary>The two debug pages: the game-master panel ("gamemanager@gamemanagerview": gold, diamond and level fields, the
/// ad switch, the add and jump buttons) and the saved-keys editor ("keystore@keystoreview": a framed list whose row
/// template "keyStoreItem" rides switched off inside it, and a back button). Sprites come from the shared UI atlas.</summary>
[ContentOrder(2)]
public sealed class DebugPagesSource : IContentSource
{
    /// <summary>
    /// The template is added under this name, but the required key is made from
    /// GameManagerView.AB_NAME, so both have to name the same bundle. The same holds for
    /// KeyStoreBundle and KeyStoreView.AB_NAME.
    /// </summary>
    public const string GameManagerBundle = "gamemanager";
    public const string KeyStoreBundle = "keystore";
    public const string PanelTitle = "Game Master";
    public const string EditorTitle = "Saved Keys";

    /// <summary>The row labels of the panel, top to bottom.</summary>
    public static readonly IReadOnlyList<string> RowLabels = ["Gold", "Diamond", "Level", "Ads"];

    /// <summary>
    /// The names Contribute asks the atlas for. The builders index the resulting dictionary with
    /// these same strings, and a missing key throws, so a sprite newly used below must be listed
    /// here too.
    /// </summary>
    private static readonly string[] s_sprites =
    [
        "mask_veil", "panel_card", "panel_cell", "panel_banner", "btn_close", "btn_green", "btn_blue", "icon_coin", "icon_gem",
        "badge_level", "switch_on", "switch_off", "shape_disc", "icon_close", "icon_gear", "bar_frame",
    ];

    /// <summary>
    /// Dark ink for labels and typed text, a pale face for input fields, and a muted tone for their
    /// placeholders.
    /// </summary>
    private static readonly Colour s_ink = Colour.FromBytes(0x2D, 0x23, 0x50);
    private static readonly Colour s_field = Colour.FromBytes(0xF3, 0xEE, 0xFF);
    private static readonly Colour s_hint = Colour.FromBytes(0x8A, 0x7F, 0xA8);

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        AppSavedTypes.Register();
        // Without the sprites neither page can be built, so a null result ends the method before
        // any template, requirement or font check.
        if (AtlasSprites(build, s_sprites, FrameworkPagesSource.UiAtlasPath, "the debug pages need") is not { } art)
            return;
        build.AddTemplate(GameManagerBundle, "Assets/Res/UI/GameManager/gameManagerView.template", Panel(art));
        build.Require("the game-master panel", BuildInfo.MakeKey(GameManagerView.AB_NAME, GameManagerView.VIEW_NAME));
        build.AddTemplate(KeyStoreBundle, "Assets/Res/UI/KeyStore/keyStoreView.template", Editor(art));
        build.Require("the saved-keys editor", BuildInfo.MakeKey(KeyStoreView.AB_NAME, KeyStoreView.VIEW_NAME));
        // The button texts are literals repeated from the builders, so new wording has to be added
        // here by hand to be checked against the font.
        FontCoverage.Report([.. RowLabels, PanelTitle, EditorTitle, "ADD", "GO TO LEVEL", "BACK", "SAVE", "AD", "0"]);
    }

    /// <summary>
    /// Hangs the box from the centre node, the four rows from the list inside the box, and the
    /// title from the centre node beside the box. Rows 0 to 2 hold input fields; row 3 is put
    /// together here because it carries a switch instead.
    /// </summary>
    private static SceneObject Panel(Dictionary<string, Sprite> art)
    {
        var root = PageRoot(GameManagerView.VIEW_NAME);
        var center = Frame(root, art);
        var box = Image(center.Transform, "setting_box", art["panel_card"], new Vector2(0f, -30f), new Vector2(600f, 700f), Colour.White);
        // The list spans y -170 to 310 inside a box reaching from -350 to 350, which leaves the
        // lower part for the line at -185 and the two buttons at -260.
        var list = Image(box.Transform, "set_list", art["panel_cell"], new Vector2(0f, 70f), new Vector2(540f, 480f), new Colour(1f, 1f, 1f, 0.35f));
        list.RaycastTarget = false;
        var line = Image(box.Transform, "setting_line", art["bar_frame"], new Vector2(0f, -185f), new Vector2(500f, 8f), new Colour(0.8f, 0.7f, 0.9f, 1f));
        line.RaycastTarget = false;

        FieldRow(list.Transform, "set_coins", 0, art["icon_coin"], "InputFieldCoins", "0", art, withHolderImage: true);
        FieldRow(list.Transform, "set_diamond", 1, art["icon_gem"], "InputFieldDiamond", "0", art);
        FieldRow(list.Transform, "set_level", 2, art["badge_level"], "InputFieldLevel", "1", art);
        var ad = Row(list.Transform, "set_ad", 3, art["shape_disc"], art, RowLabels[3]);
        // Relies on Row having made a child called "img_icon" with an image on it; renaming it
        // there makes this lookup fail. The plain disc is tinted and lettered "AD" to serve as the
        // row's icon.
        var adIcon = ad.Transform.Find("img_icon")!.Owner.GetComponent<UiImage>()!;
        adIcon.Colour = Colour.FromBytes(0x7C, 0x5C, 0xD6);
        Label(adIcon.Transform, "txt_ad", new Vector2(0f, 2f), new Vector2(64f, 50f), "AD", 28, Colour.White);
        // A fully transparent image that gives the button its area. The two faces inside have the
        // same 140 by 72 size and turn off their raycast target, so presses go to this one.
        var sw = Image(ad.Transform, "btn_ad", art["switch_off"], new Vector2(160f, 0f), new Vector2(140f, 72f), new Colour(1f, 1f, 1f, 0f), UiImageType.Simple);
        Button(sw);
        var off = Image(sw.Transform, "kg_ns", art["switch_off"], Vector2.Zero, new Vector2(140f, 72f), Colour.White, UiImageType.Simple);
        off.RaycastTarget = false;
        Decor(off.Transform, "img_yuan", art["shape_disc"], new Vector2(-34f, 0f), 44f, Colour.White);
        Decor(off.Transform, "img_off", art["icon_close"], new Vector2(24f, 0f), 30f, s_ink);
        // Both faces lie at the same place and neither is switched off here, so the template does
        // not itself decide which state the switch shows.
        var on = Image(sw.Transform, "kg_s", art["switch_on"], Vector2.Zero, new Vector2(140f, 72f), Colour.White, UiImageType.Simple);
        on.RaycastTarget = false;

        var add = Image(box.Transform, "btn_account_up", art["btn_green"], new Vector2(-140f, -260f), new Vector2(230f, 96f), Colour.White);
        Button(add);
        Label(add.Transform, "Text", new Vector2(0f, 4f), new Vector2(210f, 70f), "ADD", 38, Colour.White);
        var go = Image(box.Transform, "btn_level_up", art["btn_blue"], new Vector2(140f, -260f), new Vector2(230f, 96f), Colour.White);
        Button(go);
        Label(go.Transform, "Text", new Vector2(0f, 4f), new Vector2(220f, 70f), "GO TO LEVEL", 28, Colour.White);

        // The box's top edge is at y 320 (centre -30 plus half of 700), so the 110-high banner at
        // 330 straddles it, from 275 to 385.
        Title(center.Transform, art, PanelTitle, withClose: true);
        return root;
    }

    /// <summary>
    /// Nests the scroll node, viewport and content inside the framed card, then adds the row
    /// template and the back button. No key rows are created here, only the template for them.
    /// </summary>
    private static SceneObject Editor(Dictionary<string, Sprite> art)
    {
        var root = PageRoot(KeyStoreView.VIEW_NAME);
        var center = Frame(root, art);
        var frame = Image(center.Transform, "list_frame", art["panel_card"], Vector2.Zero, new Vector2(640f, 900f), Colour.White);
        Label(frame.Transform, "lbl_title", new Vector2(0f, 390f), new Vector2(560f, 80f), EditorTitle, 46, s_ink);

        var scroll = Node(frame.Transform, "sv_key_store", new Vector2(0f, 10f), new Vector2(580f, 640f));
        var viewport = Image(scroll.Transform, "v_key_store", art["panel_cell"], Vector2.Zero, new Vector2(580f, 640f), new Colour(1f, 1f, 1f, 0.35f));
        Stretch(viewport.UiRect);
        viewport.Owner.AddComponent<UiClip>();
        // The content starts with no height because the template holds no list rows yet.
        var content = Node(viewport.Transform, "c_key_store", Vector2.Zero, new Vector2(580f, 0f));
        var view = scroll.Owner.AddComponent<UiScrollView>();
        // The scroll view is told its viewport and content explicitly, and moves vertically only.
        view.Viewport = viewport.UiRect;
        view.Content = content;
        view.Horizontal = false;
        view.Vertical = true;
        var list = scroll.Owner.AddComponent<RecyclingList>();
        // The item size is set apart from the row template, which KeyRow makes 100 high; changing
        // the height there does not change this value.
        list.ItemSize = 110f;
        list.Spacing = 10f;
        list.PaddingStart = 10f;
        // The template row hangs from the scroll node, not from the content, so it is not one of
        // the listed rows. It is switched off because it would otherwise show as a stray row
        // reading "key".
        var item = KeyRow(scroll.Transform, art);
        item.SetActive(false);

        var back = Image(frame.Transform, "btn_back", art["btn_blue"], new Vector2(0f, -380f), new Vector2(240f, 96f), Colour.White);
        Button(back);
        Label(back.Transform, "txt_back", new Vector2(0f, 4f), new Vector2(220f, 70f), "BACK", 38, Colour.White);
        return root;
    }

    // One editor row: the key's label, an editable value field and a save button.
    private static SceneObject KeyRow(Transform parent, Dictionary<string, Sprite> art)
    {
        // The name comes from KeyStoreItem's own constant, so the template and the code using that
        // constant cannot drift apart.
        var row = Image(parent, KeyStoreItem.TemplateName, art["panel_cell"], Vector2.Zero, new Vector2(560f, 100f), Colour.White);
        row.RaycastTarget = false;
        var label = Label(row.Transform, "lbl_name", new Vector2(-180f, 0f), new Vector2(180f, 60f), "key", 30, s_ink);
        label.Alignment = UiAnchor.MiddleLeft;
        // The three parts share a row reaching from x -280 to 280: the label covers -270 to -90,
        // this field -70 to 150 and the button 150 to 270. Field and button touch at 150, so
        // widening either one makes them overlap.
        Field(row.Transform, "ipt_value", new Vector2(40f, 0f), new Vector2(220f, 70f), "", art);
        var save = Image(row.Transform, "btn_change", art["btn_green"], new Vector2(210f, 0f), new Vector2(120f, 76f), Colour.White);
        Button(save);
        Label(save.Transform, "txt_save", new Vector2(0f, 3f), new Vector2(110f, 56f), "SAVE", 28, Colour.White);
        return row.Owner;
    }

    /// <summary>
    /// Adds the parts both pages share: the veil, eight empty edge and corner nodes, and the centre
    /// node. Only the centre is returned, since the pages place their content there.
    /// </summary>
    private static UiRect Frame(SceneObject root, Dictionary<string, Sprite> art)
    {
        // The veil starts at the default screen size.
        var bg = Image(root.Transform, "bg", art["mask_veil"], Vector2.Zero, new Vector2(GameApp.DefaultScreenWidth, GameApp.DefaultScreenHeight), VeilTint);
        bg.Owner.AddComponent<QoUIStrench>();
        (string Name, Vector2 Anchor)[] corners =
        [
            ("top", new Vector2(0.5f, 1f)), ("bottom", new Vector2(0.5f, 0f)), ("left", new Vector2(0f, 0.5f)), ("right", new Vector2(1f, 0.5f)),
            ("topLeft", new Vector2(0f, 1f)), ("topRight", Vector2.One), ("bottomLeft", Vector2.Zero), ("bottomRight", new Vector2(1f, 0f)),
        ];
        foreach (var (name, anchor) in corners)
        {
            var rect = Node(root.Transform, name, Vector2.Zero, Vector2.Zero);
            // Equal minimum and maximum anchors pin the zero-size node to one point of its parent
            // instead of stretching it; (0.5, 1) is the middle of the top edge.
            rect.AnchorMin = rect.AnchorMax = anchor;
        }
        return Node(root.Transform, "center", Vector2.Zero, Vector2.Zero);
    }

    private static void Title(Transform center, Dictionary<string, Sprite> art, string text, bool withClose)
    {
        var title = Image(center, "img_title_setting", art["panel_banner"], new Vector2(0f, 330f), new Vector2(480f, 110f), Colour.White);
        title.RaycastTarget = false;
        Decor(title.Transform, "img_set", art["icon_gear"], new Vector2(-170f, 6f), 64f, Colour.White);
        Label(title.Transform, "txt_title", new Vector2(30f, 6f), new Vector2(320f, 80f), text, 42, Colour.White);
        // The banner is 480 wide, so its right edge is at x 240; the 84-wide button centred at 260
        // hangs over that edge, from 218 to 302.
        if (withClose)
            Button(Image(title.Transform, "btn_close", art["btn_close"], new Vector2(260f, 10f), new Vector2(84f, 84f), Colour.White, UiImageType.Simple));
    }

    /// <summary>
    /// Makes the part the rows have in common, a cell with icon and label, and returns its image so
    /// the caller can hang a control on the right.
    /// </summary>
    private static UiImage Row(Transform list, string name, int index, Sprite glyph, Dictionary<string, Sprite> art, string text)
    {
        // Rows step down by 118 from y 180, giving 180, 62, -56 and -174. Being 104 high, they
        // leave gaps of 14 and stay within the 480-high list, from 232 down to -226; a fifth row
        // would not fit.
        var row = Image(list, name, art["panel_cell"], new Vector2(0f, 180f - index * 118f), new Vector2(510f, 104f), Colour.White);
        row.RaycastTarget = false;
        Decor(row.Transform, "img_icon", glyph, new Vector2(-200f, 0f), 70f, Colour.White);
        var label = Label(row.Transform, "txt_name", new Vector2(-80f, 0f), new Vector2(160f, 60f), text, 28, s_ink);
        label.Alignment = UiAnchor.MiddleLeft;
        return row;
    }

    // A field row: its holder "btn_bgm" (a button with no handler) carries the input field.
    private static void FieldRow(Transform list, string name, int index, Sprite glyph, string field, string hint, Dictionary<string, Sprite> art, bool withHolderImage = false)
    {
        // The index sets both the row's place and its label, so the order of RowLabels has to
        // follow the indexes used in Panel.
        var row = Row(list, name, index, glyph, art, RowLabels[index]);
        // The disc shares the icon's centre and is 84 wide against 70, so a faint rim of 7 shows
        // around it.
        if (withHolderImage)
            Decor(row.Transform, "img_bgm", art["shape_disc"], new Vector2(-200f, 0f), 84f, new Colour(1f, 1f, 1f, 0.25f));
        // The holder is transparent and slightly larger than the field, 230 by 76 against 220 by
        // 70, so what is seen is the field's own face.
        var holder = Image(row.Transform, "btn_bgm", art["panel_cell"], new Vector2(120f, 0f), new Vector2(230f, 76f), new Colour(1f, 1f, 1f, 0f));
        Button(holder);
        Field(holder.Transform, field, Vector2.Zero, new Vector2(220f, 70f), hint, art);
    }

    /// <summary>
    /// Builds an input field from a face and two labels over the same area, one for the hint and
    /// one for typed text. The hint is a placeholder, not a value: the "0" in the gold row leaves
    /// the field's text empty.
    /// </summary>
    private static UiInputField Field(Transform parent, string name, Vector2 position, Vector2 size, string hint, Dictionary<string, Sprite> art)
    {
        var face = Image(parent, name, art["panel_cell"], position, size, s_field);
        // The face has to receive pointer hits, unlike the decorative images, for the field to be
        // picked.
        face.RaycastTarget = true;
        var input = face.Owner.AddComponent<UiInputField>();
        input.TargetGraphic = face;
        // The inset is the total for both sides: a 220 by 70 field gets labels of 204 by 62, with
        // 8 free at each side and 4 above and below.
        var placeholder = Label(face.Transform, "Placeholder", Vector2.Zero, size - new Vector2(16f, 8f), hint, 30, s_hint, bold: false);
        var text = Label(face.Transform, "Text", Vector2.Zero, size - new Vector2(16f, 8f), "", 30, s_ink);
        input.TextComponent = text;
        input.Placeholder = placeholder;
        return input;
    }

    /// <summary>
    /// Places a square picture that takes no pointer hits, so an icon lying over a button or switch
    /// does not block it.
    /// </summary>
    private static void Decor(Transform parent, string name, Sprite sprite, Vector2 position, float size, Colour colour)
    {
        var image = Image(parent, name, sprite, position, new Vector2(size, size), colour, UiImageType.Simple);
        image.RaycastTarget = false;
    }
}
