namespace Engine;

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth: the colour becomes the camera's background colour.</summary>
    SolidColour,

    /// <summary>Depth only: what earlier cameras drew stays visible.</summary>
    DepthOnly,

    /// <summary>Nothing is cleared.</summary>
    Nothing,
}
