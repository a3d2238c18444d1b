#pragma warning disable CA1051 // Saved with the component that lists it.
using Engine;

namespace Vek;

/// <summary>One mesh a sheet deformer bends: its vertices read once into the deformer's space, and the output written back into the holder's.</summary>
[Serializable]
public abstract class SheetMesh
{
    public MeshFilter? filter;
    [NotSaved] public Transform? root;
    [NotSaved] public Mesh? mesh;
    [NotSaved] public Vector3[]? orginPositions;
    [NotSaved] public Vector3[]? newPositions;

    // Root-local to holder-local, taken when a recompute begins.
    private Matrix4x4 m_rootToHolder = Matrix4x4.Identity;

    /// <summary>Prepares the entry in a node's local space; nothing when it already is (so deformations never accumulate).</summary>
    public void Init(Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (ReferenceEquals(node, root) || !filter.IsAlive())
            return;
        root = node;
        mesh = filter!.Mesh;
        var toNode = node.WorldToLocalMatrix * filter.Transform.LocalToWorldMatrix;
        var source = mesh.VertexData;
        orginPositions = new Vector3[source.Length];
        for (var i = 0; i < source.Length; i++)
            orginPositions[i] = toNode.MultiplyPoint3x4(source[i]);
        newPositions = new Vector3[source.Length];
        m_rootToHolder = filter.Transform.WorldToLocalMatrix * node.LocalToWorldMatrix;
    }

    /// <summary>Writes output vertex <paramref name="index"/> from a position in the root's local space.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if (!root.IsAlive() || newPositions is null)
            return;
        newPositions[index] = m_rootToHolder.MultiplyPoint3x4(position);
    }

    // Whether the entry can be recomputed; also takes the placement the outputs are written with.
    internal bool BeginUpdate()
    {
        if (!root.IsAlive() || !filter.IsAlive() || orginPositions is null || newPositions is null)
            return false;
        m_rootToHolder = filter!.Transform.WorldToLocalMatrix * root!.LocalToWorldMatrix;
        return true;
    }

    internal void EndUpdate()
    {
        if (mesh is not { IsDestroyed: false } target || newPositions is null)
            return;
        target.SetVertices(newPositions);
        target.RecalculateNormals();
    }
}
