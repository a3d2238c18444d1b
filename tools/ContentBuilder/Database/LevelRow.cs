using SQLite;

namespace ContentBuilder.Database;

/// <summary>A row of the level table: the scene to load, rewards by rank, the theme and its text.</summary>
[Table(ConfigSchema.Level)]
public sealed class LevelRow
{
    /// <summary>Level id: 10000 plus the level's 1-based index.</summary>
    [Column("id"), PrimaryKey]
    public int Id { get; set; }

    /// <summary>Scene name in the "Level" bundle.</summary>
    [Column("scene")]
    public string Scene { get; set; } = "";

    /// <summary>Level type (not read by the game).</summary>
    [Column("type")]
    public int Type { get; set; }

    /// <summary>'#'-separated coin rewards by finishing rank (first entry for first place).</summary>
    [Column("rewardArray")]
    public string RewardArray { get; set; } = "";

    /// <summary>The theme outfits are scored against.</summary>
    [Column("themeType")]
    public int ThemeType { get; set; }

    /// <summary>The theme text shown on the level screen.</summary>
    [Column("note")]
    public string Note { get; set; } = "";
}
