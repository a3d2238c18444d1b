using Engine;

namespace WindowSmokeHost;

// Where the soft-body scene puts things, in world units before a camera 10 units back with a 60° field of view; the
// window test compiles this file too and maps world points to design units from the screen centre.
internal static class SoftBodyLayout
{
    public const float CameraDistance = 10f;
    public static readonly Colour Sky = Colour.FromBytes(140, 190, 240);
    public static readonly Colour Legs = Colour.FromBytes(40, 200, 90);
    public static readonly Colour Torso = Colour.FromBytes(230, 50, 50);
    public static readonly Colour Hat = Colour.FromBytes(50, 90, 230);
    public static readonly Colour Ball = Colour.FromBytes(255, 160, 40);
    public static readonly Colour Jelly = Colour.FromBytes(170, 60, 200);

    /// <summary>The centres of the character's three parts, bottom to top, each 1.6 wide and 1 high.</summary>
    public static readonly Vector3[] PartCentres = [new(0f, 1.5f, 0f), new(0f, 2.5f, 0f), new(0f, 3.5f, 0f)];

    public static readonly Vector3 BallCentre = new(-1.6f, -2f, 0f);
    public const float BallRadius = 1f;

    /// <summary>The world point the dent is pushed from, just right of the ball.</summary>
    public static readonly Vector3 DentFrom = new(-0.5f, -2f, 0f);

    public static readonly Vector3 JellyCentre = new(1.6f, -2.2f, 0f);
    public const float JellySize = 1.4f;

    /// <summary>A world point in the plane z = 0 as design units (750 x 1334) from the screen centre, y up.</summary>
    public static (float X, float Y) ToDesign(Vector3 world)
    {
        var halfHeight = MathF.Tan(MathF.PI / 6f) * CameraDistance;
        var halfWidth = halfHeight * 750f / 1334f;
        return (world.x / halfWidth * 375f, world.y / halfHeight * 667f);
    }
}
