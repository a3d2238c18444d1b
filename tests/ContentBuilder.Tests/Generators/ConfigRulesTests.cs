/*
 * Checks ConfigValidator in both directions: the shipped tables must give no problems, and each
 * named case in BrokenRules must give one at the stated table and row. The theory passes the case
 * name to Break, which takes the shipped data, spoils one thing in it and returns the tables with
 * the rules to judge them by. A case therefore lives in two places, its expected result in
 * BrokenRules and its edit in Break, and the two strings must match. NumberList, the parser for
 * hash-separated lists, is tested directly as well.
 */
using ContentBuilder.Database;

namespace ContentBuilder.Tests.Generators;

public class ConfigRulesTests
{
    [Fact]
    public void The_shipped_tables_break_no_rule()
    {
        var problems = ConfigValidator.Validate(GameConfig.Tables(), new ConfigRules(ConfigRules.ShippedRacers));

        Assert.Empty(problems);
    }

    // Each case breaks one rule of the shipped data; the failure must name the table and the row at fault.
    public static TheoryData<string, string, int> BrokenRules => new()
    {
        { "level ids with a gap", ConfigSchema.Level, 10005 },
        { "level id counted from elsewhere", ConfigSchema.Level, 10013 },
        { "scene not named after its level", ConfigSchema.Level, 10003 },
        { "scene missing from the Level bundle", ConfigSchema.Level, 10001 },
        { "fewer rewards than racers", ConfigSchema.Level, 10002 },
        { "reward list with a blank", ConfigSchema.Level, 10004 },
        { "reward list with an empty element", ConfigSchema.Level, 10006 },
        { "empty reward list", ConfigSchema.Level, 10007 },
        { "empty note", ConfigSchema.Level, 10008 },
        { "theme no item scores for", ConfigSchema.Level, 10009 },
        { "themes and scores of unequal length", ConfigSchema.Clothing, 10007 },
        { "score that is not a number", ConfigSchema.Clothing, 10003 },
        { "repeated clothing name", ConfigSchema.Clothing, 10010 },
        { "clothing named like a default piece", ConfigSchema.Clothing, 10001 },
        { "slot outside 0 to 4", ConfigSchema.Clothing, 10002 },
        { "missing switch row", ConfigSchema.FuncSwitch, 10004 },
        { "enter-game switch off", ConfigSchema.FuncSwitch, 10003 },
        { "switch with the wrong module", ConfigSchema.FuncSwitch, 10005 },
        { "switch with the wrong number", ConfigSchema.FuncSwitch, 10001 },
        { "repeated global id", ConfigSchema.Global, 7 },
    };

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void A_broken_rule_fails_naming_its_table_and_row(string rule, string table, int row)
    {
        var (tables, rules) = Break(rule);

        var problems = ConfigValidator.Validate(tables, rules);

        // Contains, not a count of one, because a single edit may upset more than one rule; only
        // the expected problem has to be among them.
        Assert.Contains(problems, p => p.Table == table && p.RowId == row);
        // The printed form must start with the place, for example "table X, row 10005:", so that a
        // failed build points to the row.
        Assert.Contains(problems, p => p.ToString().StartsWith($"table {table}, row {row}:", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null expectation means the text is refused as a whole, with no partial list. Blanks,
    /// signs, decimals and empty elements are refused, and so is 99999999999, which is beyond the
    /// int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("3#1#2", new[] { 3, 1, 2 })]
    [InlineData("7", new[] { 7 })]
    [InlineData("", null)]
    [InlineData("1##2", null)]
    [InlineData("1#", null)]
    [InlineData(" 1", null)]
    [InlineData("-1", null)]
    [InlineData("1.5", null)]
    [InlineData("99999999999", null)]
    public void Lists_are_hash_separated_plain_integers(string text, int[]? expected)
    {
        var values = NumberList.TryParse(text, out var problem);

        Assert.Equal(expected, values?.ToArray());
        // The problem text is empty exactly when parsing succeeds, so a caller can go by either
        // result.
        Assert.Equal(expected is null, problem.Length > 0);
    }

    private static (ConfigTables Tables, ConfigRules Rules) Break(string rule)
    {
        // ToList copies the list but not the rows, so the edits below change the objects
        // GameConfig returned. The cases stay independent only while GameConfig makes new rows on
        // each call.
        var levels = GameConfig.Levels().ToList();
        var clothing = GameConfig.Clothing().ToList();
        var switches = GameConfig.FuncSwitches().ToList();
        var globals = new List<GlobalRow>();
        var rules = new ConfigRules(ConfigRules.ShippedRacers);
        // Single throws if the id is missing or repeated, so a case whose row has left the shipped
        // data fails here and not with a puzzling result later.
        LevelRow Level(int id) => levels.Single(l => l.Id == id);
        ClothingRow Item(int id) => clothing.Single(c => c.Id == id);
        FuncSwitchRow Switch(int id) => switches.Single(s => s.Id == id);
        switch (rule)
        {
            // 10004 is now followed by 10006; the row to be reported is the absent 10005.
            case "level ids with a gap": levels.Remove(Level(10005)); break;
            // The changed row is reported under its new id, 10013, since 10012 no longer exists.
            case "level id counted from elsewhere": Level(10012).Id = 10013; break;
            case "scene not named after its level": Level(10003).Scene = "level3"; break;
            // The only case that leaves the data alone: it changes the rules, so that the lookup
            // denies the scene of level 10001.
            case "scene missing from the Level bundle": rules = rules with { SceneExists = s => s != "level001" }; break;
            // Three rewards, a well-formed list that is only too short for ShippedRacers.
            case "fewer rewards than racers": Level(10002).RewardArray = "100#60#40"; break;
            case "reward list with a blank": Level(10004).RewardArray = "100# 60#40#20"; break;
            case "reward list with an empty element": Level(10006).RewardArray = "100#60##40#20"; break;
            case "empty reward list": Level(10007).RewardArray = ""; break;
            case "empty note": Level(10008).Note = " "; break;
            case "theme no item scores for": Level(10009).ThemeType = 42; break;
            // A valid list of one score, so the fault lies in its length against the item's themes
            // and not in its text.
            case "themes and scores of unequal length": Item(10007).ScoreArray = "9"; break;
            case "score that is not a number": Item(10003).ScoreArray = "10#x"; break;
            // Rows 10001 and 10010 now share a name, and the later one is expected to be blamed.
            case "repeated clothing name": Item(10010).Name = Item(10001).Name; break;
            case "clothing named like a default piece": Item(10001).Name = "defaultPants"; break;
            case "slot outside 0 to 4": Item(10002).ClothingType = 5; break;
            case "missing switch row": switches.Remove(Switch(10004)); break;
            case "enter-game switch off": Switch(10003).State = 0; break;
            case "switch with the wrong module": Switch(10005).Module = "rating"; break;
            case "switch with the wrong number": Switch(10001).EnumType = 6; break;
            case "repeated global id": globals.AddRange([new GlobalRow { Id = 7, Value = 1 }, new GlobalRow { Id = 7, Value = 2 }]); break;
            // Stops a name added to BrokenRules without an edit here from being run against
            // unspoiled data.
            default: throw new ArgumentException("no such case: " + rule, nameof(rule));
        }
        return (new ConfigTables(clothing, switches, globals, levels), rules);
    }
}
