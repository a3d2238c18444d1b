/// <summary>A row of the global table as stored.</summary>
public class Global
{
    public int id { get; set; }

    public int value { get; set; }

    public GlobalDefine parse() => new() { id = id, value = value };
}
