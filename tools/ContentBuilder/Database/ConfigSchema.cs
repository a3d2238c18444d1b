namespace ContentBuilder.Database;

/// <summary>The configuration database's file name, tables and exact table layouts.</summary>
public static class ConfigSchema
{
    /// <summary>Where the database goes in the content folder.</summary>
    public const string FilePath = "Settings/config.db";

    /// <summary>Table of outfit pieces.</summary>
    public const string Clothing = "clothing";

    /// <summary>Table of feature switches.</summary>
    public const string FuncSwitch = "func_switch";

    /// <summary>Table of global values.</summary>
    public const string Global = "global";

    /// <summary>Table of levels.</summary>
    public const string Level = "level";

    /// <summary>The CREATE TABLE statements, in the order they run.</summary>
    public static IReadOnlyList<string> CreateStatements { get; } =
    [
        "CREATE TABLE clothing (id INTEGER PRIMARY KEY, name TEXT NOT NULL DEFAULT '', clothingType INTEGER NOT NULL, themeTypeArray TEXT NOT NULL, scoreArray TEXT NOT NULL)",
        "CREATE TABLE func_switch (id INTEGER PRIMARY KEY, enumType INTEGER NOT NULL, module TEXT NOT NULL DEFAULT '', state INTEGER NOT NULL)",
        "CREATE TABLE global (id INTEGER PRIMARY KEY, value INTEGER NOT NULL)",
        "CREATE TABLE level (id INTEGER PRIMARY KEY, scene TEXT NOT NULL DEFAULT '', type INTEGER NOT NULL DEFAULT 0, rewardArray TEXT NOT NULL, themeType INTEGER NOT NULL, note TEXT NOT NULL DEFAULT '')",
    ];

    /// <summary>
    /// The table a row type reads, by the game's rule: an underscore before every capital, all lower case, the first
    /// character dropped ("FuncSwitch" reads func_switch).
    /// </summary>
    public static string TableFor(string rowTypeName)
    {
        ArgumentException.ThrowIfNullOrEmpty(rowTypeName);
        var text = new System.Text.StringBuilder();
        foreach (var c in rowTypeName)
        {
            if (c is >= 'A' and <= 'Z')
                text.Append('_');
            text.Append(char.ToLowerInvariant(c));
        }
        return text.ToString(1, text.Length - 1);
    }
}
