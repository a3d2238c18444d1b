using ContentBuilder.Database;

namespace ContentBuilder.GameContent.Levels;

/// <summary>The shipped levels: one per row of the level table, "level001" gentle and the rest harder in turn.</summary>
public static class LevelCatalog
{
    /// <summary>The seed of level 1; each next level adds one.</summary>
    public const int FirstSeed = 7301;

    // The turns of each level from the third on: most turn, some twice, both ways across the set.
    private static readonly int[][] s_turns =
    [
        [], [], [1], [-1], [], [1, -1], [-1], [], [-1, 1], [1], [1, 1], [-1, 1],
    ];

    /// <summary>Every shipped level's recipe.</summary>
    public static IReadOnlyList<LevelRecipe> All { get; } = Enumerable.Range(1, GameConfig.LevelCount).Select(Recipe).ToList();

    /// <summary>The recipe of a level number.</summary>
    public static LevelRecipe Recipe(int index) => index == 1
        ? new LevelRecipe(1, FirstSeed, Pieces: 7, Obstacles: 2, FlyProps: 0, NextMoment: 1f, ComputerPause: 0.6f) { Gaps = 1, GapWidth = 2.5f, Coins = 3 }
        : new LevelRecipe(
            index,
            FirstSeed + index - 1,
            Pieces: Math.Min(9 + index, 20) + (TurnsOf(index).Count * 2),
            Obstacles: Math.Min(2 + index, 12),
            FlyProps: index >= 8 ? 2 : 1,
            NextMoment: index % 3 == 0 ? 0.5f : 1f,
            ComputerPause: Math.Max(0.15f, 0.55f - (index * 0.035f)))
        {
            Turns = TurnsOf(index),
            Gaps = 1 + ((index + 1) / 2),
            GapWidth = MathF.Min(2.6f + (index * 0.2f), 4.8f),
            Coins = 3 + (index / 3),
        };

    private static IReadOnlyList<int> TurnsOf(int index) => index >= 1 && index <= s_turns.Length ? s_turns[index - 1] : [];
}
