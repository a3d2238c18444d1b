using ContentBuilder.Art;
using Engine;
using Vek;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

/// <summary>
/// Adds the pages around the race: the level page ("level@levelview"), the failure page ("failed@failedview") and the
/// result page ("result@resultview"). Every element their screens bind is there, on the layer "UI", drawn from the
/// shared UI atlas in the one palette, with plain ASCII labels.
/// </summary>
[ContentOrder(2)]
public sealed partial class GamePagesSource : IContentSource
{
    /// <summary>The bundle of the level page (the code asks for "Level"; lookups are lower case).</summary>
    public const string LevelBundle = "level";

    /// <summary>The bundle of the failure page.</summary>
    public const string FailedBundle = "failed";

    /// <summary>The bundle of the result page.</summary>
    public const string ResultBundle = "result";

    /// <summary>The bundle of the home page.</summary>
    public const string LoginBundle = "login";

    /// <summary>The bundle of the replay offer.</summary>
    public const string ReplayBundle = "replay";

    /// <summary>The bundle of the chest-key page.</summary>
    public const string RewardBundle = "reward";

    /// <summary>The width of the level page's progress bar: the marker's 332-unit range runs across it.</summary>
    public const float BarWidth = HudArt.BarFillWidth;

    /// <summary>The local z angle the result page's pointer starts at; the page swings it to -40 and back.</summary>
    public const float PointerStart = 40f;

    /// <summary>The dial's five labels, left to right; they follow the pointer-angle table of the result page.</summary>
    public static IReadOnlyList<string> DialLabels { get; } = MultiplierDial.Sectors.Select(s => "x" + s.Multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    private static readonly Colour s_ink = Of(Palette.Ink);
    private static readonly Colour s_cream = Of(Palette.Cream);
    private static readonly Colour s_gold = Of(Palette.Gold);
    private static readonly Colour s_white = Colour.White;

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        AppSavedTypes.Register();
        if (!TryLoadSprites(build, out var art))
            return;

        build.AddTemplate(LevelBundle, "Assets/Res/UI/Level/levelView.template", LevelPage(build, art));
        build.Require("the level page", BuildInfo.MakeKey(Game.LevelView.AB_NAME, Game.LevelView.VIEW_NAME));

        build.AddTemplate(FailedBundle, "Assets/Res/UI/Failed/failedView.template", FailedPage(art));
        build.Require("the failure page", BuildInfo.MakeKey(Game.FailedView.AB_NAME, Game.FailedView.VIEW_NAME));

        var grey = build.AddMaterial(ResultBundle, "Assets/Res/UI/Result/ui_grey.material", new MaterialInfo(Shader.UiGreyName));
        build.Require("the result page", BuildInfo.MakeKey(Game.ResultView.AB_NAME, Game.ResultView.VIEW_NAME));
        build.AddTemplate(ResultBundle, "Assets/Res/UI/Result/resultView.template", ResultPage(art, grey));
        build.AddTemplate(ResultBundle, "Assets/Res/UI/Result/result2View.template", ResultVariantPage(art, grey, Game.Result2View.VIEW_NAME, dial: true));
        build.Require("the dial result page", BuildInfo.MakeKey(Game.ResultVariantView.AB_NAME, Game.Result2View.VIEW_NAME));
        build.AddTemplate(ResultBundle, "Assets/Res/UI/Result/result3View.template", ResultVariantPage(art, grey, Game.Result3View.VIEW_NAME, dial: false));
        build.Require("the count-down result page", BuildInfo.MakeKey(Game.ResultVariantView.AB_NAME, Game.Result3View.VIEW_NAME));

        build.AddTemplate(LoginBundle, "Assets/Res/UI/Login/loginView.template", LoginPage(art));
        build.Require("the home page", BuildInfo.MakeKey(Game.LoginView.AB_NAME, Game.LoginView.VIEW_NAME));

        var replayGrey = build.AddMaterial(ReplayBundle, "Assets/Res/UI/Replay/ui_grey.material", new MaterialInfo(Shader.UiGreyName));
        build.AddTemplate(ReplayBundle, "Assets/Res/UI/Replay/replayView.template", ReplayPage(art, replayGrey));
        build.Require("the replay offer", BuildInfo.MakeKey(Game.ReplayView.AB_NAME, Game.ReplayView.VIEW_NAME));

        var reward = RewardPage(art);
        if (RewardGridProblem(RewardBoxes(reward)) is { } problem)
            build.Fail("Assets/Res/UI/Reward/rewardView.template", problem);
        build.AddTemplate(RewardBundle, "Assets/Res/UI/Reward/rewardView.template", reward);
        build.Require("the chest-key page", BuildInfo.MakeKey(Game.RewardView.AB_NAME, Game.RewardView.VIEW_NAME));
    }

