/// <summary>A row of the level table as stored.</summary>
public class Level
{
    public int id { get; set; }

    public string scene { get; set; } = "";

    public int type { get; set; }

    /// <summary>
    /// Coin rewards joined by '#': "30#20#10" pays 30 for rank 1.
    /// </summary>
    public string rewardArray { get; set; } = "";

    public int themeType { get; set; }

    public string note { get; set; } = "";

    /// <summary>
    /// An empty reward text throws FormatException, since its single piece is not an integer.
    /// </summary>
    public LevelDefine parse() => new()
    {
        id = id,
        scene = scene,
        type = type,
        rewardArray = ConfigText.Numbers(rewardArray, nameof(rewardArray)),
        themeType = themeType,
        note = note,
    };
}
