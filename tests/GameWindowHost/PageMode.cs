using System.Collections;
using Engine;
using Engine.Raylib;
using Vek;

namespace GameWindowHost;

// Lets the game enter its first level by itself; once the level screen is up over the level it leaves it there
// ("Level") or routes the level's end as the race does, a loss ("Failed") or a first place ("Result"). "GameManager"
// opens the game-master panel as its button would. The pages no shipped flow opens are opened directly over the
// level: the saved-keys editor ("KeyStore"), the toast, the game's own alert of either kind (through a
// page record of this host's), both result variants, the replay offer and the chest-key page. "Home" goes back as a
// result page's back button would ("TryBack"), saves the home page over "login" beside the screenshot (name-home.png),
// taps victory, saves the result page (name-result.png), then taps next once it shows, so the next level loads.
// The level select (through a record of the host's own, the game has none), the skin shop ("SkinClick" then taps its
// second slot once the shop is up) and the sign-in calendar are shown straight over the level too.
internal sealed class PageMode : Component, IFrameUpdate
{
    public const string Level = "Level";
    public const string Failed = "Failed";
    public const string Result = "Result";
    public const string GameManager = "GameManager";
    public const string KeyStore = "KeyStore";
    public const string Home = "Home";
    public const string Toast = "Toast";
    public const string WinAlert = "WinAlert";
    public const string OfflineAlert = "OfflineAlert";
    public const string Result2 = "Result2";
    public const string Result3 = "Result3";
    public const string Replay = "Replay";
    public const string Reward = "Reward";
    public const string Select = "Select";
    public const string Skin = "Skin";
    public const string SkinClick = "SkinClick";
    public const string Signin = "Signin";

    /// <summary>The line the toast page shows.</summary>
    public const string ToastText = "Insufficient amount";

    // The game has no record for the level select either.
    private static readonly UIInfo s_select = new(Game.SelectView.AB_NAME, Game.SelectView.VIEW_NAME, typeof(Game.SelectView), UI.s_popWinMid);

    // The game's alert has no page record of its own: this one stands in for a flow that would open it.
    private static readonly UIInfo s_gameAlert = new(Game.AlertView.AB_NAME, Game.AlertView.VIEW_NAME, typeof(Game.AlertView), UI.s_popWin);

    public string page = Level;
    public string screenshot = "";
    private bool m_done;
    private int m_step;
    private int m_wait;
    private int m_tapIn = -1;

    public static bool IsKnown(string name) => name is Level or Failed or Result or GameManager or KeyStore or Home or Toast or WinAlert or OfflineAlert
        or Result2 or Result3 or Replay or Reward or Select or Skin or SkinClick or Signin;

    /// <summary>Whether the mode taps through pages and so needs the scripted input.</summary>
    public static bool Clicks(string name) => name is Home or SkinClick;

