namespace Engine;

/// <summary>Orientation of the screen.</summary>
public enum ScreenOrientationKind
{
    /// <summary>Upright portrait.</summary>
    Portrait,

    /// <summary>Portrait, upside down.</summary>
    PortraitUpsideDown,

    /// <summary>Landscape, rotated to the left.</summary>
    LandscapeLeft,

    /// <summary>Landscape, rotated to the right.</summary>
    LandscapeRight,

    /// <summary>Follows the device's rotation.</summary>
    AutoRotation,
}
