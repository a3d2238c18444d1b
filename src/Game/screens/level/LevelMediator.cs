/*
 * Drives one play of a level through events, from page set-up to the result. LEVEL_START hides the
 * tap hint, hands clothes and theme to LevelMgr and sets m_start, which lets Update move the
 * progress bar. CLOTHES_SCORE starts a chain: ShowTime plays an animation, OnLevelShown waits for
 * the score time, and OnScoreShown tells LevelMgr to go on. OPEN_RESULT pays the reward on a win,
 * opens the result or failure page and closes this one. WinClose undoes the event subscriptions
 * and stops the tweens, and m_closed silences callbacks that arrive later.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>The level page's logic: the tap hint and theme, the progress bar, gold and coins, the catwalk pacing and the result route.</summary>
public class LevelMediator : BaseLevelMediator
{
    /// <summary>The fill range of the bar the marker runs along, from the bar's left edge.</summary>
    public const float MarkerRange = 332f;

    /// <summary>
    /// Width of the progress bar, read in InitData; Update takes half of it to get from the bar's
    /// centre to its left edge.
    /// </summary>
    public float m_scrollLong;
    /// <summary>
    /// Last progress drawn; Update compares against it to skip frames where nothing moved.
    /// </summary>
    public float m_progress;
    public bool m_start;
    public LocalPreferenceData? m_localPreferenceData;
    public int m_theme;
    public string? m_note;
    /// <summary>
    /// Starting value only; a win overwrites it with the amount from RankReward.Of before paying it
    /// out.
    /// </summary>
    public int m_reward = 50;
    public List<int> m_rewardList = [];
    public List<ClothingDefine>? m_clothingDefineList;
    public List<ClothesInfo> m_clothesInfo = [];
    public Tween? m_tween;
    public Tween? m_tween1;
    public int m_time;
    /// <summary>
    /// While false, BindUIData creates no one-second timer and WinFocus hides txt_time.
    /// </summary>
    public bool m_timing;
    public AniWrapper? m_ani;

    // A show step that outlives its page (the animation's callback) must not pace the next page's show.
    private bool m_closed;

    public LevelMediator(object? viewComponent) : base(viewComponent)
    {
        // ScreenHooks.Register connects Update to the page's per-frame callback only when this is
        // set, so without it the progress bar would stand still.
        IsOpenUpdate = true;
    }

    /// <summary>
    /// Loads what the level needs from the configuration tables. A missing row gives theme 0 and no
    /// note, and a missing clothing table gives an empty list.
    /// </summary>
    public override void InitData()
    {
        m_ani = view?.gameObject?.GetOrAddComponent<AniWrapper>();
        m_scrollLong = view?.pb?.UiRect.Rect.width ?? 0f;
        var data = GameData.Instance();
        m_localPreferenceData = data._localPreferenceData;
        GameCtxEvtManager.PubEvt(BaseGameData.LOCAL_PREFERENCE_NOTIFY, m_localPreferenceData);
        var row = ConfigPool.Get<LevelConfig>()?.GetLevelByID(data.GetConfigId(false));
        m_theme = row?.themeType ?? 0;
        m_note = row?.note;
        // The bar stays up: before the race it carries the level number, during it the player's marker.
        SetActive(view?.theme_small, false);
        m_clothingDefineList = ConfigPool.Get<ClothingConfig>()?.datas ?? [];
        // Copies each definition into the form LevelMgr receives in listenPress. Entries are
        // appended without clearing, so this method is meant to run once per mediator.
        foreach (var define in m_clothingDefineList)
        {
            m_clothesInfo.Add(new ClothesInfo
            {
                id = define.id,
                name = define.name,
                clothesType = define.clothingType,
                themeList = define.themeTypeArray,
                scoreList = define.scoreArray,
            });
        }
    }

    public override void BindUIData()
    {
        LvChange(GameData.Instance().GetCurId());
        if (view?.lbl_theme_big is { } big)
            big.Text = m_note ?? "";
        if (view?.lbl_theme_small is { } small)
            small.Text = m_note ?? "";
        if (m_timing)
        {
            // Counts real seconds, as the time scale is ignored, and loops without end until
            // WinClose kills the tween.
            m_tween = Tweens.DelayedCall(1f, TickTime, ignoreTimeScale: true).SetLoops(-1);
        }
    }

    /// <summary>
    /// Each event subscribed here needs its match in WinClose; one left out would keep calling a
    /// mediator whose page is gone.
    /// </summary>
    public override void BindUIEvent()
    {
        CrossCtxEvtManager.AddEvtListener(CrossConst.OPEN_RESULT, OpenResult);
        CrossCtxEvtManager.AddEvtListener(CrossConst.UPDATE_PROGRESS_RESULT, UpdateProgressResult);
        GameCtxEvtManager.AddEvtListener(BaseGameData.CURRENCY_CHANGE_NOTIFY, ChangeCoins);
        CrossCtxEvtManager.AddEvtListener(CrossConst.LEVEL_START, listenPress);
        CrossCtxEvtManager.AddEvtListener(CrossConst.GAIN_PROPS_COIN, GainPropsCoin);
        CrossCtxEvtManager.AddEvtListener(CrossConst.CLOTHES_SCORE, ShowTime);
        CrossCtxEvtManager.AddEvtListener(CrossConst.PLAY_AUDIO, PlayAudio);
        view?.btn_set?.OnClick.AddListener(GotoSetting);
        view?.btnGm?.OnClick.AddListener(GotoGameMaster);
    }

    public override void WinFocus()
    {
        base.WinFocus();
        SetActive(view?.btnGm, false);
        SetActive(view?.txt_time, m_timing);
    }

    public override void WinClose()
    {
        base.WinClose();
        // Set on close and not reset, so a mediator serves a single opening of the page.
        m_closed = true;
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.OPEN_RESULT, OpenResult);
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.UPDATE_PROGRESS_RESULT, UpdateProgressResult);
        GameCtxEvtManager.RemoveEvtListener(BaseGameData.CURRENCY_CHANGE_NOTIFY, ChangeCoins);
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.LEVEL_START, listenPress);
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.GAIN_PROPS_COIN, GainPropsCoin);
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.CLOTHES_SCORE, ShowTime);
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.PLAY_AUDIO, PlayAudio);
        m_tween?.Kill(false);
        m_tween1?.Kill(false);
    }

    public override void Update()
    {
        if (!m_start || LevelMgr.Instance?.Player?.Attributes is not { } attributes)
            return;
        var p = attributes.Progress;
        // Progress counts only above 0 and up to 1; values outside that range leave the bar where
        // it was.
        if (p <= 0f || p > 1f || p == m_progress)
            return;
        m_progress = p;
        if (view?.pb_02 is { } fill)
            fill.FillAmount = p;
        if (view?.img_arrow_you is { } marker)
        {
            var local = marker.Transform.LocalPosition;
            // Maps progress to an x offset from the bar's centre. With a bar 400 wide and progress
            // 0.5, x is 0.5 * 332 - 200 = -34; at progress 1 it is 132.
            marker.Transform.LocalPosition = new Vector3((p * MarkerRange) - (m_scrollLong * 0.5f), local.y, local.z);
        }
    }

    public override void OpenAniEnd() { }

    public override void PrewarmComplete() { }

    /// <summary>Level number and gold balance as the page opens.</summary>
    public void LvChange(int curId)
    {
        if (view?.lbl_level is { } level)
            level.Text = LevelName(curId);
        if (view?.txt_gold is { } gold)
            gold.Text = RankReward.Amount(GameData.Instance().GetCurCurrency().gold);
    }

    /// <summary>
    /// Ends the level: an int of 1 or more is a win, while a smaller one, or data that is not an
    /// int, counts as 0 and is a failure.
    /// </summary>
    public void OpenResult(object? data)
    {
        var v = data is int value ? value : 0;
        var analysis = SdkCenter.Instance?.analysisMgr;
        if (v < 1)
        {
            UIManager.Instance.ShowUI(BaseFailedMediator.s_view, _ => { }, null, true);
            analysis?.FailMission();
        }
        else
        {
            // Rank falls back to 0 without a player. The same id picks the level's reward list and
            // goes into RankReward.Of, so amount and list belong to one level.
            var rank = LevelMgr.Instance?.Player?.Attributes?.Rank ?? 0;
            var gameData = GameData.Instance();
            var id = gameData.GetConfigId(false);
            m_rewardList = ConfigPool.Get<LevelConfig>()?.GetLevelByID(id)?.rewardArray ?? [];
            m_reward = RankReward.Of(m_rewardList, rank, id);
            // The reward is added before the result page opens, and only on this branch; a failure
            // pays nothing.
            gameData.AddCurrency(new Currency(m_reward, 0));
            UIManager.Instance.ShowUI(BaseResultMediator.s_view, _ => { }, rank, true);
            analysis?.FinishMission();
        }
        UIManager.Instance.CloseUI(s_view);
    }

    public void UpdateProgressResult(object? data) { }

    public void ChangeCoins(object? data)
    {
        if (data is Currency currency && view?.txt_gold is { } gold)
            gold.Text = currency.gold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Begins the race when LEVEL_START arrives: swaps the large theme panel for the small one,
    /// then reports the mission start with the gold held at that moment.
    /// </summary>
    public void listenPress(object? data)
    {
        m_start = true;
        SetActive(view?.tap, false);
        SetActive(view?.btnCtrl, false);
        SetActive(view?.theme_big, false);
        SetActive(view?.theme_small, true);
        if (LevelMgr.Instance is { } level)
        {
            // LevelMgr gets this mediator's own list, not a copy, so later changes to it would be
            // seen on both sides.
            level.clothesInfo = m_clothesInfo;
            level.themeType = m_theme;
        }
        var missionId = GameData.Instance().GetCurId();
        var arguments = new Dictionary<string, object?>
        {
            ["missionStartedType"] = AnalysisManager.GetMissionStartType(missionId),
            ["balance"] = GameData.Instance().GetCurCurrency().gold.ToString(CultureInfo.InvariantCulture),
            ["missionName"] = missionId.ToString(CultureInfo.InvariantCulture),
        };
        SdkCenter.Instance?.analysisMgr?.StartMission(missionId, arguments);
    }

    public void GainPropsCoin(object? data)
    {
        if (data is int coins)
            GameData.Instance().AddCurrency(new Currency(coins, 0));
    }

    /// <summary>
    /// Fills in the four part scores, then plays the "level" animation. Without an AniWrapper the
    /// scores still appear, but OnLevelShown is not called from here.
    /// </summary>
    public void ShowTime(object? data)
    {
        if (data is not ClothesScore score)
            return;
        SetText(view?.lbl_hair, score.headScore);
        SetText(view?.lbl_jacket, score.bodyScore);
        SetText(view?.lbl_trousers, score.legScore);
        SetText(view?.lbl_shose, score.footScore);
        m_ani?.Play("level", OnLevelShown, false);
    }

    public void PlayAudio(object? data)
    {
        if (data is string { Length: > 0 } clip)
            SoundMgr.Instance.PlayAudio(clip, 1f, false);
    }

    public void GotoSetting()
    {
        GameData.AudioEffectButton();
        UIManager.Instance.ShowUI(BaseSettingMediator.s_view, _ => { }, null, true);
    }

    public void GotoGameMaster() => UIManager.Instance.ShowUI(BaseGameManagerMediator.s_view, null, null, true);

    private void OnLevelShown()
    {
        var level = LevelMgr.Instance;
        if (m_closed || level is null)
            return;
        level.ScoreLable();
        // Holds the score for level.scoreTime before the exit step; the tween is kept so that
        // WinClose can stop it during the wait.
        m_tween1 = Tweens.DelayedCall(level.scoreTime, OnScoreShown, ignoreTimeScale: true);
    }

    private void OnScoreShown()
    {
        if (m_closed)
            return;
        m_ani?.Play("exit", null, false);
        // Lets LevelMgr continue right after the exit animation is started, without waiting for it
        // to finish.
        LevelMgr.Instance?.ShowTimeNext();
    }

    private void TickTime()
    {
        m_time++;
        if (view?.txt_time is { } time)
            time.Text = m_time.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetText(UiText? text, int value)
    {
        if (text is not null)
            text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetActive(Component? component, bool active) => component?.Owner.SetActive(active);
}
