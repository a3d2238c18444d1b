/*
 * Keeps a dragged target on a spherical patch by working in arc lengths and converting to a
 * surface point only at the end. The inherited drag steps turn the target's position into arcs,
 * clamp them to the patch, then ask for a position and a rotation. The rotation comes from turning
 * the shared point child, so asking for it changes that child.
 */
using Engine;

namespace Vek;

/// <summary>A patch of a sphere about the local origin, top at local up; area x and z are arc lengths across local x and z.</summary>
public class SphereDragger : PanelDragger
{
    // Just short of a right angle, so the tangent stays finite at the patch's edge.
    private const float Cap = 1.5550884f;

    public float radius = 0.5f;
    public float xAngle = 180f;
    public float zAngle = 180f;
    [NotSaved] public Transform? point;

    protected override void OnWake() => point = DraggerPoint.Ensure(Transform);

    public override Vector3 ConvertTargetPositionToLocalPosition()
    {
        if (Target is null)
            return Vector3.Zero;
        var l = Transform.InverseTransformPoint(Target.Position);
        // Only the direction from the centre counts, so a target off the surface still maps: local
        // (1, 1, 0) is 45 degrees from the top, about 0.393 at radius 0.5.
        return new Vector3(DraggerPoint.ArcFromTop(l.x, l.y, xAngle, radius), 0f, DraggerPoint.ArcFromTop(l.z, l.y, zAngle, radius));
    }

    public override Vector3 ClosestPointInAreaByLocalPosition(Vector3 local)
    {
        var sx = DraggerPoint.HalfArc(xAngle, radius);
        var sz = DraggerPoint.HalfArc(zAngle, radius);
        return new Vector3(FloatMath.Clamp(local.x, -sx, sx), 0f, FloatMath.Clamp(local.z, -sz, sz));
    }

    public override Vector3 ConvertLocalPositionToTargetPosition(Vector3 local)
    {
        var r = radius;
        if (r == 0f)
            return Transform.Position;
        var a = MathF.Tan(FloatMath.Clamp(local.x / r, -Cap, Cap));
        var b = MathF.Cos(local.z / r);
        // Chosen so that the final x, y and z have length r: with r = 0.5, local.x = 0.393 and
        // local.z = 0, a and b are 1, shortened is 0.354 and the point is (0.354, 0.354, 0).
        var shortened = r / MathF.Sqrt((a * b * a * b) + 1f);
        var v = Quaternion.AngleAxis(local.z / r * FloatMath.Rad2Deg, Vector3.Right) * new Vector3(0f, shortened, 0f);
        return Transform.TransformPoint(new Vector3(a * MathF.Abs(v.y), v.y, v.z));
    }

    public override Quaternion ConvertLocalPositionToTargetRotation(Vector3 local)
    {
        point ??= DraggerPoint.Ensure(Transform);
        // Clearing the last turn first makes a zero-length direction, as at radius 0 with the
        // child at the centre, return identity.
        point.Rotation = Quaternion.Identity;
        var up = ConvertLocalPositionToTargetPosition(local) - point.Position;
        if (up.SqrMagnitude > 0f)
            point.Up = up;
        return point.Rotation;
    }

    public override Vector3 RandomLocalPositionInArea()
    {
        var ax = Rng.Range(-xAngle / 2f, xAngle / 2f);
        var az = Rng.Range(-zAngle / 2f, zAngle / 2f);
        var v = Quaternion.AngleAxis(ax, Vector3.Forward) * (Vector3.Up * radius);
        return Quaternion.AngleAxis(az, Vector3.Right) * v;
    }
}
