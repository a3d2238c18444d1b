/*
 * Pairs sprite names with the drawing calls that make them, in three separate lists. The art
 * classes decide how a sprite looks; what is fixed here is its name, its colours and, for some,
 * its size or state. Nothing is kept between calls: each call runs the drawing methods again and
 * returns a new list. The names are what other code looks sprites up by, so renaming one here
 * means changing its users as well.
 */
namespace ContentBuilder.Art;

/// <summary>The shipped sprite sets by bundle: the shared UI atlas, the common sprites and the currency textures.</summary>
public static class UiSpriteSet
{
    /// <summary>The common green action button the pages look up by name.</summary>
    public const string CommonButton = "btn_com_1009";

    /// <summary>The sprites of the shared UI atlas: buttons, panels, icons, bar, dial, markers, switches and day tiles.</summary>
    public static IReadOnlyList<DrawnSprite> Atlas()
    {
        // ContentBuild.AddAtlas refuses two names that differ only in case, names containing '/',
        // '\\', ':' or '#', and a set that does not fit 2048 x 2048 pixels at full size, so a list
        // meant for one atlas has to keep to those limits. The first two buttons are drawn with
        // the same colours under two names; recolour both to keep them alike.
        var sprites = new List<DrawnSprite>
        {
            ButtonArt.Rectangle(CommonButton, Palette.Go, Palette.GoEdge),
            ButtonArt.Rectangle("btn_green", Palette.Go, Palette.GoEdge),
            ButtonArt.Rectangle("btn_blue", Palette.Blue, Palette.BlueEdge),
            ButtonArt.Rectangle("btn_orange", Palette.Accent, Palette.AccentEdge),
            ButtonArt.Rectangle("btn_grey", Palette.Grey, Palette.GreyEdge),
            ButtonArt.Round("btn_round_green", Palette.Go, Palette.GoEdge),
            ButtonArt.Round("btn_round_blue", Palette.Blue, Palette.BlueEdge),
            ButtonArt.Round("btn_round_orange", Palette.Accent, Palette.AccentEdge),
            ButtonArt.Close("btn_close"),
            PanelArt.Card("panel_card"),
            PanelArt.Cell("panel_cell", Palette.Lilac, Palette.LilacDeep),
            PanelArt.Counter("panel_counter"),
            PanelArt.Toast("panel_toast"),
            PanelArt.Alert("panel_alert"),
            PanelArt.Banner("panel_banner", Palette.Accent, Palette.AccentEdge),
            PanelArt.Banner("panel_banner_blue", Palette.Blue, Palette.BlueEdge),
            PanelArt.Framed("panel_theme", Palette.Cream, Palette.Accent),
            PanelArt.SelectFrame("frame_select"),
            PanelArt.Veil("mask_veil"),
            CurrencyArt.Coin("icon_coin", 96),
            CurrencyArt.Diamond("icon_gem", 96),
            TreasureArt.Key("icon_key"),
            TreasureArt.Key("icon_key_spent", spent: true),
            TreasureArt.Chest("icon_chest", open: false),
            TreasureArt.Chest("icon_chest_open", open: true),
            TreasureArt.Lock("icon_lock"),
            TreasureArt.Star("icon_star"),
            TreasureArt.Star("icon_star_empty", empty: true),
            TreasureArt.Crown("icon_crown"),
            HudArt.BarFrame("bar_frame"),
            HudArt.BarFill("bar_fill"),
            HudArt.Marker("marker_you", Palette.Accent, Palette.AccentEdge),
            HudArt.Marker("marker_player", Palette.Blue, Palette.BlueEdge),
            HudArt.Switch("switch_on", on: true),
            HudArt.Switch("switch_off", on: false),
            HudArt.Badge("badge_level", Palette.Indigo),
            HudArt.Badge("badge_rank", Palette.Accent),
            HudArt.FinishFlag("icon_finish"),
            HudArt.Rays("fx_rays"),
            HudArt.Glow("fx_glow"),
            HudArt.Disc("shape_disc"),
            HudArt.Ring("shape_ring"),
            HudArt.RoundedBox("shape_box"),
            HudArt.Background("bg_page"),
            MultiplierDial.Dial("dial_multiplier"),
            MultiplierDial.Pointer("dial_pointer"),
            SigninArt.Day("signin_day"),
            SigninArt.SpecialDay("signin_day_special"),
            SigninArt.Taken("signin_taken"),
            SigninArt.Current("signin_current"),
        };
        // The glyphs bring their own names from GlyphArt, so a name added above must not clash
        // with one of those either. They come last, after the sprites listed by hand.
        sprites.AddRange(GlyphArt.All());
        return sprites;
    }

    /// <summary>The common bundle's sprites: the plain white "alpha" square.</summary>
    public static IReadOnlyList<DrawnSprite> Common() => [HudArt.WhiteSquare("alpha")];

    /// <summary>The currency textures the sign-in page swaps in: "gold" and "diamond".</summary>
    public static IReadOnlyList<DrawnSprite> Currencies() => [CurrencyArt.Coin("gold"), CurrencyArt.Diamond("diamond")];
}
