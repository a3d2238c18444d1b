using System.Globalization;
using Vek;

namespace Game;

/// <summary>The level page's record and base behaviour: the gold counter while the page has focus, and the way home.</summary>
public class BaseLevelMediator : GameMediator
{
    public const string NameMediator = "LevelMediator";

    public static readonly UIInfo s_view = new(LevelView.AB_NAME, LevelView.VIEW_NAME, typeof(LevelView), UI.s_fullWindow,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public LevelView? view;

    public BaseLevelMediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override void WinFocus()
    {
        // Focus can come more than once; one listener is enough.
        GameCtxEvtManager.RemoveEvtListener(BaseGameData.CURRENCY_CHANGE_NOTIFY, UpAccount);
        GameCtxEvtManager.AddEvtListener(BaseGameData.CURRENCY_CHANGE_NOTIFY, UpAccount);
    }

    public override void WinClose() => GameCtxEvtManager.RemoveEvtListener(BaseGameData.CURRENCY_CHANGE_NOTIFY, UpAccount);

    public virtual void GotoHome()
    {
        GameData.AudioEffectButton();
        UIManager.Instance.CloseUI(s_view);
        OnGotoHome();
    }

    public virtual void OnGotoHome() { }

    /// <summary>The level number as shown: at least two digits.</summary>
    public static string LevelName(int levelNum)
    {
        var text = levelNum.ToString(CultureInfo.InvariantCulture);
        return levelNum <= 9 ? "0" + text : text;
    }

    public void UpAccount(object? data)
    {
        if (data is Currency currency && view?.txt_gold is { } gold)
            gold.Text = RankReward.Amount(currency.gold);
    }
}
