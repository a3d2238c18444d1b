using SQLite;

namespace ContentBuilder.Database;

/// <summary>A row of the clothing table: an outfit piece, its slot and its score per theme.</summary>
[Table(ConfigSchema.Clothing)]
public sealed class ClothingRow
{
    /// <summary>Item id.</summary>
    [Column("id"), PrimaryKey]
    public int Id { get; set; }

    /// <summary>Item name: the object name of its pick-up on the course and of the wearable piece in each racer.</summary>
    [Column("name")]
    public string Name { get; set; } = "";

    /// <summary>Slot: 0 full outfit, 1 head, 2 body, 3 legs, 4 feet.</summary>
    [Column("clothingType")]
    public int ClothingType { get; set; }

    /// <summary>'#'-separated themes the item scores for.</summary>
    [Column("themeTypeArray")]
    public string ThemeTypeArray { get; set; } = "";

    /// <summary>'#'-separated scores, one per theme of <see cref="ThemeTypeArray"/>.</summary>
    [Column("scoreArray")]
    public string ScoreArray { get; set; } = "";
}
