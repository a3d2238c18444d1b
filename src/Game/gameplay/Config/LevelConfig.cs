using Vek;

/// <summary>Every row of the level table, read once through the configuration pool, and lookups of single rows by id.</summary>
public class LevelConfig : IConfig
{
    public List<LevelDefine> datas { get; } = [];

    public List<Level> sqlDatas { get; private set; } = [];

    public Logger TableLogger { get; } = new();

    public void JustForCahche()
    {
    }

    /// <summary>A new object holding every row of the table, in the order the query returned them.</summary>
    public static LevelConfig Deserialize()
    {
        var config = new LevelConfig { sqlDatas = ConfigText.Query().FromAll<Level>("*") };
        foreach (var row in config.sqlDatas)
            config.datas.Add(row.parse());
        return config;
    }

    /// <summary>The row with this id, read from the database (or its result cache) on every call; none when missing.</summary>
    public LevelDefine? GetLevelByID(int id) =>
        ConfigText.Query().Where("id = {0}", id).FromAll<Level>("*").FirstOrDefault()?.parse();
}