    public void OnFrame()
    {
        if (m_tapIn > 0 && --m_tapIn == 0)
            TapSecondSlot();
        if (m_done)
        {
            if (page == Home)
                HomeSteps();
            return;
        }
        if (!Scenes.ActiveScene.Name.StartsWith("level", StringComparison.Ordinal)
            || !UIManager.Instance.UICache.ContainsKey(Game.BaseLevelMediator.s_view.PageName))
            return;
        // A toast within a second and a half of start-up is dropped.
        if (page == Toast && Clock.RealTimeSinceStartup <= Game.UIUtility.Gap + 0.1f)
            return;
        m_done = true;
        Console.WriteLine("level screen up at frame " + Clock.FrameCount);
        var data = global::GameData.Instance();
        Console.WriteLine("progress: gold " + data.GetCurCurrency().gold + ", level " + data.GetCurId());
        switch (page)
        {
            case Failed:
            case Result:
                if (page == Result && LevelMgr.Instance?.Player?.Attributes is { } attributes)
                    attributes.Rank = 1;
                CrossCtxEvtManager.PubEvt(CrossConst.OPEN_RESULT, page == Result ? 1 : 0);
                Console.WriteLine(page + " page shown: " + UIManager.Instance.UICache.ContainsKey(page == Result
                    ? Game.BaseResultMediator.s_view.PageName
                    : Game.BaseFailedMediator.s_view.PageName));
                break;
            case GameManager:
                // The level screen hides its game-master button, so the panel is opened as the button would.
                ((Game.LevelMediator)AppFacade.Instance!.RetrieveMediator(Game.BaseLevelMediator.NameMediator)!).GotoGameMaster();
                Console.WriteLine(page + " page shown");
                break;
            case KeyStore:
                // The editor has no opener at all and comes up through its page record.
                UIManager.Instance.ShowUI(Game.BaseKeyStoreMediator.s_view, null, null, true);
                Console.WriteLine(page + " page shown");
                break;
            case Home:
                GameCtxEvtManager.PubEvt(NotificationHotfix.TRY_BACK, null);
                break;
            case Toast:
                Game.UIUtility.ShowToast(ToastText, 30f);
                break;
            case WinAlert:
            case OfflineAlert:
                UIManager.Instance.ShowUI(s_gameAlert, _ => AppFacade.Instance!.SendNotification(
                    page == WinAlert ? NotificationConstant.GAME_WIN : NotificationConstant.OFFLINE_RECONNECT), null, true);
                break;
            case Result2:
                UIManager.Instance.ShowUI(Game.BaseResult2Mediator.s_view, null, null, true);
                break;
            case Result3:
                UIManager.Instance.ShowUI(Game.BaseResult3Mediator.s_view, null, null, true);
                break;
            case Replay:
                UIManager.Instance.ShowUI(Game.BaseReplayMediator.s_view, null, null, true);
                break;
            case Reward:
                UIManager.Instance.ShowUI(Game.BaseRewardMediator.s_view, null, null, true);
                break;
            case Select:
            case Skin:
            case SkinClick:
            case Signin:
                var record = page == Select ? s_select : page == Signin ? Game.BaseSigninMediator.s_view : Game.BaseSkinMediator.s_view;
                UIManager.Instance.ShowUI(record, null, null, true);
                Console.WriteLine(page + " page shown: " + UIManager.Instance.UICache.ContainsKey(record.PageName));
                m_tapIn = page == SkinClick ? 20 : -1;
                break;
        }
    }

    private void HomeSteps()
    {
        if (InputScript.Count > 0 || --m_wait > 0)
            return;
        switch (m_step)
        {
            case 0 when Scenes.ActiveScene.Name == global::GameManager.LOGIN_SCENE && Up(Game.BaseLoginMediator.s_view):
                Console.WriteLine("home page shown over \"" + Scenes.ActiveScene.Name + "\"; level page shown: " + Up(Game.BaseLevelMediator.s_view));
                Next(10);
                break;
            case 1:
                StartRoutine(SaveAtEndOfFrame("home"));
                Next(2);
                break;
            case 2 when Login()?.btn_victory is { } victory:
                InputScript.Tap(ClaimDriver.CentreOf(victory));
                Next(5);
                break;
            case 3 when Up(Game.BaseResultMediator.s_view) && ResultView()?.btn_next_pos is { } next && next.Owner.ActiveInHierarchy:
                Console.WriteLine("result page shown: True");
                StartRoutine(SaveAtEndOfFrame("result"));
                Next(2);
                break;
            case 4 when ResultView()?.btn_next_pos is { } next:
                InputScript.Tap(ClaimDriver.CentreOf(next));
                Console.WriteLine("next: tapped");
                Next(1);
                break;
        }
    }

    private void Next(int wait)
    {
        m_step++;
        m_wait = wait;
    }

    private static bool Up(UIInfo info) => UIManager.Instance.UICache.ContainsKey(info.PageName);

    private static Game.LoginView? Login() =>
        (AppFacade.Instance?.RetrieveMediator(Game.BaseLoginMediator.NameMediator) as Game.BaseLoginMediator)?.view;

    private static Game.ResultView? ResultView() =>
        (AppFacade.Instance?.RetrieveMediator(Game.BaseResultMediator.NameMediator) as Game.BaseResultMediator)?.view;

    private IEnumerator SaveAtEndOfFrame(string what)
    {
        yield return WaitEndOfFrame.Instance;
        var path = Path.ChangeExtension(screenshot, null) + "-" + what + ".png";
        DesktopWindow.Screenshot(path);
        Console.WriteLine("page mode: saved " + what);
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
