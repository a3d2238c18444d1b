namespace Game;

/// <summary>The replay offer's mediator; everything is in the base.</summary>
public class ReplayMediator : BaseReplayMediator
{
    public ReplayMediator(object? viewComponent) : base(viewComponent) { }

    public override void InitData() => base.InitData();

    public override void BindUIData() => base.BindUIData();

    public override void BindUIEvent() => base.BindUIEvent();

    public override void WinFocus() { }

    public override void WinClose() { }
}
