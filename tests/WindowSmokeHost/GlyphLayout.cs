using Engine;

namespace WindowSmokeHost;

// Where the glyph scene puts its labels; the window test compiles this file too. The canvas is not scaled, so boxes
// are screen pixels from the top-left.
internal static class GlyphLayout
{
    /// <summary>One of the sizes the face renders atlases at, so glyphs are drawn texel for pixel.</summary>
    public const int FontSize = 32;
    public const int Left = 40;
    public const int Width = 360;
    public const int Height = 60;

    /// <summary>The labels first show on this frame, once the window has its size; the test saves the screen then.</summary>
    public const int ShowFrame = 5;

    public static readonly Colour Paper = Colour.FromBytes(255, 250, 240);
    public static readonly Colour Ink = Colour.FromBytes(45, 35, 80);

    /// <summary>The labels in draw order with the top of each box: "Vibration" brings letters "Music" lacks.</summary>
    public static readonly (string Text, int Top)[] Labels = [("Music", 40), ("Vibration", 140), ("Music", 240)];
}
