using Vek;

namespace Game;

/// <summary>The game-master panel's base mediator: its registration name and page record.</summary>
public class BaseGameManagerMediator : GameMediator
{
    public const string NameMediator = "GameManagerMediator";

    public static readonly UIInfo s_view = new("GameManager", "gameManagerView", typeof(GameManagerView), UI.s_popWin, false, true, EnumMaskStatus.kOnlyShow, null, false);

    public BaseGameManagerMediator() : base(NameMediator) { }
}
