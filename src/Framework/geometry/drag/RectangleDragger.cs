using Engine;

namespace Vek;

/// <summary>A flat rectangle of <see cref="rectSize"/> (width along x, depth along z) centred on the dragger.</summary>
public class RectangleDragger : PanelDragger
{
    public Vector2 rectSize = new(1f, 1f);

    public override Vector3 ClosestPointInAreaByLocalPosition(Vector3 local) => Closest(rectSize, local);

    public override Vector3 RandomLocalPositionInArea() => Random(rectSize);

    // Shared with the relative rectangle, which bounds its area the same way.
    internal static Vector3 Closest(Vector2 size, Vector3 local)
    {
        var hw = size.x / 2f;
        var hh = size.y / 2f;
        return new Vector3(FloatMath.Clamp(local.x, -hw, hw), 0f, FloatMath.Clamp(local.z, -hh, hh));
    }

    internal static Vector3 Random(Vector2 size)
    {
        var hw = size.x / 2f;
        var hh = size.y / 2f;
        return new Vector3(Rng.Range(-hw, hw), 0f, Rng.Range(-hh, hh));
    }
}
