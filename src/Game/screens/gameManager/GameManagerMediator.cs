/*
 * Gives GameManagerView a concrete mediator to create; each override forwards to the base or
 * repeats its empty body, so the panel's logic stays in BaseGameManagerMediator.
 */
namespace Game;

/// <summary>The game-master panel's mediator: the base's behaviour as it is.</summary>
public class GameManagerMediator : BaseGameManagerMediator
{
    public override void InitData() => base.InitData();

    public override void BindUIEvent() => base.BindUIEvent();

    public override void BindUIData() => base.BindUIData();

    public override void OpenAniEnd() { }

    public override void WinFocus() { }

    public override void WinClose() { }

    public override void PrewarmComplete() { }

    public override void Update() { }
}
