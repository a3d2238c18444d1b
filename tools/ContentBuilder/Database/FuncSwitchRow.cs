using SQLite;

namespace ContentBuilder.Database;

/// <summary>A row of the func_switch table: one feature switch and its shipped value.</summary>
[Table(ConfigSchema.FuncSwitch)]
public sealed class FuncSwitchRow
{
    /// <summary>Row id: 10000 plus the switch number.</summary>
    [Column("id"), PrimaryKey]
    public int Id { get; set; }

    /// <summary>Switch number (1 log, 2 skip ads, 3 enter game, 4 in-app purchases, 5 rating).</summary>
    [Column("enumType")]
    public int EnumType { get; set; }

    /// <summary>Module name, for people reading the table.</summary>
    [Column("module")]
    public string Module { get; set; } = "";

    /// <summary>Switch value; 1 is on.</summary>
    [Column("state")]
    public int State { get; set; }
}
