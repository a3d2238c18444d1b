using Engine;

namespace Vek;

/// <summary>A strip of a cylinder about local z: area x is the arc length across the curve, area z the place along the axis.</summary>
public class CylinderDragger : PanelDragger
{
    public float radius = 0.5f;
    public float height = 1f;
    public float angle = 180f;
    [NotSaved] public Transform? point;

    protected override void OnWake() => point = DraggerPoint.Ensure(Transform);

    public override Vector3 ConvertTargetPositionToLocalPosition()
    {
        if (Target is null)
            return Vector3.Zero;
        var l = Transform.InverseTransformPoint(Target.Position);
        return new Vector3(DraggerPoint.ArcFromTop(l.x, l.y, angle, radius), 0f, l.z);
    }

    public override Vector3 ClosestPointInAreaByLocalPosition(Vector3 local)
    {
        var s = DraggerPoint.HalfArc(angle, radius);
        return new Vector3(FloatMath.Clamp(local.x, -s, s), 0f, FloatMath.Clamp(local.z, -height / 2f, height / 2f));
    }

    public override Vector3 ConvertLocalPositionToTargetPosition(Vector3 local)
    {
        var v = Quaternion.AngleAxis(TurnDegrees(local.x), Vector3.Forward) * Vector3.Up;
        return Transform.TransformPoint(new Vector3(v.x * radius, v.y * radius, local.z));
    }

    public override Quaternion ConvertLocalPositionToTargetRotation(Vector3 local)
    {
        point ??= DraggerPoint.Ensure(Transform);
        point.LocalRotation = Quaternion.AngleAxis(TurnDegrees(local.x), Vector3.Forward);
        return point.Rotation;
    }

    public override Vector3 RandomLocalPositionInArea()
    {
        var v = Quaternion.AngleAxis(Rng.Range(-angle / 2f, angle / 2f), Vector3.Forward) * Vector3.Up * radius;
        return new Vector3(v.x, v.y, Rng.Range(-height / 2f, height / 2f));
    }

    // A zero radius has no arc to walk; it stays at the top rather than turning by infinity.
    private float TurnDegrees(float arc) => radius == 0f ? 0f : arc * -FloatMath.Rad2Deg / radius;
}
