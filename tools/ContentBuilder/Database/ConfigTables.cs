namespace ContentBuilder.Database;

/// <summary>The rows of the four configuration tables, as they will be written.</summary>
public sealed record ConfigTables(
    IReadOnlyList<ClothingRow> Clothing,
    IReadOnlyList<FuncSwitchRow> FuncSwitches,
    IReadOnlyList<GlobalRow> Globals,
    IReadOnlyList<LevelRow> Levels);
