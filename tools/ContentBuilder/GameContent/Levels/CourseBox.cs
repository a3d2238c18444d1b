using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>An upright, axis-aligned box of the course: its centre and full size in world units.</summary>
public readonly record struct CourseBox(Vector3 Centre, Vector3 Size)
{
    /// <summary>Horizontal distance from a point to the box's footprint (0 inside).</summary>
    public float GroundDistance(float x, float z)
    {
        var dx = MathF.Max(0f, MathF.Abs(x - Centre.x) - (Size.x * 0.5f));
        var dz = MathF.Max(0f, MathF.Abs(z - Centre.z) - (Size.z * 0.5f));
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
