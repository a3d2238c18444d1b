namespace Engine;

/// <summary>A requested screen resolution.</summary>
/// <param name="Width">Width in pixels.</param>
/// <param name="Height">Height in pixels.</param>
/// <param name="FullScreen">Whether the game should fill the screen.</param>
public readonly record struct ScreenResolution(int Width, int Height, bool FullScreen);
