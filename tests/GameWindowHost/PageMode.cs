using Engine;
using Vek;

namespace GameWindowHost;

// Lets the game enter its first level by itself; once the level screen is up over the level it leaves it there
// ("Level") or routes the level's end as the race does, a loss ("Failed") or a first place ("Result").
internal sealed class PageMode : Component, IFrameUpdate
{
    public const string Level = "Level";
    public const string Failed = "Failed";
    public const string Result = "Result";
    public const string GameManager = "GameManager";
    public const string KeyStore = "KeyStore";

    public string page = Level;
    private bool m_done;

    public static bool IsKnown(string name) => name is Level or Failed or Result or GameManager or KeyStore;

    public void OnFrame()
    {
        if (m_done || !Scenes.ActiveScene.Name.StartsWith("level", StringComparison.Ordinal)
            || !UIManager.Instance.UICache.ContainsKey(Game.BaseLevelMediator.s_view.PageName))
            return;
        m_done = true;
        Console.WriteLine("level screen up at frame " + Clock.FrameCount);
        var data = global::GameData.Instance();
        Console.WriteLine("progress: gold " + data.GetCurCurrency().gold + ", level " + data.GetCurId());
        if (page == Level)
            return;
        if (page is GameManager or KeyStore)
        {
            // The level screen hides its game-master button, so the panel is opened as the button would; the editor
            // has no opener at all and comes up through its page record.
            if (page == GameManager)
                ((Game.LevelMediator)AppFacade.Instance!.RetrieveMediator(Game.BaseLevelMediator.NameMediator)!).GotoGameMaster();
            else
                UIManager.Instance.ShowUI(Game.BaseKeyStoreMediator.s_view, null, null, true);
            Console.WriteLine(page + " page shown");
            return;
        }
        if (page == Result && LevelMgr.Instance?.Player?.Attributes is { } attributes)
            attributes.Rank = 1;
        CrossCtxEvtManager.PubEvt(CrossConst.OPEN_RESULT, page == Result ? 1 : 0);
        Console.WriteLine(page + " page shown: " + UIManager.Instance.UICache.ContainsKey(page == Result
            ? Game.BaseResultMediator.s_view.PageName
            : Game.BaseFailedMediator.s_view.PageName));
    }
}
