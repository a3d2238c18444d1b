namespace Engine;

/// <summary>One part of a mesh combination: a sub-mesh of a mesh and the placement it is combined at.</summary>
public readonly struct MeshCombineEntry : IEquatable<MeshCombineEntry>
{
    /// <summary>A whole sub-mesh at its own placement (identity).</summary>
    public MeshCombineEntry(Mesh mesh, int subMeshIndex = 0)
        : this(mesh, subMeshIndex, Matrix4x4.Identity)
    {
    }

    /// <summary>A sub-mesh placed by a matrix (used when the combination applies matrices).</summary>
    public MeshCombineEntry(Mesh mesh, int subMeshIndex, Matrix4x4 transform)
    {
        Mesh = mesh ?? throw new ArgumentNullException(nameof(mesh));
        SubMeshIndex = subMeshIndex;
        Transform = transform;
    }

    /// <summary>The source mesh.</summary>
    public Mesh Mesh { get; }

    /// <summary>Which of its sub-meshes to take.</summary>
    public int SubMeshIndex { get; }

    /// <summary>Placement applied to positions, normals and tangents when matrices are used.</summary>
    public Matrix4x4 Transform { get; }

    /// <summary>Same mesh, sub-mesh and placement.</summary>
    public static bool operator ==(MeshCombineEntry a, MeshCombineEntry b) => a.Equals(b);

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(MeshCombineEntry a, MeshCombineEntry b) => !a.Equals(b);

    /// <inheritdoc/>
    public bool Equals(MeshCombineEntry other) => ReferenceEquals(Mesh, other.Mesh) && SubMeshIndex == other.SubMeshIndex && Transform == other.Transform;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is MeshCombineEntry other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Mesh, SubMeshIndex, Transform);
}
