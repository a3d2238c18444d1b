using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>The game-master panel's logic: credit currency, jump to a level, flip the ad switch; every control writes the
/// saved player data at once.</summary>
public class BaseGameManagerMediator : GameMediator
{
    public const string NameMediator = "GameManagerMediator";

    public static readonly UIInfo s_view = new("GameManager", "gameManagerView", typeof(GameManagerView), UI.s_popWin, false, true, EnumMaskStatus.kOnlyShow, null, false);

    public GameManagerView? view;

    public BaseGameManagerMediator() : base(NameMediator) { }

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override List<string> ListNotificationInterests() => [];

    public override void Update() { }

    public override void InitData()
    {
        if (view?.m_inputFieldLevel.IsAlive() == true)
            view.m_inputFieldLevel!.Text = GameData.Instance().GetCurId().ToString(CultureInfo.InvariantCulture);
    }

    public override void BindUIData() => OpenClose(view?.m_btnAd, GameData.Instance().GetAdSwitch() == 1);

    public override void BindUIEvent()
    {
        ButtonClicks.Rebind(view?.m_btnClose, CloseUI);
        ButtonClicks.Rebind(view?.m_btnAccountUp, UpAccount);
        ButtonClicks.Rebind(view?.m_btnLevelUp, IntoLevel);
        ButtonClicks.Rebind(view?.m_btnAd, AdSwitchClick);
    }

    public override void OpenAniEnd() { }

    public override void WinFocus() { }

    public override void WinClose() { }

    public override void PrewarmComplete() { }

    /// <summary>Draws a switch: "kg_s" shown exactly when on, "kg_ns" exactly when off.</summary>
    public static void OpenClose(UiButton? button, bool on) => BaseSettingMediator.OpenClose(button, on);

    /// <summary>Closes the panel, without a button sound.</summary>
    public virtual void CloseUI() => UIManager.Instance.CloseUI(s_view);

    /// <summary>Adds both typed amounts in one change; nothing when either field is not a whole number.</summary>
    public virtual void UpAccount()
    {
        GameData.AudioEffectButton();
        if (!TryParse(view?.m_inputFieldCoins, out var gold) || !TryParse(view?.m_inputFieldDiamond, out var diamond))
            return;
        GameData.Instance().AddCurrency(new Currency(gold, diamond));
    }

    /// <summary>Stores the typed level (at least 1) and asks the scene flow to load it; the flow closes every page.</summary>
    public virtual void IntoLevel()
    {
        GameData.AudioEffectButton();
        if (!TryParse(view?.m_inputFieldLevel, out var level))
            return;
        GameData.Instance().SetCurId(Math.Max(level, 1));
        GameCtxEvtManager.PubEvt(NotificationHotfix.TRY_AGAIN, 0);
    }

    public virtual void AdSwitchClick()
    {
        GameData.AudioEffectButton();
        var next = GameData.Instance().GetAdSwitch() <= 0 ? 1 : 0;
        GameData.Instance().SetAdSwitch(next);
        OpenClose(view?.m_btnAd, next == 1);
    }

    private static bool TryParse(UiInputField? field, out int value)
    {
        value = 0;
        return field.IsAlive() && int.TryParse(field!.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
