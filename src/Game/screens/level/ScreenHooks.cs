using Vek;

namespace Game;

// What every screen view does once its elements are found: register the mediator (which runs its three set-up
// steps), then hand the binder the mediator's page hooks, the per-frame ones only when it asks for them.
internal static class ScreenHooks
{
    public static void Register(ViewBinder vb, GameMediator mediator)
    {
        var facade = AppFacade.Instance
            ?? throw new InvalidOperationException("The shared facade slot holds no AppFacade; touch AppFacade.Instance before a screen opens.");
        facade.RegisterMediator(mediator);
        if (mediator.IsOpenUpdate)
        {
            vb.updateCallback = mediator.Update;
            vb.fixedUpdateCallback = mediator.FixedUpdate;
            vb.lateUpdateCallback = mediator.LateUpdate;
        }
        vb.startCallback = mediator.Start;
        vb.openAniEndCallback = mediator.OpenAniEnd;
        vb.onWinFocusCallback = mediator.WinFocus;
        vb.onWinCloseCallback = mediator.WinClose;
        vb.onPrewarmCallback = mediator.PrewarmComplete;
    }
}
