using System.Globalization;
using ContentBuilder.Art;
using Engine;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The skin shop: the live role preview on a stage at the top, and below it a paged list of three pages of nine slots
// (the random page with its draw button, then the default pages with their four action buttons). The vertical layout
// and its row template are there too, switched off, for a shop that lists skins in rows.
public sealed partial class ShopPagesSource
{
    /// <summary>A slot's side: the 160-pixel portraits sit inside with a margin.</summary>
    public const float SlotSide = 188f;

    /// <summary>The preview camera's distance to the model holder, in page units.</summary>
    public const float PreviewDistance = 620f;

    /// <summary>The model holder's scale: a role about 1.9 units tall fills about two thirds of the preview.</summary>
    public const float PreviewScale = 128f;

    private static readonly Vector2 s_pageSize = new(700f, 800f);

    private static SceneObject SkinPage(Dictionary<string, Sprite> art, RenderTexture preview)
    {
        var root = PageRoot(Game.SkinView.VIEW_NAME);
        Backdrop(root.Transform, "bg", art["bg_page"], s_white);
        CornerGroups(root.Transform);

        var topRight = Group(root.Transform, "topRight");
        var pill = Picture(topRight, "gold_bg", art["panel_counter"], new Vector2(-24f, -40f), new Vector2(230f, 70f), sliced: true);
        pill.UiRect.AnchorMin = pill.UiRect.AnchorMax = pill.UiRect.Pivot = Vector2.One;
        Picture(pill.Transform, "img_box", art["icon_coin"], new Vector2(-100f, 2f), new Vector2(78f, 78f));
        Text(pill.Transform, "txt_gold", new Vector2(22f, 2f), new Vector2(160f, 60f), "0", 34, s_white);

        var topLeft = Group(root.Transform, "topLeft");
        var home = Image(topLeft, "btn_home", art["btn_round_blue"], new Vector2(70f, -75f), new Vector2(100f, 100f), s_white, UiImageType.Simple);
        Button(home);
        Picture(home.Transform, "img_home", art["icon_home"], new Vector2(0f, 4f), new Vector2(58f, 58f));

        var center = Group(root.Transform, "center");
        Picture(center, "img_background", art["fx_rays"], new Vector2(0f, 390f), new Vector2(900f, 900f), Of(Palette.Gold, 0.16f));
        PreviewCamera(center, preview);

        // The vertical layout: the preview beside a list of rows of nine; this game uses the horizontal one.
        var vertical = Node(center, "vertical", Vector2.Zero, new Vector2(700f, 1200f));
        var view = Node(vertical.Transform, "vertical_view", new Vector2(0f, 380f), new Vector2(420f, 420f));
        Raw(view.Transform, "vertical_raw", preview, Vector2.Zero, new Vector2(420f, 420f));
        var rows = ScrollList(vertical.Transform, "sv_vertical", "v_vertical", "c_vertical", new Vector2(0f, -250f), s_pageSize,
            RecyclingListAxis.Vertical, art["panel_cell"], new Colour(1f, 1f, 1f, 0f));
        rows.RegisterTemplate("skinItems", SkinRow(rows.Transform, art));
        vertical.Owner.SetActive(false);

        var horizontal = Node(center, "horizontal", Vector2.Zero, new Vector2(700f, 1200f));
        Stage(horizontal.Transform, art, preview);
        var pages = ScrollList(horizontal.Transform, "sv_horizontal", "v_horizontal", "c_horizontal", new Vector2(0f, -250f), s_pageSize,
            RecyclingListAxis.Horizontal, art["panel_cell"], new Colour(1f, 1f, 1f, 0f));
        pages.Paged = true;
        pages.RegisterTemplate("pagingRandom", PageItem(pages.Transform, art, preview, random: true));
        pages.RegisterTemplate("pagingDefault", PageItem(pages.Transform, art, preview, random: false));
        return root;
    }

