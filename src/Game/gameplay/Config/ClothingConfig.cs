using Vek;

/// <summary>Every row of the clothing table, read once through the configuration pool, and lookups of single rows by id.</summary>
public class ClothingConfig : IConfig
{
    public List<ClothingDefine> datas { get; } = [];

    public List<Clothing> sqlDatas { get; private set; } = [];

    public Logger TableLogger { get; } = new();

    public void JustForCahche()
    {
    }

    /// <summary>A new object holding every row of the table, in the order the query returned them.</summary>
    public static ClothingConfig Deserialize()
    {
        var config = new ClothingConfig { sqlDatas = ConfigText.Query().FromAll<Clothing>("*") };
        foreach (var row in config.sqlDatas)
            config.datas.Add(row.parse());
        return config;
    }

    /// <summary>The row with this id, read from the database (or its result cache) on every call; none when missing.</summary>
    public ClothingDefine? GetClothingByID(int id) =>
        ConfigText.Query().Where("id = {0}", id).FromAll<Clothing>("*").FirstOrDefault()?.parse();
}
