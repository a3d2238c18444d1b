/// <summary>A row of the func_switch table as stored.</summary>
public class FuncSwitch
{
    public int id { get; set; }

    public int enumType { get; set; }

    public string module { get; set; } = "";

    public int state { get; set; }

    public FuncSwitchDefine parse() => new()
    {
        id = id,
        enumType = enumType,
        module = module,
        state = state,
    };
}
