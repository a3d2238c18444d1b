namespace Game;

/// <summary>The dial result page's mediator; everything is in the base.</summary>
public class Result2Mediator : BaseResult2Mediator
{
    public Result2Mediator(object? viewComponent) : base(viewComponent) { }

    public override void InitData() => base.InitData();

    public override void BindUIData() => base.BindUIData();

    public override void BindUIEvent() => base.BindUIEvent();

    public override void WinFocus() => base.WinFocus();

    public override void WinClose() => base.WinClose();
}
