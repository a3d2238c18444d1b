namespace Engine;

/// <summary>A collider made of a mesh's triangles: rays and sphere sweeps meet the triangles' front faces, and a hit carries the texture coordinate there.</summary>
/// <remarks>Against other colliders it counts as the oriented box of the mesh's bounds. Without a mesh it takes part in nothing.</remarks>
public sealed class MeshCollider : Collider
{
    [Saved("mesh")] private Mesh? m_mesh;

    // World positions of the vertices, kept while neither the mesh nor the placement changes.
    private Vector3[] m_world = [];
    private Mesh? m_cachedMesh;
    private int m_cachedVersion = -1;
    private Matrix4x4 m_cachedMatrix;

    /// <summary>The mesh whose triangles are the shape; null when none. A new collider takes the mesh of its object's mesh holder.</summary>
    public Mesh? Mesh
    {
        get => m_mesh is { IsDestroyed: false } ? m_mesh : null;
        set
        {
            m_mesh = value;
            m_cachedMesh = null;
        }
    }

    /// <summary>Takes the mesh of the object's mesh holder when none was set.</summary>
    protected internal override void OnWake()
    {
        if (m_mesh is null && GetComponent<MeshFilter>() is { SharedMesh: { } shared })
            m_mesh = shared;
    }

    internal override bool HasShape => Mesh is { VertexCount: > 0 };

    // Its triangles follow the mesh's vertices, which change without the collider knowing.
    private protected override bool KeepsShape => false;

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld, Quaternion rotation)
    {
        var local = Mesh?.Bounds ?? default;
        var half = Vector3.Scale(local.extents, WorldShape.AxisScales(localToWorld));
        var shape = WorldShape.Box(localToWorld.MultiplyPoint3x4(local.center), rotation, half);
        shape.Kind = ShapeKind.Mesh;
        shape.Mesh = this;
        shape.Matrix = localToWorld;
        return shape;
    }

    internal bool TryGetTriangles(in Matrix4x4 localToWorld, out Mesh mesh, out ReadOnlySpan<Vector3> world)
    {
        world = default;
        mesh = null!;
        if (Mesh is not { } current || current.VertexCount == 0)
            return false;
        mesh = current;
        if (!ReferenceEquals(m_cachedMesh, current) || m_cachedVersion != current.Version || !m_cachedMatrix.Equals(localToWorld))
        {
            var source = current.VertexData;
            if (m_world.Length != source.Length)
                m_world = new Vector3[source.Length];
            for (var i = 0; i < source.Length; i++)
                m_world[i] = localToWorld.MultiplyPoint3x4(source[i]);
            m_cachedMesh = current;
            m_cachedVersion = current.Version;
            m_cachedMatrix = localToWorld;
        }
        world = m_world;
        return true;
    }
}
