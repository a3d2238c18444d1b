using SQLite;

namespace ContentBuilder.Database;

/// <summary>A row of the global table: a numbered value.</summary>
[Table(ConfigSchema.Global)]
public sealed class GlobalRow
{
    /// <summary>Value id.</summary>
    [Column("id"), PrimaryKey]
    public int Id { get; set; }

    /// <summary>The value.</summary>
    [Column("value")]
    public int Value { get; set; }
}
