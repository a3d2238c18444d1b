/// <summary>The token of a login reply.</summary>
public class LoginDataModel
{
    public string? token { get; set; }
}
