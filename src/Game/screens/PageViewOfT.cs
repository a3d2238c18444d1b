using Engine;
using Vek;

namespace Game;

/// <summary>A page whose start binds its widgets, then creates, registers and hooks its own mediator.</summary>
public abstract class PageView<TMediator> : PageView where TMediator : GameMediator
{
    protected PageView(string abName, string viewName) : base(abName, viewName) { }

    /// <summary>The mediator this page created, once started.</summary>
    public TMediator? Mediator { get; private set; }

    public override void Start()
    {
        Mediator = StartPage(CreateMediator);
    }

    /// <summary>The page's mediator over <paramref name="page"/>, with this view set on it.</summary>
    protected abstract TMediator CreateMediator(SceneObject page);
}
