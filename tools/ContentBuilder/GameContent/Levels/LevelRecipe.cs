namespace ContentBuilder.GameContent.Levels;

/// <summary>How hard a generated level is: its seed, length in pieces, turns, gaps, obstacles, fly props, coins and pacing.</summary>
/// <param name="Index">1-based level number; the scene is "level{Index:D3}".</param>
/// <param name="Seed">Seed of the generator.</param>
/// <param name="Pieces">Roughly how many pieces the course takes.</param>
/// <param name="Obstacles">Obstacles in the player's lane.</param>
/// <param name="FlyProps">Fly props over wide gaps.</param>
/// <param name="NextMoment">The racers' `nextMoment` (1, or 0.5 to place while still walking).</param>
/// <param name="ComputerPause">Chance that a computer racer lets its angle pass once before placing.</param>
public sealed record LevelRecipe(int Index, int Seed, int Pieces, int Obstacles, int FlyProps, float NextMoment, float ComputerPause)
{
    /// <summary>The 90° turns of the course in order: +1 turns right, -1 left.</summary>
    public IReadOnlyList<int> Turns { get; init; } = [];

    /// <summary>Stretches of open water between platforms, besides the fly gaps.</summary>
    public int Gaps { get; init; } = 2;

    /// <summary>The widest a gap is drawn; the narrowest is 2.</summary>
    public float GapWidth { get; init; } = 3f;

    /// <summary>Coins on the player's route.</summary>
    public int Coins { get; init; } = 3;

    /// <summary>The scene name.</summary>
    public string Name => ContentBuilder.Database.ConfigRules.SceneName(Index);
}
