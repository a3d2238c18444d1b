using Vek;

/// <summary>Every row of the global table, read once through the configuration pool, and lookups of single rows by id.</summary>
public class GlobalConfig : IConfig
{
    public List<GlobalDefine> datas { get; } = [];

    public List<Global> sqlDatas { get; private set; } = [];

    public Logger TableLogger { get; } = new();

    public void JustForCahche()
    {
    }

    /// <summary>A new object holding every row of the table, in the order the query returned them.</summary>
    public static GlobalConfig Deserialize()
    {
        var config = new GlobalConfig { sqlDatas = ConfigText.Query().FromAll<Global>("*") };
        foreach (var row in config.sqlDatas)
            config.datas.Add(row.parse());
        return config;
    }

    /// <summary>The row with this id, read from the database (or its result cache) on every call; none when missing.</summary>
    public GlobalDefine? GetGlobalByID(int id) =>
        ConfigText.Query().Where("id = {0}", id).FromAll<Global>("*").FirstOrDefault()?.parse();
}
