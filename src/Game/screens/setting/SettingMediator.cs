/*
 * Forwards four of the lifecycle calls to the base and gives the other four empty bodies, so the
 * base's versions of those do not run for this page.
 */
namespace Game;

/// <summary>The settings page's mediator: the base's behaviour as it is.</summary>
public class SettingMediator : BaseSettingMediator
{
    public override void InitData() => base.InitData();

    public override void BindUIEvent() => base.BindUIEvent();

    public override void BindUIData() => base.BindUIData();

    public override void WinFocus() => base.WinFocus();

    public override void OpenAniEnd() { }

    public override void WinClose() { }

    public override void PrewarmComplete() { }

    public override void Update() { }
}
