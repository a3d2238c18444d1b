using Engine;

namespace WindowSmokeHost;

// Where the overlay scene puts things and in which colours; the window test compiles this file too, so both read one table.
internal static class OverlayLayout
{
    public const float TopInset = 0.12f;
    public const float BottomInset = 0.05f;
    public const float SlideGap = 110f;
    public static readonly Colour Sky = Colour.FromBytes(140, 190, 240);
    public static readonly Colour TipColour = Colour.FromBytes(45, 35, 80);
    public static readonly Colour SlideColour = Colour.FromBytes(255, 138, 61);
    public static readonly Colour GuideColour = Colour.FromBytes(255, 213, 74);
    public static readonly Vector2 TipAt = new(0f, 250f);
    public static readonly Vector2 SlideEnd = new(150f, -60f);
    public static readonly Vector2 GuideAt = new(0f, -420f);
}
