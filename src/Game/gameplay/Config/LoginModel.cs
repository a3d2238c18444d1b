/// <summary>The back end's login reply.</summary>
public class LoginModel
{
    public int code { get; set; }

    public LoginDataModel? data { get; set; }
}
