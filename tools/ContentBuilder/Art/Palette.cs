namespace ContentBuilder.Art;

/// <summary>The one palette every generated sprite and material takes its colours from.</summary>
public static class Palette
{
    /// <summary>Deep indigo of the page backgrounds (bottom).</summary>
    public static readonly ArtColour Night = ArtColour.Hex(0x221A5C);

    /// <summary>Lighter indigo of the page backgrounds (top).</summary>
    public static readonly ArtColour Indigo = ArtColour.Hex(0x5B47C9);

    /// <summary>Cream of cards and panels.</summary>
    public static readonly ArtColour Cream = ArtColour.Hex(0xFFF6E6);

    /// <summary>Darker cream for card edges and insets.</summary>
    public static readonly ArtColour CreamEdge = ArtColour.Hex(0xEADBC2);

    /// <summary>Dark ink for text and outlines on light cards.</summary>
    public static readonly ArtColour Ink = ArtColour.Hex(0x2D2350);

    /// <summary>Muted lilac-grey for secondary text.</summary>
    public static readonly ArtColour Muted = ArtColour.Hex(0x8A7FA8);

    /// <summary>Orange accent.</summary>
    public static readonly ArtColour Accent = ArtColour.Hex(0xFF8A3D);

    /// <summary>Dark lip under orange faces.</summary>
    public static readonly ArtColour AccentEdge = ArtColour.Hex(0xD2601F);

    /// <summary>Coin gold.</summary>
    public static readonly ArtColour Gold = ArtColour.Hex(0xFFD54A);

    /// <summary>Coin rim gold.</summary>
    public static readonly ArtColour GoldDeep = ArtColour.Hex(0xE9A21F);

    /// <summary>Darkest gold for embossing.</summary>
    public static readonly ArtColour GoldShade = ArtColour.Hex(0xB8740F);

    /// <summary>Pale lilac of inner cells.</summary>
    public static readonly ArtColour Lilac = ArtColour.Hex(0xEFE6FF);

    /// <summary>Deeper lilac of tracks and cell edges.</summary>
    public static readonly ArtColour LilacDeep = ArtColour.Hex(0xDCCFF5);

    /// <summary>Green of the main action buttons.</summary>
    public static readonly ArtColour Go = ArtColour.Hex(0x35C46A);

    /// <summary>Lip under green faces.</summary>
    public static readonly ArtColour GoEdge = ArtColour.Hex(0x1F8C49);

    /// <summary>Blue of secondary buttons.</summary>
    public static readonly ArtColour Blue = ArtColour.Hex(0x3D8BFF);

    /// <summary>Lip under blue faces.</summary>
    public static readonly ArtColour BlueEdge = ArtColour.Hex(0x2460C2);

    /// <summary>Red of close buttons and warnings.</summary>
    public static readonly ArtColour Red = ArtColour.Hex(0xFF5C6C);

    /// <summary>Lip under red faces.</summary>
    public static readonly ArtColour RedEdge = ArtColour.Hex(0xC23445);

    /// <summary>Sky blue of gems.</summary>
    public static readonly ArtColour Sky = ArtColour.Hex(0x7FD8FF);

    /// <summary>Deep blue of gem facets.</summary>
    public static readonly ArtColour SkyDeep = ArtColour.Hex(0x2F9BE0);

    /// <summary>Grey of disabled faces.</summary>
    public static readonly ArtColour Grey = ArtColour.Hex(0xB7B1C9);

    /// <summary>Lip under grey faces.</summary>
    public static readonly ArtColour GreyEdge = ArtColour.Hex(0x8782A0);

    /// <summary>Pink of the lowest dial sector and soft highlights.</summary>
    public static readonly ArtColour Pink = ArtColour.Hex(0xFF7BAC);

    /// <summary>Purple of the middle dial sectors.</summary>
    public static readonly ArtColour Violet = ArtColour.Hex(0x9B6BFF);

    /// <summary>Wood brown of chests.</summary>
    public static readonly ArtColour Wood = ArtColour.Hex(0xB5683A);

    /// <summary>Dark wood of chest edges.</summary>
    public static readonly ArtColour WoodDeep = ArtColour.Hex(0x7D3F22);

    /// <summary>Drop shadow colour.</summary>
    public static readonly ArtColour Shadow = new(0.08f, 0.05f, 0.2f, 0.35f);

    /// <summary>Translucent dark for counters and toasts laid over the scene.</summary>
    public static readonly ArtColour Veil = new(0.07f, 0.05f, 0.18f, 0.55f);
}
