using Vek;

namespace Game;

/// <summary>The home screen's base mediator: its registration name and page record.</summary>
public class BaseLoginMediator : GameMediator
{
    public const string NameMediator = "LoginMediator";

    public static readonly UIInfo s_view = new("Login", "loginView", typeof(LoginView), UI.s_fullWindow, false, false, EnumMaskStatus.kNone, null, false);

    public BaseLoginMediator() : base(NameMediator) { }
}
