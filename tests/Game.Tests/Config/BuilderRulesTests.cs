/*
 * Checks the content builder's rules for the configuration tables, both by breaking one rule at a
 * time and by passing sound tables. ConfigValidator looks at the tables themselves,
 * LevelSceneRules compares levels with the racers placed in each scene, and GameRowReadBack
 * compares a written database with the tables in memory. Databases go into the folder of a
 * GameConfigScope that is disposed after each test.
 */
using ContentBuilder.Database;
using ContentBuilder.GameContent;

namespace Game.Tests.Config;

public sealed class BuilderRulesTests : IDisposable
{
    private readonly GameConfigScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// The first string also selects the case in the switch below, which has no default: a name
    /// that matches no case leaves the tables sound, and the test fails for want of a problem.
    /// </summary>
    public static TheoryData<string, string, int, string> Mutations => new()
    {
        { "gap in the level ids", ConfigSchema.Level, 10003, "without gaps" },
        { "unequal theme and score lists", ConfigSchema.Clothing, 10002, "give one score per theme" },
        { "no switch 10004", ConfigSchema.FuncSwitch, 10004, "is missing" },
        { "fewer rewards than the scene's racers", ConfigSchema.Level, 10002, "places 5 racers" },
        { "scene not in the bundle", ConfigSchema.Level, 10001, "does not contain" },
    };

    [Theory]
    [MemberData(nameof(Mutations))]
    public void The_builder_rejects_a_mutated_row_naming_the_table_the_id_and_the_rule(string mutation, string table, int id, string rule)
    {
        var tables = GameConfig.Tables() with { Levels = FixtureDatabase.Levels(4) };
        // Gives each scene four racers, matching the four rewards in every fixture level, so only
        // the mutation can break the rule.
        var scenes = tables.Levels.ToDictionary(l => l.Scene, _ => 4);
        switch (mutation)
        {
            case "gap in the level ids":
                // Leaves 10001, 10002 and 10004; the problem must name the missing id 10003, not
                // the row after the gap.
                tables = tables with { Levels = tables.Levels.Where(l => l.Id != 10003).ToList() };
                break;
            case "unequal theme and score lists":
                tables.Clothing.Single(c => c.Id == 10002).ScoreArray = "1";
                break;
            case "no switch 10004":
                tables = tables with { FuncSwitches = tables.FuncSwitches.Where(s => s.Id != 10004).ToList() };
                break;
            case "fewer rewards than the scene's racers":
                // Five racers now meet the four rewards of level 10002.
                scenes["level002"] = 5;
                break;
            case "scene not in the bundle":
                scenes.Remove("level001");
                break;
        }

        var problems = ConfigValidator.Validate(tables, new ConfigRules(ConfigRules.ShippedRacers))
            .Concat(LevelSceneRules.Check(tables.Levels, scenes))
            .Select(p => p.ToString())
            .ToList();

        // The table, id and rule must stand in the same message; further problems caused by the
        // mutation are tolerated.
        Assert.Contains(problems, p => p.StartsWith($"table {table}, row {id}:", StringComparison.Ordinal) && p.Contains(rule, StringComparison.Ordinal));
    }

    [Fact]
    public void Sound_tables_with_matching_scenes_pass_and_read_back_through_the_games_row_types()
    {
        var tables = GameConfig.Tables();
        var scenes = tables.Levels.ToDictionary(l => l.Scene, _ => ConfigRules.ShippedRacers);
        var path = Path.Combine(m_scope.Folder, "config.db");
        ConfigDatabaseWriter.Write(tables, path);

        Assert.Empty(ConfigValidator.Validate(tables, new ConfigRules(ConfigRules.ShippedRacers)));
        Assert.Empty(LevelSceneRules.Check(tables.Levels, scenes));
        Assert.Empty(GameRowReadBack.Check(path, tables));
    }

    [Fact]
    public void Reading_back_reports_a_row_the_game_would_read_differently()
    {
        var tables = GameConfig.Tables();
        var path = Path.Combine(m_scope.Folder, "config.db");
        ConfigDatabaseWriter.Write(tables, path);
        // The file keeps the old note, so only the in-memory row differs. Index 1 is the second
        // level, id 10002.
        tables.Levels[1].Note = "changed after writing";

        var problem = Assert.Single(GameRowReadBack.Check(path, tables));

        Assert.StartsWith("table level, row 10002:", problem.ToString(), StringComparison.Ordinal);
    }
}
