/*
 * Runs the home page between its opening and the start of a level. Set-up publishes the local
 * preferences and connects the buttons; each gain of focus then rereads the feature switches and
 * subscribes to currency changes, which UpAccount writes into the gold text. The start button goes
 * through GotoLevel, which marks the game as started, closes the page and calls OnStartGame, the
 * point where a subclass takes over. WinClose ends the currency subscription.
 */
using Vek;

namespace Game;

/// <summary>The home page: start, the gold balance, switch-driven ads and star buttons, and the test buttons.</summary>
public class BaseLoginMediator : GameMediator
{
    /// <summary>
    /// Passed to the base constructor as the mediator's name; a subclass that adds no name of its
    /// own is known by this one.
    /// </summary>
    public const string NameMediator = "LoginMediator";

    /// <summary>Switch rows that show the ads and the star (rating) buttons when their state is 1.</summary>
    public const int ADS_SWITCH_ID = 10004;
    public const int STAR_SWITCH_ID = 10005;

    public static readonly UIInfo s_view = new(LoginView.AB_NAME, LoginView.VIEW_NAME, typeof(LoginView), UI.s_fullWindow,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public LoginView? view;
    public FuncSwitchConfig? m_funcSwitchConfig;
    public LocalPreferenceData? m_localPreferenceData;

    public BaseLoginMediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    /// <summary>
    /// Publishes the preferences as well as keeping them, so listeners to LOCAL_PREFERENCE_NOTIFY
    /// get them when the page is set up.
    /// </summary>
    public override void InitData()
    {
        m_localPreferenceData = GameData.Instance().GetLocalPreference();
        GameCtxEvtManager.PubEvt(BaseGameData.LOCAL_PREFERENCE_NOTIFY, m_localPreferenceData);
    }

    public override void BindUIData() { }

    /// <summary>
    /// Adds listeners without removing earlier ones, so a second run on the same view would make
    /// each click act twice. A button the view lacks is skipped.
    /// </summary>
    public override void BindUIEvent()
    {
        view?.btn_start?.OnClick.AddListener(GotoLevel);
        view?.btn_victory?.OnClick.AddListener(GotoVictory);
        view?.btn_failure?.OnClick.AddListener(GotoFailure);
        view?.btn_replay?.OnClick.AddListener(GotoReplay);
        view?.btn_select?.OnClick.AddListener(GotoSelect);
        view?.btn_reward?.OnClick.AddListener(GotoReward);
        view?.btn_game_master?.OnClick.AddListener(GotoGameMaster);
        view?.btn_set?.OnClick.AddListener(GotoSetting);
        view?.btn_star?.OnClick.AddListener(GotoStar);
        view?.btn_shop?.OnClick.AddListener(GotoShop);
        view?.btn_ads?.OnClick.AddListener(GotoADS);
    }

    public override void WinFocus()
    {
        // Read on each focus rather than once in InitData, so a page shown again picks up the
        // switch table held at that time.
        m_funcSwitchConfig = ConfigPool.Get<FuncSwitchConfig>();
        view?.btn_ads?.Owner.SetActive(IsOn(ADS_SWITCH_ID));
        view?.btn_star?.Owner.SetActive(IsOn(STAR_SWITCH_ID));
        // Shown again without a close in between (from the page cache) must not listen twice.
        GameCtxEvtManager.RemoveEvtListener(BaseGameData.CURRENCY_CHANGE_NOTIFY, UpAccount);
        GameCtxEvtManager.AddEvtListener(BaseGameData.CURRENCY_CHANGE_NOTIFY, UpAccount);
    }

    public override void WinClose() => GameCtxEvtManager.RemoveEvtListener(BaseGameData.CURRENCY_CHANGE_NOTIFY, UpAccount);

    public override void OpenAniEnd() { }

    public override void PrewarmComplete() { }

    public override void Update() { }

    /// <summary>Runs once the start button has closed the page.</summary>
    public virtual void OnStartGame() { }

    /// <summary>
    /// A missing table or row gives null, which is not equal to 1, so the button stays hidden;
    /// state 0 or 2 hides it as well.
    /// </summary>
    private bool IsOn(int id) => m_funcSwitchConfig?.GetFuncSwitchByID(id)?.state == 1;

    /// <summary>
    /// Acts only when the event carries a Currency and the gold text exists; other data leaves the
    /// shown balance as it is.
    /// </summary>
    private void UpAccount(object? data)
    {
        if (view?.txt_gold is { } gold && data is Currency currency)
            gold.Text = RankReward.Amount(currency.gold);
    }

    /// <summary>
    /// Handles the start button; the order matters, because OnStartGame is promised a page that is
    /// already closed.
    /// </summary>
    private void GotoLevel()
    {
        PlayButtonAudio();
        var gameData = GameData.Instance();
        // Lets the start report go out at most once while IsStarted stays true. The flag is set
        // before the platform check, so a device that is not mobile is marked as started without
        // sending anything.
        if (!gameData.IsStarted)
        {
            gameData.IsStarted = true;
            if (GameUtil.IsMobile())
            {
                GameUtil.SendDataToServer(AnalysisInfo.ANALYSIS_URL, new Dictionary<string, string>
                {
                    ["udid"] = DeviceInfo.UUID,
                    ["action_id"] = "1004",
                    ["module_id"] = "1000",
                    ["parama"] = "1",
                });
            }
        }
        UIManager.Instance.CloseUI(s_view);
        OnStartGame();
    }

    private void GotoVictory()
    {
        PlayButtonAudio();
        // Opens the result page with null where LevelMediator passes the player's rank, so that
        // page must cope with having no rank.
        UIManager.Instance.ShowUI(BaseResultMediator.s_view, null, null, true);
    }

    private void GotoFailure() => PlayButtonAudio();

    private void GotoReplay() => PlayButtonAudio();

    private void GotoSelect() => PlayButtonAudio();

    private void GotoReward() => PlayButtonAudio();

    private void GotoGameMaster() => PlayButtonAudio();

    private void GotoSetting() => PlayButtonAudio();

    private void GotoStar() => PlayButtonAudio();

    private void GotoShop() => PlayButtonAudio();

    private void GotoADS() { }

    private static void PlayButtonAudio() => GameData.AudioEffectButton();
}
