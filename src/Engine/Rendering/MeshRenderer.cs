namespace Engine;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>: sub-mesh i with material i (the last material for the rest).</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? m_filter;

    internal override bool HasContent => CurrentMesh is { VertexCount: > 0 };

    private Mesh? CurrentMesh
    {
        get
        {
            if (m_filter is null || m_filter.IsDestroyed)
                m_filter = GetComponent<MeshFilter>();
            return m_filter?.SharedMesh;
        }
    }

    internal override Bounds ComputeLocalBounds(out Matrix4x4 localToWorld)
    {
        localToWorld = Transform.LocalToWorldMatrix;
        return CurrentMesh?.Bounds ?? default;
    }

    internal override void CollectDraws(CameraPass pass, in Matrix4x4 world, float depth, int frame)
    {
        var mesh = CurrentMesh!;
        for (var i = 0; i < mesh.SubMeshCount; i++)
            PassBuilder.Add(pass, MeshDrawKind.Mesh, this, mesh, i, world, MaterialForSlot(i), null, depth);
    }
}
