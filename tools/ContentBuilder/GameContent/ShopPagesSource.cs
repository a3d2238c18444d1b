using ContentBuilder.Art;
using Engine;
using Vek;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

/// <summary>
/// Adds the pages no flow of the game opens yet: the level select page ("select@selectview"), the skin shop
/// ("skin@skinview", with its live role preview) and the sign-in calendar ("signin@signinview"), plus the 14 role models
/// of bundle "roles" the shop's preview shows. Runs after the shared UI atlas and the race's meshes.
/// </summary>
[ContentOrder(20)]
public sealed partial class ShopPagesSource : IContentSource
{
    /// <summary>The level select page's bundle (the code asks for "Select").</summary>
    public const string SelectBundle = "select";

    /// <summary>The skin shop's bundle.</summary>
    public const string SkinBundle = "skin";

    /// <summary>The sign-in page's bundle.</summary>
    public const string SigninBundle = "signin";

    /// <summary>The role models' bundle.</summary>
    public const string RolesBundle = "roles";

    /// <summary>The render target the preview camera draws into and the shop shows.</summary>
    public const string PreviewTexturePath = "Assets/Res/UI/Skin/role_preview.rendertexture";

    /// <summary>The preview target's side in pixels.</summary>
    public const int PreviewSide = 512;

    private static readonly Colour s_white = Colour.White;
    private static readonly Colour s_ink = Of(Palette.Ink);

    private static readonly string[] s_sprites =
    [
        "bg_page", "panel_card", "panel_cell", "panel_banner", "panel_banner_blue", "panel_counter", "btn_close",
        "btn_green", "btn_orange", "btn_blue", "btn_grey", "btn_round_blue", "btn_round_orange", "icon_home", "icon_coin",
        "icon_gem", "icon_lock", "icon_star", "icon_tick", "icon_video", "icon_plus", "icon_arrow_left", "icon_finish",
        "frame_select", "shape_disc", "shape_ring", "shape_box", "fx_glow", "fx_rays", "bar_frame", "badge_level", "icon_chest",
        "signin_day", "signin_day_special", "signin_taken", "signin_current",
    ];

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        AppSavedTypes.Register();
        // The next-day ring pulses by itself; the tween system registers this only once a game runs.
        SavedTypes.Register<TweenAnimation>();
        if (AtlasSprites(build, s_sprites, FrameworkPagesSource.UiAtlasPath, "the shop pages need") is not { } art)
            return;

        build.AddTemplate(SelectBundle, "Assets/Res/UI/Select/selectView.template", SelectPage(art));
        build.Require("the level select page", BuildInfo.MakeKey(Game.SelectView.AB_NAME, Game.SelectView.VIEW_NAME));

        RoleModels.Add(build, RolesBundle);
        var preview = build.AddRenderTexture(SkinBundle, PreviewTexturePath, PreviewSide, PreviewSide);
        build.AddTemplate(SkinBundle, "Assets/Res/UI/Skin/skinView.template", SkinPage(art, preview));
        build.Require("the skin shop", BuildInfo.MakeKey(Game.SkinView.AB_NAME, Game.SkinView.VIEW_NAME));

        build.AddTemplate(SigninBundle, "Assets/Res/UI/Signin/signinView.template", SigninPage(art));
        build.Require("the sign-in page", BuildInfo.MakeKey(Game.SigninView.AB_NAME, Game.SigninView.VIEW_NAME));
        FontCoverage.Report([.. ShownTexts, .. Enumerable.Range(1, 30).Select(d => "第" + d + "天")]);
    }

    /// <summary>The fixed texts the three pages show.</summary>
    public static IReadOnlyList<string> ShownTexts { get; } =
        ["LEVELS", "SKINS", "RANDOM", "GOLD", "UNLOCK", "USE", "DAILY REWARDS", "TAKE", "x2", "0", "day1", "+500"];

    // Decoration never catches the pointer; buttons and the page backdrop say otherwise.
    private static UiImage Picture(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size, Colour? colour = null, bool sliced = false)
    {
        var image = Image(parent, name, sprite, position, size, colour ?? s_white, sliced ? UiImageType.Sliced : UiImageType.Simple);
        image.RaycastTarget = false;
        return image;
    }

    private static UiText Text(Transform parent, string name, Vector2 position, Vector2 size, string text, int fontSize, Colour colour, bool bold = true)
    {
        return Label(parent, name, position, size, text, fontSize, colour, bold);
    }

    // A backdrop over the whole screen that takes the presses the pop-up must not pass to the race below.
    private static UiImage Backdrop(Transform root, string name, Sprite sprite, Colour colour)
    {
        var bg = Node(root, name, Vector2.Zero, Vector2.Zero).Owner.AddComponent<UiImage>();
        Stretch(bg.UiRect);
        bg.UiRect.SizeDelta = new Vector2(240f, 240f);
        bg.Sprite = sprite;
        bg.Colour = colour;
        bg.RaycastTarget = true;
        return bg;
    }

    // A scroll view with a clipped viewport ("v_…", an image) and a content rectangle ("c_…"), carrying the list.
    private static RecyclingList ScrollList(Transform parent, string name, string viewport, string content, Vector2 position, Vector2 size,
        RecyclingListAxis axis, Sprite viewportSprite, Colour viewportColour)
    {
        var rect = Node(parent, name, position, size);
        var scroll = rect.Owner.AddComponent<UiScrollView>();
        var view = Image(rect.Transform, viewport, viewportSprite, Vector2.Zero, Vector2.Zero, viewportColour);
        Stretch(view.UiRect);
        view.RaycastTarget = true;
        view.Owner.AddComponent<UiClip>();
        var inner = Node(view.Transform, content, Vector2.Zero, Vector2.Zero);
        scroll.Viewport = view.UiRect;
        scroll.Content = inner;
        var list = rect.Owner.AddComponent<RecyclingList>();
        list.Axis = axis;
        return list;
    }
}
