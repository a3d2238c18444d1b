using Engine;

namespace Vek;

/// <summary>A flat rectangle of <see cref="rectSize"/> (width along x, depth along z) centred on the dragger.</summary>
public class RectangleDragger : PanelDragger
{
    public Vector2 rectSize = new(1f, 1f);

    public override Vector3 ClosestPointInAreaByLocalPosition(Vector3 local)
    {
        var hw = rectSize.x / 2f;
        var hh = rectSize.y / 2f;
        return new Vector3(FloatMath.Clamp(local.x, -hw, hw), 0f, FloatMath.Clamp(local.z, -hh, hh));
    }

    public override Vector3 RandomLocalPositionInArea()
    {
        var hw = rectSize.x / 2f;
        var hh = rectSize.y / 2f;
        return new Vector3(Rng.Range(-hw, hw), 0f, Rng.Range(-hh, hh));
    }
}
