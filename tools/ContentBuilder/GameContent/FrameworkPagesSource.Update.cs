using ContentBuilder.Art;
using Engine;
using Vek;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The resource-update page: the indigo backdrop with a slow burst, the game's ribbon and finish flag, and low in the
// centre the bar with its percentage above it and a line saying what is going on below.
public sealed partial class FrameworkPagesSource
{
    /// <summary>The bundle of the update page (the code asks for "Update").</summary>
    public const string UpdateBundle = "update";

    /// <summary>The bar's inner width: the fill runs across it.</summary>
    public const float UpdateBarWidth = 520f;

    /// <summary>Where the bar's frame sits in the centre group, in design units.</summary>
    public static readonly Vector2 UpdateBarPosition = new(0f, -300f);

    public const string UpdateTitle = "BRIDGE RACE";
    public const string UpdateTip = "Updating game resources...";

    private static readonly string[] s_updateSprites = ["bg_page", "fx_rays", "fx_glow", "panel_banner", "shape_disc", "icon_finish", "bar_frame", "bar_fill", "icon_gear"];

    private static void AddUpdatePage(ContentBuild build)
    {
        if (AtlasSprites(build, s_updateSprites, UiAtlasPath, "the update page needs") is not { } art)
            return;
        build.AddTemplate(UpdateBundle, "Assets/Res/UI/Update/updateView.template", UpdatePage(art));
        build.Require("the resource-update page", BuildInfo.MakeKey(UpdateView.AB_NAME, UpdateView.VIEW_NAME));
    }

    private static SceneObject UpdatePage(Dictionary<string, Sprite> art)
    {
        var root = PageRoot(UpdateView.VIEW_NAME);
        var bg = Image(root.Transform, "bg", art["bg_page"], Vector2.Zero, Vector2.Zero, Colour.White, UiImageType.Simple);
        Stretch(bg.UiRect);
        // Past the screen's edges: a stretched sprite's outer texels blend towards the atlas padding.
        bg.UiRect.SizeDelta = new Vector2(240f, 240f);
        Decoration(Image(bg.Transform, "img_rays", art["fx_rays"], new Vector2(0f, 160f), new Vector2(1100f, 1100f), new Colour(s_gold.r, s_gold.g, s_gold.b, 0.25f), UiImageType.Simple));

        CornerGroups(root.Transform);

        var center = Group(root.Transform, "center");
        Decoration(Image(center, "img_glow", art["fx_glow"], new Vector2(0f, 120f), new Vector2(520f, 520f), new Colour(1f, 1f, 1f, 0.6f), UiImageType.Simple));
        var disc = Decoration(Image(center, "img_disc", art["shape_disc"], new Vector2(0f, 120f), new Vector2(300f, 300f), Colour.White, UiImageType.Simple));
        Decoration(Image(disc.Transform, "img_flag", art["icon_finish"], new Vector2(8f, 6f), new Vector2(190f, 190f), Colour.White, UiImageType.Simple));
        var ribbon = Decoration(Image(center, "img_title", art["panel_banner"], new Vector2(0f, 390f), new Vector2(600f, 130f), Colour.White));
        Label(ribbon.Transform, "txt_title", new Vector2(0f, 8f), new Vector2(520f, 90f), UpdateTitle, 56, Colour.White);

        // The bar: hidden until downloads start; the fill runs left to right, the percentage stands above its right end.
        var frame = Decoration(Image(center, "img_fr", art["bar_frame"], UpdateBarPosition, new Vector2(UpdateBarWidth + 16f, 44f), Colour.White));
        var fill = Decoration(Image(frame.Transform, "img_fr_light", art["bar_fill"], Vector2.Zero, new Vector2(UpdateBarWidth, 28f), Colour.White, UiImageType.Filled));
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        Decoration(Image(frame.Transform, "img_loading", art["icon_gear"], new Vector2(-(UpdateBarWidth / 2f) + 24f, 56f), new Vector2(52f, 52f), new Colour(s_gold.r, s_gold.g, s_gold.b, 1f), UiImageType.Simple));
        var percent = Label(frame.Transform, "txt_jd", new Vector2((UpdateBarWidth / 2f) - 60f, 56f), new Vector2(160f, 60f), "0%", 42, Colour.White);
        percent.Alignment = UiAnchor.MiddleRight;

        Label(center, "txt_tip", UpdateBarPosition + new Vector2(0f, -70f), new Vector2(600f, 50f), UpdateTip, 32, new Colour(1f, 1f, 1f, 0.85f), bold: false);
        return root;
    }

    // Art only: the backdrop alone takes the presses, so nothing under the page reacts while it updates.
    private static UiImage Decoration(UiImage image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