    // The camera looks along +z at the holder, which stands the model's feet below the centre so the whole role shows.
    private static void PreviewCamera(Transform center, RenderTexture preview)
    {
        var obj = new SceneObject("vertical_camera");
        obj.Transform.SetParent(center, false);
        obj.Layer = center.Owner.Layer;
        var camera = obj.AddComponent<Camera>();
        camera.TargetTexture = preview;
        camera.CullingMask = Layers.GetMask("Preview");
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColour = Of(Palette.Sky.Lighter(0.55f));
        camera.FieldOfView = 30f;
        camera.NearClip = 10f;
        camera.FarClip = 4000f;
        var holder = new SceneObject("vertical_role");
        holder.Transform.SetParent(obj.Transform, false);
        holder.Layer = Layers.NameToLayer("Preview");
        holder.Transform.LocalPosition = new Vector3(0f, -0.95f * PreviewScale, PreviewDistance);
        holder.Transform.LocalScale = new Vector3(PreviewScale, PreviewScale, PreviewScale);
    }

    // The preview stage: a glowing card, the raw image of the preview, turned by dragging, and a title ribbon.
    private static void Stage(Transform horizontal, Dictionary<string, Sprite> art, RenderTexture preview)
    {
        var card = Picture(horizontal, "img_stage", art["panel_card"], new Vector2(0f, 350f), new Vector2(470f, 430f), sliced: true);
        var raw = Raw(card.Transform, "skin_raw", preview, new Vector2(0f, 14f), new Vector2(424f, 380f));
        raw.RaycastTarget = true;
        raw.Owner.AddComponent<QoRawImgRefObj>();
        var ribbon = Picture(card.Transform, "img_ribbon", art["panel_banner"], new Vector2(0f, -210f), new Vector2(320f, 84f), sliced: true);
        Text(ribbon.Transform, "txt_title", new Vector2(0f, 6f), new Vector2(280f, 60f), "SKINS", 38, s_white);
    }

    private static UiTextureImage Raw(Transform parent, string name, RenderTexture texture, Vector2 position, Vector2 size)
    {
        var raw = Node(parent, name, position, size).Owner.AddComponent<UiTextureImage>();
        raw.Texture = texture;
        // The target is square; the picture shows its middle at the rectangle's shape.
        var aspect = size.x / size.y;
        raw.UvRect = aspect < 1f ? new Rect((1f - aspect) / 2f, 0f, aspect, 1f) : new Rect(0f, (1f - (1f / aspect)) / 2f, 1f, 1f / aspect);
        raw.RaycastTarget = false;
        return raw;
    }

    // One page of the horizontal list: the card, its grid of nine slots, the buttons and (last, on top) the draw marker.
    private static SceneObject PageItem(Transform parent, Dictionary<string, Sprite> art, RenderTexture preview, bool random)
    {
        var page = Node(parent, random ? "pagingRandom" : "pagingDefault", Vector2.Zero, s_pageSize).Owner;
        var strip = Node(page.Transform, "random_view", new Vector2(0f, 420f), new Vector2(10f, 10f));
        var raw = Raw(strip.Transform, "random_raw", preview, Vector2.Zero, new Vector2(10f, 10f));
        raw.Colour = new Colour(1f, 1f, 1f, 0f);
        raw.Owner.AddComponent<QoRawImgRefObj>();
        Picture(page.Transform, "img_background", art["panel_card"], Vector2.Zero, new Vector2(660f, 780f), sliced: true);

        var grid = Node(page.Transform, random ? "randoms" : "selects", new Vector2(0f, 70f), new Vector2(3 * SlotSide + 40f, 3 * SlotSide + 40f)).Owner;
        var layout = grid.AddComponent<UiGridLayout>();
        layout.CellSize = new Vector2(SlotSide, SlotSide);
        layout.Spacing = new Vector2(20f, 20f);
        layout.Constraint = UiGridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.ChildAlignment = UiAnchor.MiddleCenter;
        for (var s = 1; s <= 9; s++)
            Slot(grid.Transform, (random ? "random" : "select") + s.ToString(CultureInfo.InvariantCulture), art, random);

        if (random)
        {
            var draw = Image(page.Transform, "btn_random", art["btn_orange"], new Vector2(0f, -318f), new Vector2(360f, 110f), s_white, UiImageType.Sliced);
            Button(draw);
            Picture(draw.Transform, "img_dice", art["icon_star"], new Vector2(-120f, 6f), new Vector2(60f, 60f));
            Text(draw.Transform, "Text", new Vector2(30f, 6f), new Vector2(240f, 70f), "RANDOM", 42, s_white);
        }
        else
        {
            ActionButton(page.Transform, "btn_addGold", art["btn_green"], art["icon_plus"], -240f, "GOLD", withText: true);
            ActionButton(page.Transform, "btn_adverUnlock", art["btn_blue"], art["icon_video"], -80f, "UNLOCK", withText: false);
            ActionButton(page.Transform, "btn_goldUnlock", art["btn_orange"], art["icon_coin"], 80f, "UNLOCK", withText: false);
            ActionButton(page.Transform, "btn_useSkin", art["btn_green"], art["icon_tick"], 240f, "USE", withText: false);
        }
        var marker = Picture(page.Transform, "img_random", art["frame_select"], Vector2.Zero, new Vector2(SlotSide + 18f, SlotSide + 18f), Of(Palette.Gold), sliced: true);
        marker.Owner.SetActive(false);
        return page;
    }

