namespace Vek;

/// <summary>How <see cref="ProjectToSurface"/> aims its ray.</summary>
public enum EProjectDirection
{
    /// <summary>Along the own object's down.</summary>
    TransformUp = 0,

    /// <summary>Along the line from the main camera through the own object.</summary>
    CameraPos = 1,
}