    private static bool TryLoadSprites(ContentBuild build, out Sprites art)
    {
        var key = ContentBuild.KeyOf(SpriteBundles.UiCommon, FrameworkPagesSource.UiAtlasPath);
        var missing = false;
        art = new Sprites(name =>
        {
            var sprite = build.Find<Sprite>(key + "#" + name);
            if (sprite is null && !missing)
            {
                missing = true;
                build.Fail(FrameworkPagesSource.UiAtlasPath, $"the game pages need the sprite '{name}' of the shared UI atlas; add it to UiSpriteSet.Atlas()");
            }
            return sprite!;
        });
        foreach (var name in Sprites.Used)
            art.Get(name);
        return !missing;
    }

    // Images are decoration unless a button says otherwise: only buttons catch the pointer.
    private static UiImage Image(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size, Colour? colour = null, bool sliced = false)
    {
        var image = PageParts.Image(parent, name, sprite, position, size, colour ?? s_white, sliced ? UiImageType.Sliced : UiImageType.Simple);
        image.RaycastTarget = false;
        return image;
    }

    // The gold counter every page shows in its top-right corner: a dark pill with the coin at its left end.
    private static void GoldCounter(Transform topRight, Sprites art, bool withTime)
    {
        var pill = Image(topRight, "gold_bg", art.Get("panel_counter"), new Vector2(-24f, -40f), new Vector2(230f, 70f), sliced: true);
        var rect = pill.UiRect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
        Image(pill.Transform, "img_box", art.Get("icon_coin"), new Vector2(-100f, 2f), new Vector2(78f, 78f));
        Label(pill.Transform, "txt_gold", new Vector2(22f, 2f), new Vector2(160f, 60f), "0", 34, s_white);
        if (withTime)
            Label(pill.Transform, "txt_time", new Vector2(0f, -62f), new Vector2(200f, 44f), "0", 28, s_white).Owner.SetActive(false);
    }

    // The atlas sprites by name; every name a page asks for is listed once, so a missing one fails the build early.
    private sealed class Sprites(Func<string, Sprite> find)
    {
        public static readonly string[] Used =
        [
            "panel_counter", "icon_coin", "bar_frame", "bar_fill", "marker_you", "marker_player", "badge_level",
            "icon_finish", "panel_theme", "panel_cell", "icon_hat", "icon_shirt", "icon_pants", "icon_shoe",
            "btn_round_blue", "btn_round_green", "btn_round_orange", "icon_gear", "icon_home", "icon_play", "panel_banner",
            "panel_banner_blue", "bg_page", "fx_rays", "fx_glow", "icon_star", "icon_star_empty", "btn_green",
            "btn_orange", "btn_blue", "icon_video", "icon_arrow_right", "panel_card", "dial_multiplier", "dial_pointer",
            "icon_crown", "badge_rank", "shape_disc", "mask_veil", "btn_grey", "icon_tick",
            "icon_key", "icon_key_spent", "icon_chest", "icon_chest_open", "shape_ring", "icon_arrow_left",
        ];

        private readonly Dictionary<string, Sprite> m_found = new(StringComparer.Ordinal);

        public Sprite Get(string name)
        {
            if (!m_found.TryGetValue(name, out var sprite))
            {
                sprite = find(name);
                m_found[name] = sprite;
            }
            return sprite;
        }
    }
}
