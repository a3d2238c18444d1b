/// <summary>A feature-switch row: switch number <see cref="enumType"/> has value <see cref="state"/> (1 is on).</summary>
public class FuncSwitchDefine
{
    public int id { get; set; }

    public int enumType { get; set; }

    public string module { get; set; } = "";

    public int state { get; set; }
}
