using Vek;

namespace Game;

/// <summary>The failure page's mediator: either button asks the scene flow for the same level again.</summary>
public class FailedMediator : BaseFailedMediator
{
    public FailedMediator(object? viewComponent) : base(viewComponent) { }

    public override void InitData() => base.InitData();

    public override void BindUIData() => base.BindUIData();

    public override void BindUIEvent() => base.BindUIEvent();

    public override void WinFocus() => base.WinFocus();

    public override void WinClose() { }

    public override void OnReset() => GameCtxEvtManager.PubEvt(NotificationHotfix.TRY_AGAIN, 0);

    public override void OnTryAgain() => GameCtxEvtManager.PubEvt(NotificationHotfix.TRY_AGAIN, 0);
}
