using ContentBuilder.Database;
using Vek;

namespace Game.Tests.Config;

// Small configuration databases written with the content builder's own writer, opened as the game opens its database.
internal static class FixtureDatabase
{
    /// <summary>Writes the shipped clothing and switches with <paramref name="levels"/> level rows into <paramref name="folder"/> and opens it.</summary>
    public static string Open(string folder, int levels)
    {
        var tables = GameConfig.Tables() with { Levels = Levels(levels) };
        var path = Path.Combine(folder, "fixture-" + Guid.NewGuid().ToString("N") + ".db");
        ConfigDatabaseWriter.Write(tables, path);
        DataSqlite.Init(path);
        return path;
    }

    public static List<LevelRow> Levels(int count) => Enumerable.Range(1, count).Select(i => new LevelRow
    {
        Id = ConfigRules.LevelIdBase + i,
        Scene = ConfigRules.SceneName(i),
        RewardArray = "40#30#20#10",
        ThemeType = 1,
        Note = "Sporty",
    }).ToList();
}
