namespace Engine;

/// <summary>How pixel reads outside a texture map back into it.</summary>
public enum TextureWrapMode
{
    /// <summary>The texture tiles: coordinates wrap around.</summary>
    Repeat,

    /// <summary>Coordinates stick to the nearest edge pixel.</summary>
    Clamp,

    /// <summary>The texture tiles mirrored every other repeat.</summary>
    Mirror,
}
