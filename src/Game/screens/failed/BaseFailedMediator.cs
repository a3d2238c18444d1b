/*
 * Runs the failure page between FailedView's widgets and the scene flow. InitData takes the gold
 * balance that BindUIData writes to the label, so it has to run first. A click on either button
 * plays the button sound, calls an overridable hook that is empty here, and then closes the page.
 */
using Vek;

namespace Game;

/// <summary>The failure page: mutes the music, plays the jingle, shows the balance; both buttons restart the level and close the page.</summary>
public class BaseFailedMediator : GameMediator
{
    public const string NameMediator = "FailedMediator";

    public static readonly UIInfo s_view = new(FailedView.AB_NAME, FailedView.VIEW_NAME, typeof(FailedView), UI.s_popWinMid,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public FailedView? view;
    public int m_gold;

    public BaseFailedMediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override void InitData() => m_gold = GameData.Instance().GetCurCurrency().gold;

    public override void BindUIData()
    {
        if (view?.txt_gold is { } gold)
            gold.Text = RankReward.Amount(m_gold);
    }

    public override void BindUIEvent()
    {
        // Listeners are added without clearing earlier ones, so a second call on the same widgets
        // would make one click run its handler twice. A missing view or button is skipped.
        view?.img_next?.OnClick.AddListener(Reset);
        view?.btn_video?.OnClick.AddListener(TryAgain);
    }

    public override void WinFocus()
    {
        SoundMgr.Instance.TurnBgAudio(true);
        SoundMgr.Instance.PlayAudio("failure", 1f, false);
    }

    public override void WinClose() { }

    public override void OpenAniEnd() { }

    public override void PrewarmComplete() { }

    public override void Update() { }

    public void Reset()
    {
        GameData.AudioEffectButton();
        // The hook runs while the page is still open; FailedMediator publishes TRY_AGAIN from it.
        OnReset();
        UIManager.Instance.CloseUI(s_view);
    }

    public void TryAgain()
    {
        GameData.AudioEffectButton();
        OnTryAgain();
        UIManager.Instance.CloseUI(s_view);
    }

    public virtual void OnReset() { }

    public virtual void OnTryAgain() { }
}
