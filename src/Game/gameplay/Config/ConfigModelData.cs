/// <summary>The addresses of a game configuration reply.</summary>
public class ConfigModelData
{
    public string? feed_back_url { get; set; }

    public string? good_evaluate_url { get; set; }

    public string? order_url { get; set; }

    public string? purchase_url { get; set; }

    public string? sdk_login_url { get; set; }
}
