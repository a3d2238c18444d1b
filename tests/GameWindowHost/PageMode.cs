using Engine;
using Vek;

namespace GameWindowHost;

// Lets the game enter its first level by itself; once the level screen is up over the level it leaves it there
// ("Level") or routes the level's end as the race does, a loss ("Failed") or a first place ("Result"). The pages no flow
// opens are shown straight over it: the level select (through a record of the host's own, the game has none), the
// skin shop ("SkinClick" then taps its second slot once the shop is up) and the sign-in calendar.
internal sealed class PageMode : Component, IFrameUpdate
{
    public const string Level = "Level";
    public const string Failed = "Failed";
    public const string Result = "Result";
    public const string GameManager = "GameManager";
    public const string KeyStore = "KeyStore";
    public const string Select = "Select";
    public const string Skin = "Skin";
    public const string SkinClick = "SkinClick";
    public const string Signin = "Signin";

    private static readonly UIInfo s_select = new(Game.SelectView.AB_NAME, Game.SelectView.VIEW_NAME, typeof(Game.SelectView), UI.s_popWinMid);

    public string page = Level;
    private bool m_done;
    private int m_tapIn = -1;

    public static bool IsKnown(string name) => name is Level or Failed or Result or GameManager or KeyStore or Select or Skin or SkinClick or Signin;

    /// <summary>Whether the mode taps the screen, so the host must lay scripted input over the window's.</summary>
    public static bool Taps(string name) => name is SkinClick;

    public void OnFrame()
    {
        if (m_tapIn > 0 && --m_tapIn == 0)
            TapSecondSlot();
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
        if (page is Select or Skin or SkinClick or Signin)
        {
            var record = page == Select ? s_select : page == Signin ? Game.BaseSigninMediator.s_view : Game.BaseSkinMediator.s_view;
            UIManager.Instance.ShowUI(record, null, null, true);
            Console.WriteLine(page + " page shown: " + UIManager.Instance.UICache.ContainsKey(record.PageName));
            m_tapIn = page == SkinClick ? 20 : -1;
            return;
        }
        if (page == Result && LevelMgr.Instance?.Player?.Attributes is { } attributes)
            attributes.Rank = 1;
        CrossCtxEvtManager.PubEvt(CrossConst.OPEN_RESULT, page == Result ? 1 : 0);
        Console.WriteLine(page + " page shown: " + UIManager.Instance.UICache.ContainsKey(page == Result
            ? Game.BaseResultMediator.s_view.PageName
            : Game.BaseFailedMediator.s_view.PageName));
    }

    private static void TapSecondSlot()
    {
        var shop = AppFacade.Instance?.RetrieveMediator(Game.BaseSkinMediator.NameMediator) as Game.BaseSkinMediator;
        var slot = shop?.view?.sv_horizontal?.GetShownItem(0)?.Transform.Find("randoms/random2");
        if (slot is null)
        {
            Console.WriteLine("skin shop: no second slot to tap");
            return;
        }
        InputScript.Tap(ClaimDriver.CentreOf(slot));
        Console.WriteLine("skin shop: tapped the second slot");
    }
}
