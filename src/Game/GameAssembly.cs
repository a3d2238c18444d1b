namespace Game;

/// <summary>Marker for the game assembly.</summary>
public static class GameAssembly
{
    /// <summary>The game's version.</summary>
    public const string Version = "0.1.0";
}
