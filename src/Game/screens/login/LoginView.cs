using Vek;

namespace Game;

/// <summary>The home screen's view: creates the page object of bundle "Login", asset "loginView".</summary>
public class LoginView : GameView
{
    public const string AB_NAME = "Login";
    public const string VIEW_NAME = "loginView";

    public LoginView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }
}
