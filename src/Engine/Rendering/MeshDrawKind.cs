namespace Engine;

/// <summary>What a <see cref="MeshDraw"/> asks the backend to draw.</summary>
public enum MeshDrawKind
{
    /// <summary>One sub-mesh of a mesh with a material.</summary>
    Mesh,

    /// <summary>A 3D text run: read the <see cref="TextMesh"/> in <see cref="MeshDraw.Source"/>.</summary>
    Text,
}
