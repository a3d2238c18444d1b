using Vek;

/// <summary>Every row of the func_switch table, read once through the configuration pool, and lookups of single rows by id.</summary>
public class FuncSwitchConfig : IConfig
{
    public List<FuncSwitchDefine> datas { get; } = [];

    public List<FuncSwitch> sqlDatas { get; private set; } = [];

    public Logger TableLogger { get; } = new();

    public void JustForCahche()
    {
    }

    /// <summary>A new object holding every row of the table, in the order the query returned them.</summary>
    public static FuncSwitchConfig Deserialize()
    {
        var config = new FuncSwitchConfig { sqlDatas = ConfigText.Query().FromAll<FuncSwitch>("*") };
        foreach (var row in config.sqlDatas)
            config.datas.Add(row.parse());
        return config;
    }

    /// <summary>The row with this id, read from the database (or its result cache) on every call; none when missing.</summary>
    public FuncSwitchDefine? GetFuncSwitchByID(int id) =>
        ConfigText.Query().Where("id = {0}", id).FromAll<FuncSwitch>("*").FirstOrDefault()?.parse();
}
