namespace Engine.Raylib.Tests;

// The hosts the game's window tests start; the shipped game itself is Metadata("BridgeRace").
internal static partial class SmokeHostProcess
{
    /// <summary>The game window host (tests/GameWindowHost), built next to this project.</summary>
    public static string GameHostPath => Metadata("GameWindowHost");
}
