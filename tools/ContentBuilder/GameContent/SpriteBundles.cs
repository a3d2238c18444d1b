using ContentBuilder.Art;
using Engine;

namespace ContentBuilder.GameContent;

/// <summary>The names of the shipped sprite bundles and the conversion of generated sprites into the build's form.</summary>
public static class SpriteBundles
{
    /// <summary>The small atlas of plain white shapes ("alpha" among them) that pages tint.</summary>
    public const string Common = "common";

    /// <summary>The shared UI atlas: buttons, panels, icons, bar, dial and day tiles.</summary>
    public const string UiCommon = "res_uicommon";

    /// <summary>The currency pictures ("gold", "diamond") the sign-in page swaps in.</summary>
    public const string Textures = "textures";

    /// <summary>The skin shop's role photos.</summary>
    public const string Skins = "skins";

    /// <summary>The pivot, pixels per unit and border of a generated sprite.</summary>
    public static SpriteInfo InfoOf(DrawnSprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var b = sprite.Border;
        return new SpriteInfo(new Vector2(sprite.PivotX, sprite.PivotY), DrawnSprite.PixelsPerUnit, new Vector4(b.Left, b.Bottom, b.Right, b.Top));
    }

    /// <summary>The sprites as the atlas call takes them.</summary>
    public static IReadOnlyList<(string Name, byte[] Png, SpriteInfo Info)> ForAtlas(IEnumerable<DrawnSprite> sprites) =>
        sprites.Select(s => (s.Name, s.ToPng(), InfoOf(s))).ToList();
}
