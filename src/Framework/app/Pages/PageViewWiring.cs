
namespace Vek;

// The wiring every page view does once its widgets are found: register the mediator, then hand it the binder's callbacks.
internal static class PageViewWiring
{
    public static void Register(ViewBinder vb, GameMediator mediator)
    {
        var facade = AppFacade.Instance
            ?? throw new InvalidOperationException("The shared facade slot holds no AppFacade; touch AppFacade.Instance before anything creates a plain Mvc.Facade.");
        facade.RegisterMediator(mediator);
        if (mediator.IsOpenUpdate)
        {
            vb.fixedUpdateCallback = mediator.FixedUpdate;
            vb.lateUpdateCallback = mediator.LateUpdate;
            vb.updateCallback = mediator.Update;
        }
        vb.startCallback = mediator.Start;
        vb.openAniEndCallback = mediator.OpenAniEnd;
        vb.onWinFocusCallback = mediator.WinFocus;
        vb.onWinCloseCallback = mediator.WinClose;
        vb.onPrewarmCallback = mediator.PrewarmComplete;
    }
}
