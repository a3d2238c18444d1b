using Engine;

namespace Vek;

/// <summary>The application's one facade: page binders mapped to their mediators, and global mediators by name.</summary>
public partial class AppFacade : Mvc.Facade
{
    // Initialised before the base constructor runs, which already registers the start-up proxies and commands.
    protected readonly Dictionary<ViewBinder, Mvc.Mediator> m_viewMap = new();
    protected readonly Dictionary<string, Mvc.Mediator> m_globalMap = new(StringComparer.Ordinal);

    // Explicit, so the facade takes the process-wide slot at the first use of this class and not earlier.
    static AppFacade()
    {
        StaticResets.RegisterRebuild(ResetForTests);
        SetInstance(new AppFacade());
    }

    protected AppFacade() { }

    /// <summary>The facade in the shared slot when it is the application's, else null.</summary>
    public static new AppFacade? Instance => Mvc.Facade.Instance as AppFacade;

    public override void RegisterMediator(Mvc.Mediator mediator)
    {
        ArgumentNullException.ThrowIfNull(mediator);
        if (mediator.ViewComponent is SceneObject go && go.IsAlive() && go.GetComponent<ViewBinder>() is { } binder)
            m_viewMap[binder] = mediator;
        base.RegisterMediator(mediator);
    }

    /// <summary>Removes the mediator recorded for a page binder; the entry goes with it, and null is a no-op.</summary>
    public void RemoveView(ViewBinder? view)
    {
        if (view is null || !m_viewMap.Remove(view, out var mediator))
            return;
        if (ReferenceEquals(RetrieveMediator(mediator.MediatorName), mediator))
        {
            RemoveMediator(mediator.MediatorName);
            return;
        }
        // The name is held by another mediator (this one lost it on registering): leave that one alone, but stop
        // this page's mediator from hearing notifications after its page is gone.
        foreach (var name in mediator.ListNotificationInterests())
        {
            if (MediNotiMap.TryGetValue(name, out var list) && list.Remove(mediator) && list.Count == 0)
                MediNotiMap.Remove(name);
        }
        mediator.OnRemove();
    }

    public void RegisterGlobalMediator(Mvc.Mediator mediator)
    {
        ArgumentNullException.ThrowIfNull(mediator);
        m_globalMap.Add(mediator.MediatorName, mediator);
        RegisterMediator(mediator);
    }

    public void RemoveGlobalMediator(string mediatorName)
    {
        if (!m_globalMap.TryGetValue(mediatorName, out var mediator))
            throw new KeyNotFoundException($"No global mediator named '{mediatorName}' is registered; register it with RegisterGlobalMediator first.");
        RemoveMediator(mediator.MediatorName);
        m_globalMap.Remove(mediatorName);
    }

    /// <summary>How many page binders have a recorded mediator.</summary>
    public int ViewCount => m_viewMap.Count;

    internal static new void ResetForTests() => SetInstance(new AppFacade());
}
