using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>The start scene's component: registers the scene flow, loads the switches, waits for the analytics sinks,
/// then enters the game once.</summary>
public class GameStart : Component, IFrameUpdate
{
    /// <summary>The switch that lets the game load its first level.</summary>
    public const int ENTER_GAME_SWITCH = 3;

    public const string AD_PATH = "/api/game/gamekey/ad";
    public const string OPEN = "开启";
    public const string CLOSE = "关闭";

    public bool startEnterGame;
    public bool hasInitComplete;

    // The ad query's client: its one callback must outlive this component, whose scene the level replaces.
    private readonly HttpDefaultRequest m_adRequest = new();

    /// <summary>The ad pacing query's address: the back end, the path and the game key.</summary>
    public static string AdUrl => BackendAddress.BaseUrl + AD_PATH + "?gamekey=" + Uri.EscapeDataString(AppIniter.GAMEKEY ?? string.Empty);

    protected override void OnStart()
    {
        GlobalBehaviourManger.Instance.AddGlobalMeditor<GameManager>(false);
        DefaultSwitchConfig();
        startEnterGame = true;
    }

    void IFrameUpdate.OnFrame()
    {
        if (!startEnterGame || hasInitComplete || !SinksReady())
            return;
        EnterGame();
        hasInitComplete = true;
    }

    public void DefaultSwitchConfig()
    {
        List<FuncSwitchDefine>? rows;
        try
        {
            rows = ConfigPool.Get<FuncSwitchConfig>()?.datas;
        }
        catch (Exception ex) when (IsUnreadableTable(ex))
        {
            // No database, a table missing or a value that does not fit: every switch stays unset, so the level is
            // not loaded, but the start goes on.
            Log.Error("GameStart: the switches could not be read (" + ex.Message + ")");
            return;
        }
        if (rows is null)
            return;
        foreach (var row in rows)
            SwitchManager.Instance.SetSwitch(row.enumType, row.state);
    }

    public void EnterGame()
    {
        var switches = SwitchManager.Instance;
        var data = GameData.Instance();
        switches.SetSwitch(2, data.GetAdSwitch() != 1 ? 1 : 0);

        var console = SceneObject.Find("GameApp")?.GetComponent<InGameLog>();
        Log.MOV(SwitchManager.LOG_PREFIX_LOG + State(1));
        if (console is not null)
            console.Enabled = true;
        Log.MOV(SwitchManager.LOG_PREFIX_SKIP_AD + State(2));
        Log.MOV(SwitchManager.LOG_PREFIX_IAP + State(4));
        Log.MOV(SwitchManager.LOG_PREFIX_RATE + State(5));
        Log.MOV(SwitchManager.LOG_PREFIX_ENTER_GAME + State(ENTER_GAME_SWITCH));

        if (switches.GetSwitch(ENTER_GAME_SWITCH) == 1)
        {
            var id = data.GetConfigId(true);
            Log.TU("lvid:" + id.ToString(CultureInfo.InvariantCulture));
            string? scene = null;
            try
            {
                scene = ConfigPool.Get<LevelConfig>()?.GetLevelByID(id)?.scene;
                if (scene is null)
                    Log.Error("GameStart: no level row " + id.ToString(CultureInfo.InvariantCulture) + "; the game stays on the start scene.");
            }
            catch (Exception ex) when (IsUnreadableTable(ex))
            {
                Log.Error("GameStart: the level table could not be read (" + ex.Message + "); the game stays on the start scene.");
            }
            // Watching first: a load that finishes within the call must not be missed.
            Scenes.SceneLoaded -= SceneCallback;
            Scenes.SceneLoaded += SceneCallback;
            if (scene is not null)
                AssetBundleManager.Instance?.LoadScene(GameManager.LEVEL_BUNDLE, scene, false);
        }

        if (SdkCenter.Instance is { } hub && hub.HaveAdStatus())
            m_adRequest.StartGet(AdUrl, (text, error) => OnAdReply(hub.adMgr, text, error));
    }

    public void SceneCallback(Scene scene, LoadSceneMode mode)
    {
        UIManager.Instance.ShowUI(BaseLevelMediator.s_view, _ => OnLevelScreenShown());
        Scenes.SceneLoaded -= SceneCallback;
    }

    /// <summary>Copies a good pacing reply into the ad manager; anything else leaves its defaults.</summary>
    public static void OnAdReply(AdManager? ads, string? text, Error? error)
    {
        if (error is not null || ads is null || ads.IsDestroyed || string.IsNullOrEmpty(text))
            return;
        if (!JsonData.TryFromJson<AdMsg>(text, out var msg, out _) || msg is not { code: 200, data: { } info })
            return;
        ads.startLv = info.ad_start_lv;
        ads.interstitialTime = info.ad_min_sec_gap;
        ads.interstitialNum = info.ad_min_lv_gap;
    }

    private static void OnLevelScreenShown()
    {
        AnalysisMgr.Instance.AddEvtListenerEvent();
        CrossCtxEvtManager.PubEvt(CrossConst.SET_ANALYSIS_HTTP, AnalysisInfo.ANALYSIS_URL);
        if (!GameUtil.IsMobile())
            return;
        var timer = TimeData.Instance();
        timer.RecordOverTime();
        AnalysisMgr.Instance.SendDataToServer(new Dictionary<string, string>
        {
            ["actionId"] = "1005",
            ["moduleId"] = "1000",
            ["parama"] = GameData.Instance().GetCurCurrency().gold.ToString(CultureInfo.InvariantCulture),
            ["paramb"] = timer.GetIntervalTime().TotalMilliseconds.ToString(CultureInfo.InvariantCulture),
        });
    }

    // No hub or no analytics manager means no sink to wait for.
    private static bool SinksReady() =>
        SdkCenter.Instance?.analysisMgr is not { IsDestroyed: false } analysis || analysis.InitProgress() >= 1f;

    private static string State(int key) => SwitchManager.Instance.GetSwitch(key) == 1 ? OPEN : CLOSE;

    // What a table read throws for no database, a missing table or a value that does not fit its column.
    private static bool IsUnreadableTable(Exception ex) => ex is InvalidOperationException or SQLite.SQLiteException or FormatException;
}
