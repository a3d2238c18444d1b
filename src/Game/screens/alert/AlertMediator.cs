using Vek;

namespace Game;

/// <summary>The game's alert page: the framework's alert behaviour; every button plays the button sound first, and
/// after a win close or cancel goes back to the home page.</summary>
public class AlertMediator : BaseAlertMediator<AlertView>
{
    public const string NameMediator = "AlertMediator";

    public AlertMediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    protected override void OnButtonTap() => GameData.AudioEffectButton();

    protected override void ShowPageAfterWin() =>
        UIManager.Instance.ShowUI(BaseLoginMediator.s_view, _ => SendStopReconnect(), null, true);
}
