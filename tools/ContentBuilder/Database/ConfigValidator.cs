/*
 * Checks configuration rows in memory, before a database is written, and reports what it finds as
 * data instead of throwing. Validate makes one problem list and hands it to the check for each
 * table; the checks add to it and leave the rows untouched, so one run can show several faults
 * together. The level check also reads the clothing rows, because a level's theme must be one that
 * some outfit piece lists. ConfigDatabaseSource turns each problem into a build failure and writes
 * no database when there are any.
 */
using System.Globalization;

namespace ContentBuilder.Database;

/// <summary>Checks every row of the configuration tables against the rules the game's readers rely on.</summary>
public static class ConfigValidator
{
    /// <summary>Every broken rule, each naming its table and row; empty when the data is sound.</summary>
    public static IReadOnlyList<ConfigProblem> Validate(ConfigTables tables, ConfigRules rules)
    {
        ArgumentNullException.ThrowIfNull(tables);
        ArgumentNullException.ThrowIfNull(rules);
        var problems = new List<ConfigProblem>();
        CheckLevels(tables, rules, problems);
        CheckClothing(tables.Clothing, problems);
        CheckSwitches(tables.FuncSwitches, problems);
        // Values in this table are free, so the ids are all there is to check; a table without
        // rows passes.
        CheckUniqueIds(ConfigSchema.Global, tables.Globals.Select(g => g.Id), problems);
        return problems;
    }

    private static void CheckLevels(ConfigTables tables, ConfigRules rules, List<ConfigProblem> problems)
    {
        const string table = ConfigSchema.Level;
        var levels = tables.Levels;
        // An empty table needs its own message, because the loops below would run zero times and
        // find nothing wrong with it.
        if (levels.Count == 0)
        {
            problems.Add(new(table, null, "has no rows; the game needs at least level 10001"));
            return;
        }
        CheckUniqueIds(table, levels.Select(l => l.Id), problems);
        // The game turns its level counter into 10000 + index with index 1..row count, so every id in that range must exist.
        var ids = levels.Select(l => l.Id).ToHashSet();
        // With ids 10001, 10002 and 10004 there are three rows, so index 3 reports 10003 as
        // missing, and the row loop below reports 10004 as outside 10001..10003.
        for (var index = 1; index <= levels.Count; index++)
        {
            var id = ConfigRules.LevelIdBase + index;
            if (!ids.Contains(id))
                problems.Add(new(table, id, string.Create(CultureInfo.InvariantCulture, $"is missing: with {levels.Count} rows the ids must run from {ConfigRules.LevelIdBase + 1} to {ConfigRules.LevelIdBase + levels.Count} without gaps")));
        }
        // Collects the themes that at least one clothing item lists. A list that does not parse
        // counts as empty here and its reason is dropped, since CheckClothing reports it; a level
        // whose theme appears in that list alone then gets a problem as well.
        var themes = tables.Clothing.SelectMany(c => NumberList.TryParse(c.ThemeTypeArray, out _) ?? []).ToHashSet();
        foreach (var level in levels)
        {
            var index = level.Id - ConfigRules.LevelIdBase;
            // The scene name is compared only for an index in range, so a misnumbered row is not
            // also blamed for its scene. Id 10007 gives index 7 and must load "level007".
            if (index < 1 || index > levels.Count)
                problems.Add(new(table, level.Id, string.Create(CultureInfo.InvariantCulture, $"is outside {ConfigRules.LevelIdBase + 1}..{ConfigRules.LevelIdBase + levels.Count}; number the levels from 10001 without gaps")));
            else if (level.Scene != ConfigRules.SceneName(index))
                problems.Add(new(table, level.Id, $"has the scene '{level.Scene}'; level {index} loads '{ConfigRules.SceneName(index)}'"));
            // Runs only when the caller supplies SceneExists; ConfigDatabaseSource leaves it null
            // and compares scenes through LevelSceneRules. An empty scene is skipped because the
            // test above has already reported that row, either for its number or for its scene.
            if (rules.SceneExists is { } exists && level.Scene.Length > 0 && !exists(level.Scene))
                problems.Add(new(table, level.Id, $"names the scene '{level.Scene}', which the \"Level\" bundle does not contain"));
            var rewards = List(table, level.Id, "rewardArray", level.RewardArray, problems);
            // A null list was already reported by List. Spare rewards are accepted: with 4 racers
            // "100#60#40" fails with 3 ranks, while five entries pass.
            if (rewards is not null && rewards.Count < rules.Racers)
                problems.Add(new(table, level.Id, string.Create(CultureInfo.InvariantCulture, $"pays rewards for {rewards.Count} ranks in rewardArray, but {rules.Racers} racers finish; give one reward per rank")));
            if (level.ThemeType <= 0)
                problems.Add(new(table, level.Id, string.Create(CultureInfo.InvariantCulture, $"has themeType {level.ThemeType}; themes are numbered from 1")));
            else if (!themes.Contains(level.ThemeType))
                problems.Add(new(table, level.Id, string.Create(CultureInfo.InvariantCulture, $"has themeType {level.ThemeType}, for which no clothing item scores; add it to some themeTypeArray")));
            // The length counts UTF-16 units, so a Chinese character of the shipped notes weighs
            // the same as a Latin letter: "派对之夜 Party Night" is 16 of the 24 allowed. Line breaks
            // are caught as control characters.
            if (string.IsNullOrWhiteSpace(level.Note))
                problems.Add(new(table, level.Id, "has an empty note; the level screen shows it as the theme text"));
            else if (level.Note.Length > ConfigRules.LongestNote || level.Note.Any(char.IsControl))
                problems.Add(new(table, level.Id, string.Create(CultureInfo.InvariantCulture, $"has the note '{level.Note}'; keep it to one line of at most {ConfigRules.LongestNote} characters")));
        }
    }

