namespace Engine;

/// <summary>Width of a mesh's triangle indices.</summary>
public enum MeshIndexFormat
{
    /// <summary>16-bit indices: up to 65,534 vertices.</summary>
    UInt16,

    /// <summary>32-bit indices: any number of vertices.</summary>
    UInt32,
}
