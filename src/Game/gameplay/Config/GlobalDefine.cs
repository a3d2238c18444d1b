/// <summary>A numbered global value.</summary>
public class GlobalDefine
{
    public int id { get; set; }

    public int value { get; set; }
}
