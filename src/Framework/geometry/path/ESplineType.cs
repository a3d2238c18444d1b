namespace Vek;

/// <summary>The kind of spline an outline is traced into; kept with the scene, no operation reads it.</summary>
public enum ESplineType
{
    kBezier = 0,
    kCatmullRom = 1,
}
