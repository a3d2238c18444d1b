namespace Engine;

// A collider's shape in world space, computed from its transform at one moment.
internal struct WorldShape
{
    public ShapeKind Kind;

    // Oriented box (boxes, and the bounds of meshes): centre, unit axes and half extents along them.
    public Vector3 Centre;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Half;

    // Capsule: the core segment and the radius around it.
    public Vector3 A;
    public Vector3 B;
    public float Radius;

    // World-space triangle soup of a mesh collider, or null.
    public MeshCollider? Mesh;
    public Matrix4x4 Matrix;

    public Bounds Aabb;

    public readonly bool IsBoxLike => Kind != ShapeKind.Capsule;

    public readonly Vector3 Axis(int i) => i switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    public static WorldShape Box(Vector3 centre, Quaternion rotation, Vector3 half)
    {
        var shape = new WorldShape
        {
            Kind = ShapeKind.Box,
            Centre = centre,
            AxisX = rotation * Vector3.Right,
            AxisY = rotation * Vector3.Up,
            AxisZ = rotation * Vector3.Forward,
            Half = half,
        };
        var e = new Vector3(
            (MathF.Abs(shape.AxisX.x) * half.x) + (MathF.Abs(shape.AxisY.x) * half.y) + (MathF.Abs(shape.AxisZ.x) * half.z),
            (MathF.Abs(shape.AxisX.y) * half.x) + (MathF.Abs(shape.AxisY.y) * half.y) + (MathF.Abs(shape.AxisZ.y) * half.z),
            (MathF.Abs(shape.AxisX.z) * half.x) + (MathF.Abs(shape.AxisY.z) * half.y) + (MathF.Abs(shape.AxisZ.z) * half.z));
        shape.Aabb = new Bounds(centre, e * 2f);
        return shape;
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var shape = new WorldShape { Kind = ShapeKind.Capsule, A = a, B = b, Radius = radius, Centre = (a + b) * 0.5f };
        var r = new Vector3(radius, radius, radius);
        var aabb = default(Bounds);
        aabb.SetMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
        shape.Aabb = aabb;
        return shape;
    }

    // Lengths of the matrix columns: how much the object stretches each local axis.
    public static Vector3 AxisScales(in Matrix4x4 m) => new(
        MathF.Sqrt((m.m00 * m.m00) + (m.m10 * m.m10) + (m.m20 * m.m20)),
        MathF.Sqrt((m.m01 * m.m01) + (m.m11 * m.m11) + (m.m21 * m.m21)),
        MathF.Sqrt((m.m02 * m.m02) + (m.m12 * m.m12) + (m.m22 * m.m22)));

    // The point in the box's own frame (relative to its centre, along its axes).
    public readonly Vector3 ToBoxLocal(Vector3 p)
    {
        var d = p - Centre;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocal(Vector3 p) => Centre + (AxisX * p.x) + (AxisY * p.y) + (AxisZ * p.z);
}
