namespace ContentBuilder.Art;

/// <summary>The coloured materials of the 3D scene, in the same palette as the UI: course, racers, outfits, bridge, props, catwalk.</summary>
public static class MaterialPalette
{
    /// <summary>Every material: its name, colour, whether it ignores lighting, and whether it is see-through.</summary>
    public static IReadOnlyList<MaterialColour> All { get; } =
    [
        new("course_platform", Palette.Cream),
        new("course_platform_side", Palette.Indigo.Lighter(0.15f)),
        new("course_edge", Palette.Accent),
        new("course_start", Palette.Go),
        new("course_finish", Palette.Gold),
        new("course_wall", Palette.LilacDeep),
        new("course_water", Palette.SkyDeep.Darker(0.1f)),
        new("racer_skin", ArtColour.Hex(0xFFD3B0)),
        new("racer_hair", ArtColour.Hex(0x3A2A33)),
        new("racer_player", Palette.Accent),
        new("racer_other1", Palette.Blue),
        new("racer_other2", Palette.Go),
        new("racer_other3", Palette.Violet),
        new("racer_pants", Palette.Ink.Lighter(0.15f)),
        new("racer_shoes", ArtColour.White),
        new("outfit_sporty", Palette.Red),
        new("outfit_party", Palette.Pink),
        new("outfit_beach", Palette.Sky),
        new("outfit_winter", ArtColour.Hex(0xE6F1FF)),
        new("outfit_street", ArtColour.Hex(0x5C6F99)),
        new("outfit_fairy", Palette.Gold.Lighter(0.3f)),
        new("bridge_plank", Palette.Wood),
        new("bridge_rope", Palette.WoodDeep),
        new("bridge_preview", ArtColour.White.WithAlpha(0.45f), Transparent: true),
        new("bridge_flash", Palette.Red),
        new("prop_coin", Palette.Gold),
        new("prop_fly", Palette.Sky),
        new("prop_obstacle", Palette.Red),
        new("prop_arrow", Palette.Accent),
        new("prop_sign", Palette.Cream),
        new("catwalk_stage", Palette.Night.Lighter(0.2f)),
        new("catwalk_carpet", Palette.Pink.Darker(0.1f)),
        new("catwalk_backdrop", Palette.Indigo),
        new("catwalk_light", Palette.Gold.Lighter(0.4f), Unlit: true),
    ];
}
