/*
 * Limits a dragged target to an outline around the local origin: the inherited drag steps pass
 * candidate positions through the clamp here, which looks up the allowed radius by heading.
 */
using Engine;

namespace Vek;

/// <summary>A flat disc whose radius varies with the heading: <see cref="radius"/> times <see cref="curve"/> at the turn's fraction.</summary>
public class OvalDragger : PanelDragger
{
    private const float Tiny = 1e-5f;

    public float radius = 0.5f;
    public Curve curve = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));

    public override Vector3 ClosestPointInAreaByLocalPosition(Vector3 local)
    {
        var v = new Vector3(local.x, 0f, local.z);
        var length = v.Magnitude;
        if (length <= Tiny)
            return Vector3.Zero;
        var a = Vector3.Angle(v, Vector3.Forward);
        // Angle gives only 0 to 180, so the negative x side is mirrored to complete the turn:
        // local (-1, 0, 0) measures 90 and yields 270 / 360 = 0.75.
        var t = v.x >= 0f ? a / 360f : (360f - a) / 360f;
        var limit = radius * curve.Evaluate(t);
        return v / length * MathF.Min(limit, length);
    }

    public override Vector3 RandomLocalPositionInArea()
    {
        var heading = Rng.Range(0f, 360f);
        var k = curve.Evaluate(heading / 360f);
        return Quaternion.AngleAxis(heading, Vector3.Up) * (Vector3.Forward * (Rng.Range(0f, radius) * k));
    }
}
