using ContentBuilder.Database;

namespace ContentBuilder.GameContent.Levels;

/// <summary>The shipped levels: one per row of the level table, "level001" gentle and the rest harder in turn.</summary>
public static class LevelCatalog
{
    /// <summary>The seed of level 1; each next level adds one.</summary>
    public const int FirstSeed = 7301;

    /// <summary>Every shipped level's recipe.</summary>
    public static IReadOnlyList<LevelRecipe> All { get; } = Enumerable.Range(1, GameConfig.LevelCount).Select(Recipe).ToList();

    /// <summary>The recipe of a level number.</summary>
    public static LevelRecipe Recipe(int index) => index == 1
        ? new LevelRecipe(1, FirstSeed, Pieces: 7, Obstacles: 2, FlyProps: 0, NextMoment: 1f, ComputerPause: 0.6f)
        : new LevelRecipe(
            index,
            FirstSeed + index - 1,
            Pieces: Math.Min(9 + index, 20),
            Obstacles: Math.Min(2 + index, 12),
            FlyProps: index >= 8 ? 2 : 1,
            NextMoment: index % 3 == 0 ? 0.5f : 1f,
            ComputerPause: Math.Max(0.15f, 0.55f - (index * 0.035f)));
}
