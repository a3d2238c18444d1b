namespace Engine.Raylib;

/// <summary>How <see cref="DesktopWindow.Run(Func{EngineHost, bool}, DesktopWindowOptions)"/> opens the window and runs the loop.</summary>
public sealed class DesktopWindowOptions
{
    /// <summary>The window title.</summary>
    public string Title { get; init; } = AppInfo.ProductName;

    /// <summary>A host to run; null uses the running one or creates one (and disposes it at the end).</summary>
    public EngineHost? Host { get; init; }

    /// <summary>A TrueType or OpenType file text prefers; null reads BRIDGE_RACE_FONT, then searches the system's font folders.</summary>
    public string? FontFile { get; init; }

    /// <summary>Frames to run before the loop ends by itself; 0 runs until the window closes or the game quits.</summary>
    public int FrameLimit { get; init; }

    /// <summary>A PNG path the screen is saved to after the last frame of <see cref="FrameLimit"/>, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds each frame steps the engine by; 0 uses the measured frame time (at most 0.1 s).</summary>
    public float FixedFrameSeconds { get; init; }

    /// <summary>Whether to open the sound device; without one the game runs silent either way.</summary>
    public bool UseAudioDevice { get; init; } = true;
}
