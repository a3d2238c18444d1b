using Engine;

namespace Vek;

// The mark line the sheet deformers peel along, shared by both of them.
internal static class MarkLine
{
    public static Vector3 Direction(Vector3 lstart, Vector3 lend)
    {
        var u = lend - lstart;
        var length = u.Magnitude;
        return length > 1e-5f ? u / length : Vector3.Zero;
    }

    public static Vector3 Point2LineVec(Vector3 targetPoint, Vector3 lstart, Vector3 lend)
    {
        var u = Direction(lstart, lend);
        return targetPoint - (lstart + (u * Vector3.Dot(targetPoint - lstart, u)));
    }

    public static bool IsVertexOnMarkLineRight(Vector3 vertex, Vector3 lstart, Vector3 lend)
    {
        var p = Point2LineVec(vertex, lstart, lend);
        return ((lend.z - lstart.z) * p.x) - ((lend.x - lstart.x) * p.z) > 0f;
    }

    public static void Calculate(List<Vector3> linePoints, float dir, float value)
    {
        var r = Quaternion.AngleAxis(dir, Vector3.Up);
        while (linePoints.Count < 2)
            linePoints.Add(Vector3.Zero);
        linePoints[0] = r * new Vector3(value, 0f, 1f);
        linePoints[1] = r * new Vector3(value, 0f, -1f);
    }

    // The sheet's thickness along world up, in the deformer's local space.
    public static float Thickness(Transform space, float meshThickness) =>
        MathF.Max(space.InverseTransformVector(new Vector3(0f, meshThickness, 0f)).Magnitude, 0.001f);

    // Where the line stands at a progress: the curve's share (held to 0..1) of the way from one offset to the other.
    public static float Value(Curve curve, float from, float to, float progress) => from + (FloatMath.Clamp01(curve.Evaluate(progress)) * (to - from));

    // The line at progress 0 (red), 1 (blue) and now (green), each placed by the deformer's direction and offset.
    public static void DrawProgress(Transform space, float progress, Func<float, float> dir, Func<float, float> value)
    {
        Draw(space, dir(0f), value(0f), Colour.Red);
        Draw(space, dir(1f), value(1f), Colour.Blue);
        Draw(space, dir(progress), value(progress), Colour.Green);
    }

    // A line with spheres at both ends, in world space.
    public static void Draw(Transform space, float dir, float value, Colour colour)
    {
        var r = Quaternion.AngleAxis(dir, Vector3.Up);
        var a = space.TransformPoint(r * new Vector3(value, 0f, 1f));
        var b = space.TransformPoint(r * new Vector3(value, 0f, -1f));
        DebugDraw.Line(a, b, colour);
        DebugDraw.WireSphere(a, 0.1f, colour);
        DebugDraw.WireSphere(b, 0.1f, colour);
    }
}
