/// <summary>A level row with its reward list parsed: element rank - 1 is the coin reward for that finishing rank.</summary>
public class LevelDefine
{
    public int id { get; set; }

    public string scene { get; set; } = "";

    public int type { get; set; }

    public List<int> rewardArray { get; set; } = [];

    public int themeType { get; set; }

    public string note { get; set; } = "";
}
