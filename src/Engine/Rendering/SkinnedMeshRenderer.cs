namespace Engine;

/// <summary>Draws a mesh bent by bones: each vertex follows up to four bone transforms through the mesh's bind poses.</summary>
/// <remarks>Skinning runs on the CPU, each frame only for GPU backends; <see cref="BakeMesh"/> gives the current pose at any time.</remarks>
public sealed class SkinnedMeshRenderer : Renderer
{
    [Saved("rootBone")] private Transform? m_rootBone;
    [Saved("updateWhenOffscreen")] private bool m_updateWhenOffscreen;
    [Saved("mesh")] private Mesh? m_sharedMesh;
    [Saved("bones")] private Transform?[] m_bones = [];
    private Bounds? m_localBounds;
    private Matrix4x4[] m_skin = [];
    private Mesh? m_posed;
    private int m_posedSourceVersion = -1;
    private int m_posedFrame = -1;

    /// <summary>The mesh in its bind pose.</summary>
    public Mesh? SharedMesh
    {
        get => m_sharedMesh is { IsDestroyed: false } ? m_sharedMesh : null;
        set => m_sharedMesh = value;
    }

    /// <summary>The bone transforms, in the order the mesh's bone weights and bind poses index them (a copy).</summary>
    public Transform?[] Bones
    {
        get => (Transform?[])m_bones.Clone();
        set => m_bones = (Transform?[])(value ?? throw new ArgumentNullException(nameof(value), "Pass an empty array to remove the bones.")).Clone();
    }

    /// <summary>The transform the bounds follow; the renderer's own when null.</summary>
    public Transform? RootBone
    {
        get => m_rootBone;
        set => m_rootBone = value;
    }

    /// <summary>Bounds in the root bone's space; the mesh's bounds unless set.</summary>
    public Bounds LocalBounds
    {
        get => m_localBounds ?? SharedMesh?.Bounds ?? default;
        set => m_localBounds = value;
    }

    /// <summary>Whether to keep skinning while no camera sees it (a hint; skinning follows the backend).</summary>
    public bool UpdateWhenOffscreen
    {
        get => m_updateWhenOffscreen;
        set => m_updateWhenOffscreen = value;
    }

    internal override bool HasContent => SharedMesh is { VertexCount: > 0 };

    /// <summary>Writes the current pose into a mesh, in this renderer's local space (a missing bone keeps its vertices in the bind pose).</summary>
    public void BakeMesh(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var source = SharedMesh ?? throw new InvalidOperationException($"Skinned renderer on '{Owner.Name}' has no mesh to bake: set SharedMesh first.");
        if (!ReferenceEquals(target, source))
            target.CopyFrom(source);
        Skin(source, target);
    }

    internal override Bounds ComputeLocalBounds(out Matrix4x4 localToWorld)
    {
        var root = RootBone is { IsDestroyed: false } bone ? bone : Transform;
        localToWorld = root.LocalToWorldMatrix;
        return LocalBounds;
    }

    internal override void CollectDraws(CameraPass pass, in Matrix4x4 world, float depth, int frame)
    {
        var source = SharedMesh!;
        var mesh = source;
        var own = Transform.LocalToWorldMatrix;
        if (Graphics.Backend.SupportsGpu && m_bones.Length > 0 && source.BoneWeightData.Length > 0)
        {
            if (m_posed is null || m_posedSourceVersion != source.Version)
            {
                m_posed ??= new Mesh { Name = source.Name + " (Posed)" };
                m_posed.CopyFrom(source);
                m_posed.MarkDynamic();
                m_posedSourceVersion = source.Version;
                m_posedFrame = -1;
            }
            if (m_posedFrame != frame || frame <= 0)
            {
                Skin(source, m_posed);
                m_posedFrame = frame;
            }
            mesh = m_posed;
        }
        for (var i = 0; i < mesh.SubMeshCount; i++)
            PassBuilder.Add(pass, MeshDrawKind.Mesh, this, mesh, i, own, MaterialForSlot(i), null, depth);
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed()
    {
        if (m_posed is not null)
            DestroyNow(m_posed);
    }

    // Positions and normals of target become the skinned ones of source, in this renderer's local space.
    private void Skin(Mesh source, Mesh target)
    {
        var weights = source.BoneWeightData;
        var poses = source.BindPoseData;
        var vertices = source.VertexData;
        var normals = source.NormalData;
        var toLocal = Transform.WorldToLocalMatrix;
        var boneCount = Math.Min(m_bones.Length, poses.Length);
        if (m_skin.Length < boneCount)
            m_skin = new Matrix4x4[boneCount];
        var rest = Matrix4x4.Identity;
        for (var b = 0; b < boneCount; b++)
            m_skin[b] = m_bones[b] is { IsDestroyed: false } bone ? toLocal * bone.LocalToWorldMatrix * poses[b] : rest;

        var outVertices = target.EditVertices(vertices.Length);
        var outNormals = normals.Length == vertices.Length ? target.EditNormals(normals.Length) : Span<Vector3>.Empty;
        for (var i = 0; i < vertices.Length; i++)
        {
            if (i >= weights.Length)
            {
                outVertices[i] = vertices[i];
                if (!outNormals.IsEmpty) outNormals[i] = normals[i];
                continue;
            }
            var w = weights[i];
            Vector3 p = Vector3.Zero, n = Vector3.Zero;
            var total = Accumulate(w.BoneIndex0, w.Weight0, vertices[i], normals, i, boneCount, ref p, ref n)
                + Accumulate(w.BoneIndex1, w.Weight1, vertices[i], normals, i, boneCount, ref p, ref n)
                + Accumulate(w.BoneIndex2, w.Weight2, vertices[i], normals, i, boneCount, ref p, ref n)
                + Accumulate(w.BoneIndex3, w.Weight3, vertices[i], normals, i, boneCount, ref p, ref n);
            outVertices[i] = total > 0f ? p / total : vertices[i];
            if (!outNormals.IsEmpty)
                outNormals[i] = total > 0f ? n.Normalized : normals[i];
        }
        target.EndEdit(indicesChanged: false);
    }

    // Adds one bone's share and returns the weight it counted (0 for unused or unknown bones).
    private float Accumulate(int bone, float weight, Vector3 vertex, ReadOnlySpan<Vector3> normals, int i, int boneCount, ref Vector3 p, ref Vector3 n)
    {
        if (weight <= 0f || (uint)bone >= (uint)boneCount)
            return 0f;
        p += m_skin[bone].MultiplyPoint3x4(vertex) * weight;
        if (i < normals.Length)
            n += m_skin[bone].MultiplyVector(normals[i]) * weight;
        return weight;
    }
}
