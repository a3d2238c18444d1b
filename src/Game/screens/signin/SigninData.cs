namespace Game;

/// <summary>One day of the sign-in reward table.</summary>
public class SigninData
{
    public int id;
    public int style;
    public int value;
    public string icon = "";
    public int times;
    public string daysCn = "";
    public string days = "";
}
