namespace Engine;

/// <summary>How a texture is sampled between pixels when drawn.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel: blocky.</summary>
    Point,

    /// <summary>Linear blend of the four nearest pixels.</summary>
    Bilinear,
}
