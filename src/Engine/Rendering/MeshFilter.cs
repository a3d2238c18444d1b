namespace Engine;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
/// <remarks><see cref="SharedMesh"/> is the asset as assigned; the first read of <see cref="Mesh"/> replaces it with a copy owned by this holder.</remarks>
public sealed class MeshFilter : Component
{
    [Saved("mesh")] private Mesh? m_shared;
    private Mesh? m_own;

    /// <summary>The mesh as assigned (possibly shared with other holders).</summary>
    public Mesh? SharedMesh
    {
        get => m_shared is { IsDestroyed: false } ? m_shared : null;
        set => m_shared = value;
    }

    /// <summary>This holder's own mesh: a copy of the shared one (or a new empty mesh), made on first read; a mesh set here counts as its own.</summary>
    public Mesh Mesh
    {
        get
        {
            if (m_own is { IsDestroyed: false } own && ReferenceEquals(own, m_shared))
                return own;
            var copy = SharedMesh is { } shared ? shared.Clone() : new Mesh();
            copy.Name = (SharedMesh?.Name ?? "Mesh") + " (Copy)";
            m_shared = m_own = copy;
            return copy;
        }
        set => m_shared = m_own = value;
    }
}
