/// <summary>The back end's game configuration reply.</summary>
public class GameConfigModel
{
    public int code { get; set; }

    public ConfigModelData? data { get; set; }
}
