using Engine;

namespace Vek;

/// <summary>Plain object behind one page: finds the page's widgets and creates its mediator.</summary>
public class GameView
{
    public object? data;
    public ViewBinder? vb;
    public SceneObject? pageObject;

    public GameView() { }

    public GameView(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        vb = go.GetOrAddComponent<ViewBinder>();
        pageObject = go;
    }

    /// <summary>The page object under the name screens use for it.</summary>
    public SceneObject? gameObject => pageObject;

    public virtual void BindUI() { }

    public virtual void BindSingleUI(SceneObject obj) { }

    public virtual void Start() { }

    /// <summary>A page view's start: nothing without a page object; otherwise bind the widgets, then create and wire the
    /// page's mediator. Returns the mediator, or null when there is no page.</summary>
    protected TMediator? StartPage<TMediator>(Func<SceneObject, TMediator> createMediator) where TMediator : GameMediator
    {
        ArgumentNullException.ThrowIfNull(createMediator);
        if (vb is null || pageObject is null)
            return null;
        BindUI();
        var mediator = createMediator(pageObject);
        WireMediator(mediator);
        return mediator;
    }

    /// <summary>The wiring every page view does once its widgets are found: the mediator takes the page object as its
    /// view (so the facade can drop it with its page), is registered, and gets the binder's page hooks (the per-frame
    /// ones only when it asks for them).</summary>
    protected void WireMediator(GameMediator mediator)
    {
        ArgumentNullException.ThrowIfNull(mediator);
        var binder = vb ?? throw new InvalidOperationException($"{GetType().Name} has no ViewBinder: build the page object before wiring its mediator.");
        mediator.ViewComponent ??= pageObject;
        var facade = AppFacade.Instance
            ?? throw new InvalidOperationException("The shared facade slot holds no AppFacade; touch AppFacade.Instance before anything creates a plain Mvc.Facade.");
        facade.RegisterMediator(mediator);
        if (mediator.IsOpenUpdate)
        {
            binder.fixedUpdateCallback = mediator.FixedUpdate;
            binder.lateUpdateCallback = mediator.LateUpdate;
            binder.updateCallback = mediator.Update;
        }
        binder.startCallback = mediator.Start;
        binder.openAniEndCallback = mediator.OpenAniEnd;
        binder.onWinFocusCallback = mediator.WinFocus;
        binder.onWinCloseCallback = mediator.WinClose;
        binder.onPrewarmCallback = mediator.PrewarmComplete;
    }

    /// <summary>The <typeparamref name="T"/> of the child at the slash path under <paramref name="root"/>, or null with a log line.</summary>
    public static T? FindUI<T>(Transform? root, string path) where T : class
    {
        var child = root?.Find(path);
        if (child is null)
        {
            Log.Info("can't not find " + path);
            return null;
        }
        return child.Owner.GetComponent<T>();
    }
}
