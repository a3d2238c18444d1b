using Engine;

namespace WindowSmokeHost;

// Where the geometry scene puts things, shared with the window test: an orthographic camera looks straight down, so
// world x runs right and world z up the screen, OrthoSize world units from the centre to the top edge.
internal static class GeometryLayout
{
    public const float OrthoSize = 6f;
    public static readonly Colour Clear = Colour.FromBytes(20, 24, 48);

    // A tube along a curved path across the top.
    public static readonly Vector3[] TubePath = [new(-2.6f, 0f, 4.4f), new(-0.9f, 0f, 5.2f), new(0.9f, 0f, 3.6f), new(2.6f, 0f, 4.4f)];
    public const float TubeRadius = 0.35f;
    public static readonly Colour Tube = Colour.FromBytes(255, 140, 0);

    // A 20 × 20 grid in the middle, shaped by a sampled block under its right half, painted along z = 0.
    public const float GridWidth = 5f;
    public const float GridHeight = 4f;
    public static readonly Colour GridBase = Colour.FromBytes(30, 90, 100);
    public static readonly Colour Paint = Colour.FromBytes(255, 40, 180);
    public const float PaintFromX = -1.8f;
    public const float PaintToX = 1.8f;

    // Three seats along the bottom and the show point at the right.
    public static readonly Vector3 SeatsAt = new(-2.5f, 0f, -4.3f);
    public static readonly Vector3 SeatStep = new(1.1f, 0f, 0f);
    public static readonly Vector3 ShowAt = new(2.3f, 0f, -4.3f);
    public static readonly Colour[] Items = [Colour.FromBytes(0, 220, 230), Colour.FromBytes(250, 230, 0), Colour.FromBytes(120, 240, 60)];
}
