/*
 * Runs the offer between two levels as a race between three buttons and a countdown, all of which
 * end in NextLevel. InitData reads the balance and starts the countdown, BindUIData attaches the
 * buttons and BindUIEvent writes the balance, so InitData has to come before BindUIEvent. The flag
 * m_nextSent is shared by all the ways: the first to reach NextLevel sets it, and later calls
 * return before they charge or publish anything.
 */
using Vek;

namespace Game;

/// <summary>The replay offer: pay 200 gold, take the free way or decline under a five-second countdown; every way, and
/// the countdown's end, leads on to the next level once.</summary>
public class BaseReplayMediator : GameMediator
{
    public const string NameMediator = "ReplayMediator";

    /// <summary>The price of the paid way.</summary>
    public const int PRICE = 200;

    /// <summary>Seconds the countdown runs.</summary>
    public const int COUNT_DOWN = 5;

    public const string NOT_ENOUGH = "Insufficient amount";

    public static readonly UIInfo s_view = new(ReplayView.AB_NAME, ReplayView.VIEW_NAME, typeof(ReplayView), UI.s_popWinMid,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public ReplayView? view;
    public int m_gold;

    // The first way taken decides: the countdown stops and no other way may publish (each "TryNext" skips a level).
    private bool m_nextSent;

    public BaseReplayMediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override void InitData()
    {
        m_gold = GameData.Instance().GetCurCurrency().gold;
        // NextLevel itself is the callback, so running out of time acts like declining, without
        // the button sound.
        view?.countDown?.CountDown(NextLevel, COUNT_DOWN);
    }

    public override void BindUIData()
    {
        view?.btn_reward?.OnClick.AddListener(UseGold);
        view?.btn_free?.OnClick.AddListener(AdVideo);
        view?.btn_nothanks?.OnClick.AddListener(NoThanks);
    }

    public override void BindUIEvent()
    {
        if (view?.gold_number is { } gold)
            gold.Text = RankReward.Amount(m_gold);
    }

    public override void WinFocus() { }

    public override void WinClose() { }

    public override void OpenAniEnd() { }

    public override void PrewarmComplete() { }

    public override void Update() { }

    public void UseGold()
    {
        // Checked before the price, so a late tap can't take gold once the next level has been
        // asked for.
        if (m_nextSent)
            return;
        // A balance of exactly 200 is enough and leaves 0; with 199 the toast shows, the countdown
        // goes on and the other ways stay open.
        if (m_gold < PRICE)
        {
            UIUtility.ShowToast(NOT_ENOUGH, 1.5f);
            return;
        }
        UpdateAccount(-PRICE);
        if (view?.btn_reward is { } reward)
            reward.Enabled = false;
        NextLevel();
    }

    public void UpdateAccount(int gold)
    {
        // The change is signed: UseGold passes -200, so a balance of 250 read in InitData is shown
        // as 50.
        GameData.Instance().AddCurrency(new Currency(gold, 0));
        if (view?.gold_number is { } text)
            text.Text = RankReward.Amount(m_gold + gold);
    }

    public void AdVideo()
    {
        GameData.AudioEffectButton();
        if (m_nextSent)
            return;
        // The QoGrey component doubles as the "already used" mark; without one on the button, the
        // free way does nothing beyond the click sound.
        var grey = view?.btn_free?.Owner.GetComponent<QoGrey>();
        if (grey is null || grey.GetIsGrey())
            return;
        grey.SetGrey(true);
        if (view?.btn_free is { } free)
            free.Enabled = false;
        NextLevel();
    }

    public void NoThanks()
    {
        GameData.AudioEffectButton();
        NextLevel();
    }

    public void NextLevel()
    {
        if (m_nextSent)
            return;
        // Set before the countdown is stopped and the event published, so a call that comes back
        // in here during either step returns at the check above.
        m_nextSent = true;
        view?.countDown?.CountDownStop();
        foreach (var button in new[] { view?.btn_reward, view?.btn_free, view?.btn_nothanks })
        {
            if (button is not null)
                button.Interactable = false;
        }
        GameCtxEvtManager.PubEvt(NotificationHotfix.TRY_NEXT, 0);
    }
}
