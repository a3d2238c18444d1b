namespace Game;

/// <summary>The home page's mediator; the start hook is left for a flow that needs it.</summary>
public class LoginMediator : BaseLoginMediator
{
    public LoginMediator(object? viewComponent) : base(viewComponent) { }

    public override void WinFocus() => base.WinFocus();

    public override void WinClose() => base.WinClose();

    public override void InitData() => base.InitData();

    public override void BindUIData() { }

    public override void BindUIEvent() => base.BindUIEvent();

    public override void OnStartGame() { }
}
