using Vek;

namespace Game;

/// <summary>The game-master panel's view: creates the page object of bundle "GameManager", asset "gameManagerView".</summary>
public class GameManagerView : GameView
{
    public const string AB_NAME = "GameManager";
    public const string VIEW_NAME = "gameManagerView";

    public GameManagerView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }
}
