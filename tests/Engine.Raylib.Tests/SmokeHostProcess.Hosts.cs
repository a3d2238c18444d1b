namespace Engine.Raylib.Tests;

// The hosts the backend's window tests start.
internal static partial class SmokeHostProcess
{
    /// <summary>The window smoke host (tests/WindowSmokeHost), built next to this project.</summary>
    public static string HostPath => Metadata("WindowSmokeHost");
}
