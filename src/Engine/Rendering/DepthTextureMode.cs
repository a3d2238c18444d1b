namespace Engine;

/// <summary>Extra depth output a camera is asked to produce; recorded only, no backend produces it yet.</summary>
[Flags]
public enum DepthTextureMode
{
    /// <summary>No extra output.</summary>
    None = 0,

    /// <summary>A depth texture.</summary>
    Depth = 1,

    /// <summary>A depth and normals texture.</summary>
    DepthNormals = 2,
}
