namespace Vek;

/// <summary>The plane a <see cref="PixelCatcher"/> rectangle lies in.</summary>
public enum ViewAxis
{
    kXZ = 0,
    kXY = 1,
}
