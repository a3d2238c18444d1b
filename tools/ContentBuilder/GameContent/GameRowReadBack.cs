using System.Globalization;
using ContentBuilder.Database;
using SQLite;

namespace ContentBuilder.GameContent;

/// <summary>
/// Reads a written configuration database back through the game's own row types (<see cref="Clothing"/>,
/// <see cref="FuncSwitch"/>, <see cref="Global"/>, <see cref="Level"/>) and their parse, as the game will: a column the
/// game's types do not map, or a row that does not parse, is a problem naming its table and row.
/// </summary>
public static class GameRowReadBack
{
    /// <summary>Every row the game would read differently from <paramref name="tables"/>; empty when they agree.</summary>
    public static IReadOnlyList<ConfigProblem> Check(string databasePath, ConfigTables tables)
    {
        ArgumentException.ThrowIfNullOrEmpty(databasePath);
        ArgumentNullException.ThrowIfNull(tables);
        var problems = new List<ConfigProblem>();
        using var db = new SQLiteConnection(databasePath, SQLiteOpenFlags.ReadOnly, storeDateTimeAsTicks: false);
        Compare(problems, ConfigSchema.Clothing, db.Query<Clothing>(Select(nameof(Clothing))), tables.Clothing,
            r => r.id, r => r.Id,
            (g, b) => g.name == b.Name && g.clothingType == b.ClothingType && g.themeTypeArray == b.ThemeTypeArray && g.scoreArray == b.ScoreArray,
            g => g.parse());
        Compare(problems, ConfigSchema.FuncSwitch, db.Query<FuncSwitch>(Select(nameof(FuncSwitch))), tables.FuncSwitches,
            r => r.id, r => r.Id,
            (g, b) => g.enumType == b.EnumType && g.module == b.Module && g.state == b.State,
            g => g.parse());
        Compare(problems, ConfigSchema.Global, db.Query<Global>(Select(nameof(Global))), tables.Globals,
            r => r.id, r => r.Id,
            (g, b) => g.value == b.Value,
            g => g.parse());
        Compare(problems, ConfigSchema.Level, db.Query<Level>(Select(nameof(Level))), tables.Levels,
            r => r.id, r => r.Id,
            (g, b) => g.scene == b.Scene && g.type == b.Type && g.rewardArray == b.RewardArray && g.themeType == b.ThemeType && g.note == b.Note,
            g => g.parse());
        return problems;
    }

    // The table the game's query builder reads for a row type, with no ORDER BY, exactly as the game asks.
    private static string Select(string rowTypeName) => "select * from " + ConfigSchema.TableFor(rowTypeName);

    private static void Compare<TGame, TBuilt>(List<ConfigProblem> problems, string table, List<TGame> read, IReadOnlyList<TBuilt> built,
        Func<TGame, int> gameId, Func<TBuilt, int> builtId, Func<TGame, TBuilt, bool> same, Action<TGame> parse)
    {
        var expected = built.OrderBy(builtId).ToList();
        if (read.Count != expected.Count)
            problems.Add(new(table, null, string.Create(CultureInfo.InvariantCulture, $"reads back {read.Count} rows through the game's row type, but {expected.Count} were written")));
        for (var i = 0; i < Math.Min(read.Count, expected.Count); i++)
        {
            var row = read[i];
            var id = gameId(row);
            if (id != builtId(expected[i]))
            {
                problems.Add(new(table, id, string.Create(CultureInfo.InvariantCulture, $"comes at position {i + 1}, where row {builtId(expected[i])} was written; rows must read back in id order")));
                continue;
            }
            if (!same(row, expected[i]))
                problems.Add(new(table, id, "reads back with other values through the game's row type; the table layout and the row type disagree"));
            try
            {
                parse(row);
            }
            catch (FormatException ex)
            {
                problems.Add(new(table, id, "does not parse as the game parses it: " + ex.Message));
            }
        }
    }
}
