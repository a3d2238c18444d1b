using Engine;

namespace Vek;

/// <summary>A flat disc of <see cref="radius"/>: a pointer outside keeps the target on the rim in its direction.</summary>
public class CircleDragger : PanelDragger
{
    private const float Tiny = 1e-5f;

    public float radius = 0.5f;

    public override Vector3 ClosestPointInAreaByLocalPosition(Vector3 local)
    {
        var v = new Vector3(local.x, 0f, local.z);
        var length = v.Magnitude;
        return length > Tiny ? v / length * MathF.Min(radius, length) : Vector3.Zero;
    }

    public override Vector3 RandomLocalPositionInArea() =>
        Quaternion.AngleAxis(Rng.Range(0f, 360f), Vector3.Up) * (Vector3.Forward * Rng.Range(0f, radius));
}
