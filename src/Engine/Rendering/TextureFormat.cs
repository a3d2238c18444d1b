namespace Engine;

/// <summary>Pixel layouts of a texture; every format is stored as 8-bit RGBA on the CPU side.</summary>
public enum TextureFormat
{
    /// <summary>8-bit red, green, blue and alpha.</summary>
    RGBA32,

    /// <summary>8-bit red, green and blue; alpha always reads as 1.</summary>
    RGB24,

    /// <summary>8-bit alpha, red, green and blue (as a render target reads back).</summary>
    ARGB32,
}
