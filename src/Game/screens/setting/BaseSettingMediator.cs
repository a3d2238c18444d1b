/*
 * Shows three switches and flips one preference with each press. InitData takes the preference
 * record from the game data and BindUIData draws the switches from the values read then. The click
 * methods change the record, redraw their own switch through OpenClose and save at once. WinFocus
 * decides from the config whether the extra button is visible.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The settings page's logic: music, effects and vibration switches over the shared preference record.</summary>
public class BaseSettingMediator : GameMediator
{
    public const string NameMediator = "SettingMediator";

    /// <summary>The feature switch row that shows the extra button.</summary>
    public const int SESTORE_SWITCH_ID = 10004;

    public static readonly UIInfo s_view = new("Setting", "settingView", typeof(SettingView), UI.s_popWin, false, true, EnumMaskStatus.kOnlyShow, null, false);

    public SettingView? view;
    /// <summary>
    /// This and the two values below are copies taken in InitData. The click methods don't update
    /// them, so read m_localPreferenceData for the current state.
    /// </summary>
    public bool m_vib;
    public double m_bgS;
    public double m_fxS;
    /// <summary>
    /// Replaced by the game's record in InitData; a save before that would hand over a record of
    /// default values.
    /// </summary>
    public LocalPreferenceData m_localPreferenceData = new();

    public BaseSettingMediator() : base(NameMediator) { }

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override List<string> ListNotificationInterests() => [];

    public override void Update() { }

    public override void InitData()
    {
        m_localPreferenceData = GameData.Instance().GetLocalPreference();
        m_bgS = m_localPreferenceData.bgSound;
        m_fxS = m_localPreferenceData.fxSound;
        m_vib = m_localPreferenceData.viberate;
    }

    public override void BindUIData()
    {
        OpenClose(view?.m_btnBgm, m_bgS == 0);
        OpenClose(view?.m_btnSound, m_fxS != 0);
        OpenClose(view?.m_btnZd, m_vib);
    }

    public override void BindUIEvent()
    {
        ButtonClicks.Rebind(view?.m_btnClose, CloseUI);
        ButtonClicks.Rebind(view?.m_btnBgm, BgmClick);
        ButtonClicks.Rebind(view?.m_btnSound, FxSoundClick);
        ButtonClicks.Rebind(view?.m_btnZd, ZdClick);
        ButtonClicks.Rebind(view?.m_btnSestore, SestoreClick);
    }

    public override void OpenAniEnd() { }

    public override void WinFocus()
    {
        var row = ConfigPool.Get<FuncSwitchConfig>()?.GetFuncSwitchByID(SESTORE_SWITCH_ID);
        // Only a state of exactly 1 shows the button; a missing config or row hides it.
        view?.m_btnSestore?.Owner.CustomSetActive(row is { state: 1 });
    }

    public override void WinClose() { }

    public override void PrewarmComplete() { }

    public virtual void CloseUI()
    {
        GameData.AudioEffectButton();
        UIManager.Instance.CloseUI(s_view);
    }

    public virtual void BgmClick()
    {
        GameData.AudioEffectButton();
        var value = m_localPreferenceData.bgSound == 0 ? 1d : 0d;
        OpenClose(view?.m_btnBgm, value == 0);
        m_localPreferenceData.bgSound = value;
        Save();
    }

    public virtual void FxSoundClick()
    {
        // Any positive value counts as on and drops to 0, and turning it back on gives 1: a stored
        // 0.5 becomes 1 after two presses.
        var value = m_localPreferenceData.fxSound > 0 ? 0d : 1d;
        OpenClose(view?.m_btnSound, value > 0);
        m_localPreferenceData.fxSound = value;
        Save();
        // After the change, so turning effects on is heard and turning them off is not.
        GameData.AudioEffectButton();
    }

    public virtual void ZdClick()
    {
        GameData.AudioEffectButton();
        // Drawn from the negated value before the record changes; with these two lines swapped,
        // the switch would show the old state.
        OpenClose(view?.m_btnZd, !m_localPreferenceData.viberate);
        m_localPreferenceData.viberate = !m_localPreferenceData.viberate;
        Save();
    }

    public virtual void SestoreClick() { }

    /// <summary>Draws a switch: "kg_s" shown exactly when on, "kg_ns" exactly when off; nothing for a missing button.</summary>
    public static void OpenClose(UiButton? button, bool on)
    {
        // Catches a null button too, which the lines below rely on.
        if (!button.IsAlive())
            return;
        // Both pictures are set on each call, so the one from the former state goes away; a
        // picture that can't be found is skipped.
        button!.Transform.Find("kg_ns")?.Owner.CustomSetActive(!on);
        button.Transform.Find("kg_s")?.Owner.CustomSetActive(on);
    }

    /// <summary>
    /// Hands over the whole record, so the preferences are saved together whichever switch was
    /// pressed.
    /// </summary>
    private void Save() => GameData.Instance().SaveLocalPreference(m_localPreferenceData);
}