    private static void CheckClothing(IReadOnlyList<ClothingRow> clothing, List<ConfigProblem> problems)
    {
        const string table = ConfigSchema.Clothing;
        CheckUniqueIds(table, clothing.Select(c => c.Id), problems);
        // Maps each accepted name to the row that first used it. Case is ignored, so "Tiara" after
        // "tiara" is a repeat.
        var names = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        foreach (var item in clothing)
        {
            // The tests form one chain, so a row gets at most one problem about its name. TryAdd
            // comes last, which keeps blank, reserved or malformed names out of the dictionary;
            // when it fails, the lookup in the message finds the earlier row.
            if (string.IsNullOrWhiteSpace(item.Name))
                problems.Add(new(table, item.Id, "has no name; the name is the object name of its pick-up and of the piece each racer wears"));
            else if (ConfigRules.ReservedClothingNames.Contains(item.Name, StringComparer.OrdinalIgnoreCase))
                problems.Add(new(table, item.Id, $"is named '{item.Name}', the name of a racer's default piece; choose another name"));
            else if (item.Name.Any(c => c is '/' or ' ' || char.IsControl(c)))
                problems.Add(new(table, item.Id, $"is named '{item.Name}'; object names may not hold '/', blanks or control characters"));
            else if (!names.TryAdd(item.Name, item.Id))
                problems.Add(new(table, item.Id, string.Create(CultureInfo.InvariantCulture, $"repeats the name '{item.Name}' of row {names[item.Name]}; names pick the object, so they must be unique")));
            if (item.ClothingType is < 0 or > 4)
                problems.Add(new(table, item.Id, string.Create(CultureInfo.InvariantCulture, $"has clothingType {item.ClothingType}; slots are 0 full outfit, 1 head, 2 body, 3 legs, 4 feet")));
            var themes = List(table, item.Id, "themeTypeArray", item.ThemeTypeArray, problems);
            var scores = List(table, item.Id, "scoreArray", item.ScoreArray, problems);
            // Themes and scores are paired by position, so "1#5#3" with "9#6" leaves theme 3
            // without a score. The counts are compared only when both lists parsed; otherwise List
            // has already given the reason.
            if (themes is not null && scores is not null && themes.Count != scores.Count)
                problems.Add(new(table, item.Id, string.Create(CultureInfo.InvariantCulture, $"lists {themes.Count} themes but {scores.Count} scores; give one score per theme")));
            if (themes is not null && themes.Distinct().Count() != themes.Count)
                problems.Add(new(table, item.Id, "lists a theme twice in themeTypeArray; only the first would ever score"));
        }
    }

    private static void CheckSwitches(IReadOnlyList<FuncSwitchRow> switches, List<ConfigProblem> problems)
    {
        const string table = ConfigSchema.FuncSwitch;
        CheckUniqueIds(table, switches.Select(s => s.Id), problems);
        // The first pass looks for each required switch by id, and the second looks at the rows
        // themselves, including rows beyond the required ones.
        foreach (var (number, module) in ConfigRules.RequiredSwitches)
        {
            var id = ConfigRules.SwitchIdBase + number;
            // If an id is repeated, the first row stands for the switch here; CheckUniqueIds has
            // reported the repeat.
            var row = switches.FirstOrDefault(s => s.Id == id);
            if (row is null)
            {
                problems.Add(new(table, id, string.Create(CultureInfo.InvariantCulture, $"is missing; add switch {number} (\"{module}\") as row {id}")));
                continue;
            }
            if (row.EnumType != number)
                problems.Add(new(table, id, string.Create(CultureInfo.InvariantCulture, $"has enumType {row.EnumType}; row {id} is switch {number}")));
            // The comparison is case-sensitive: "skipad" does not match "skipAd".
            if (row.Module != module)
                problems.Add(new(table, id, $"has the module '{row.Module}'; switch {number} is \"{module}\""));
        }
        foreach (var row in switches)
        {
            if (row.State is not (0 or 1))
                problems.Add(new(table, row.Id, string.Create(CultureInfo.InvariantCulture, $"has state {row.State}; a switch is 0 (off) or 1 (on)")));
            // Goes by enumType and not by id, so a second row claiming switch 3 must be on as
            // well. A state of 2 on such a row yields two problems, this one and the one above.
            if (row.EnumType == ConfigRules.EnterGameSwitch && row.State != 1)
                problems.Add(new(table, row.Id, "turns switch 3 (\"enterGame\") off; the game would never leave the start scene"));
        }
    }

    /// <summary>
    /// Reports every occurrence after the first, so an id held by three rows gives two problems. A
    /// repeat that got through would break the primary key when the rows are inserted.
    /// </summary>
    private static void CheckUniqueIds(string table, IEnumerable<int> ids, List<ConfigProblem> problems)
    {
        var seen = new HashSet<int>();
        foreach (var id in ids)
        {
            if (!seen.Add(id))
                problems.Add(new(table, id, "appears twice; ids are primary keys"));
        }
    }

    /// <summary>
    /// Parses a list column and, on failure, adds the problem itself, so callers treat null as
    /// already reported and skip their further tests. The parser's reason follows the column name,
    /// as in "rewardArray is empty; write at least one integer".
    /// </summary>
    private static IReadOnlyList<int>? List(string table, int id, string column, string text, List<ConfigProblem> problems)
    {
        var values = NumberList.TryParse(text, out var problem);
        if (values is null)
            problems.Add(new(table, id, $"{column} {problem}"));
        return values;
    }
}
