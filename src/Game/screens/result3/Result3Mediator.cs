namespace Game;

/// <summary>The count-down result page's mediator; everything is in the base.</summary>
public class Result3Mediator : BaseResult3Mediator
{
    public Result3Mediator(object? viewComponent) : base(viewComponent) { }

    public override void InitData() => base.InitData();

    public override void BindUIData() => base.BindUIData();

    public override void BindUIEvent() => base.BindUIEvent();

    public override void WinFocus() => base.WinFocus();

    public override void WinClose() => base.WinClose();
}
