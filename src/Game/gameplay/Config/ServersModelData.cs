/// <summary>One server of a server list reply.</summary>
public class ServersModelData
{
    public int id { get; set; }

    public string? name { get; set; }

    public string? host { get; set; }

    public int port { get; set; }

    public int status { get; set; }

    public int sort { get; set; }
}
