using Engine;

namespace WindowSmokeHost;

// Where the placement scene puts things, in world units before a camera 10 units back with a 60° field of view; the
// window test compiles this file too and maps world points to design units from the screen centre.
internal static class PlacementLayout
{
    public const float CameraDistance = 10f;
    public static readonly Colour Sky = Colour.FromBytes(140, 190, 240);
    public static readonly Colour Patch = Colour.FromBytes(60, 110, 220);
    public static readonly Colour Target = Colour.FromBytes(235, 60, 60);
    public static readonly Colour Flower = Colour.FromBytes(250, 210, 40);
    public static readonly Colour Reachable = Colour.FromBytes(40, 200, 90);
    public static readonly Colour Unreachable = Colour.FromBytes(230, 40, 150);

    /// <summary>The sphere patch's centre and radius; its top faces the camera.</summary>
    public static readonly Vector3 PatchCentre = new(0f, 3f, 0f);
    public const float PatchRadius = 1.2f;

    /// <summary>Where the target starts, off the patch, and the point on the patch's plane the pointer drags it to.</summary>
    public static readonly Vector3 TargetStart = new(-2.6f, 4.6f, 0f);
    public static readonly Vector3 DragTo = PatchCentre + new Vector3(0.5f, 0.4f, 0f);
    public const float TargetSize = 0.5f;

    /// <summary>The brush's stroke: a row of copies from one end to the other.</summary>
    public static readonly Vector3 StrokeFrom = new(-2.4f, 0.2f, 0f);
    public static readonly Vector3 StrokeTo = new(2.4f, 0.2f, 0f);
    public const float FlowerSize = 0.25f;

    /// <summary>The reachable shot on the left (45°) and the shot out of reach on the right (too slow).</summary>
    public static readonly Vector3 LeftLaunch = new(-3f, -3.5f, 0f);
    public static readonly Vector3 LeftTarget = new(-0.6f, -3.5f, 0f);
    public static readonly Vector3 RightLaunch = new(0.6f, -3.5f, 0f);
    public static readonly Vector3 RightTarget = new(3f, -3.5f, 0f);
    public const float SlowSpeed = 3f;

    /// <summary>A world point in the plane z = 0 as design units (750 x 1334) from the screen centre, y up.</summary>
    public static (float X, float Y) ToDesign(Vector3 world)
    {
        var halfHeight = MathF.Tan(MathF.PI / 6f) * CameraDistance;
        var halfWidth = halfHeight * 750f / 1334f;
        return (world.x / halfWidth * 375f, world.y / halfHeight * 667f);
    }
}