    private static void ActionButton(Transform page, string name, Sprite face, Sprite glyph, float x, string text, bool withText)
    {
        var button = Image(page, name, face, new Vector2(x, -318f), new Vector2(150f, 110f), s_white, UiImageType.Sliced);
        Button(button);
        Picture(button.Transform, "img_" + name[4..], glyph, new Vector2(0f, 18f), new Vector2(48f, 48f));
        Text(button.Transform, withText ? "Text" : "lbl_" + name[4..], new Vector2(0f, -26f), new Vector2(140f, 40f), text, 26, s_white);
    }

    // One slot: its background, the draw glow, the portrait, the lock veil, the in-use tick and the selection frame on top.
    private static UiImage Slot(Transform parent, string name, Dictionary<string, Sprite> art, bool random)
    {
        var hit = Image(parent, name, art["panel_cell"], Vector2.Zero, new Vector2(SlotSide, SlotSide), new Colour(1f, 1f, 1f, 0f), UiImageType.Simple);
        Button(hit);
        Picture(hit.Transform, "img_item_background", art["panel_cell"], Vector2.Zero, new Vector2(SlotSide, SlotSide), Of(Palette.LilacDeep), sliced: true);
        var glow = Picture(hit.Transform, "img_item_random", art["fx_glow"], Vector2.Zero, new Vector2(SlotSide, SlotSide), Of(Palette.Gold, random ? 0.45f : 0.25f));
        glow.Owner.SetActive(random);
        Picture(hit.Transform, "img_item_icon", art["shape_disc"], Vector2.Zero, new Vector2(160f, 160f), s_white);
        var veil = Picture(hit.Transform, "img_item_lock", art["panel_cell"], Vector2.Zero, new Vector2(166f, 166f), Of(Palette.Night, 0.55f), sliced: true);
        Picture(veil.Transform, "img_lock_icon", art["icon_lock"], Vector2.Zero, new Vector2(72f, 72f));
        var tick = Picture(hit.Transform, "img_item_tick", art["shape_disc"], new Vector2(62f, -62f), new Vector2(50f, 50f), Of(Palette.Go));
        Picture(tick.Transform, "img_tick_icon", art["icon_tick"], Vector2.Zero, new Vector2(34f, 34f));
        Picture(hit.Transform, "img_item_select", art["frame_select"], Vector2.Zero, new Vector2(SlotSide + 8f, SlotSide + 8f), Of(Palette.Accent), sliced: true);
        return hit;
    }

    // A row of the vertical layout: nine slots "skinItem1" to "skinItem9" in three lines.
    private static SceneObject SkinRow(Transform parent, Dictionary<string, Sprite> art)
    {
        var row = Node(parent, "skinItems", Vector2.Zero, new Vector2(700f, 3 * SlotSide + 60f)).Owner;
        var layout = row.AddComponent<UiGridLayout>();
        layout.CellSize = new Vector2(SlotSide, SlotSide);
        layout.Spacing = new Vector2(20f, 20f);
        layout.Constraint = UiGridConstraint.FixedColumnCount;
        layout.ConstraintCount = 3;
        layout.ChildAlignment = UiAnchor.MiddleCenter;
        for (var s = 1; s <= 9; s++)
            Slot(row.Transform, "skinItem" + s.ToString(CultureInfo.InvariantCulture), art, random: false);
        return row;
    }
}
