/// <summary>The back end's server list reply.</summary>
public class ServersListModel
{
    public int code { get; set; }

    public List<ServersModelData> data { get; set; } = [];
}
