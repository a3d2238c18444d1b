using Engine;

namespace Vek;

/// <summary>Hosts the mediators that live outside any page, pumped by one scene-surviving binder.</summary>
public sealed class GlobalBehaviourManger : Singleton<GlobalBehaviourManger>
{
    public const string ObjectName = "GlobalBehaviour";

    private BehaviourBinder m_behaviourBinder = null!;
    private readonly Dictionary<string, GameMediator> m_mediatorDic = new(StringComparer.Ordinal);

    private GlobalBehaviourManger() { }

    /// <summary>The binder whose three per-frame callbacks pump the hooked mediators.</summary>
    public BehaviourBinder Binder => m_behaviourBinder;

    protected override void Init()
    {
        base.Init();
        var holder = new SceneObject(ObjectName);
        EngineObject.KeepAcrossScenes(holder);
        m_behaviourBinder = holder.AddComponent<BehaviourBinder>();
    }

    public T AddGlobalMeditor<T>(bool needUpdate) where T : GameMediator, new()
    {
        var mediator = new T();
        var name = mediator.MediatorName;
        if (m_mediatorDic.TryGetValue(name, out var held))
        {
            // Refused whole: hooking or registering the twin would pump and notify it with no way to remove it.
            ConsoleLog.Error("Can not add same meditor " + name);
            return held as T ?? throw new InvalidOperationException(
                $"The global mediator '{name}' is held as {held.GetType().Name}, not {typeof(T).Name}; give {typeof(T).Name} its own mediator name.");
        }
        if (needUpdate)
        {
            m_behaviourBinder.updateCallback += mediator.Update;
            m_behaviourBinder.fixedUpdateCallback += mediator.FixedUpdate;
            m_behaviourBinder.lateUpdateCallback += mediator.LateUpdate;
        }
        AppFacade().RegisterMediator(mediator);
        m_mediatorDic.Add(name, mediator);
        return mediator;
    }

    public GameMediator? GetGlobalMediator(string mediatorName) =>
        m_mediatorDic.TryGetValue(mediatorName, out var mediator) ? mediator : null;

    public void RemoveGlobalMediator(string mediatorName)
    {
        ConsoleLog.Warning("RemoveMediator: " + mediatorName);
        if (!m_mediatorDic.TryGetValue(mediatorName, out var mediator))
            return;
        m_behaviourBinder.updateCallback -= mediator.Update;
        m_behaviourBinder.fixedUpdateCallback -= mediator.FixedUpdate;
        m_behaviourBinder.lateUpdateCallback -= mediator.LateUpdate;
        var facade = AppFacade();
        // Only remove what the facade holds for this very mediator, so a page mediator of the same name survives.
        if (ReferenceEquals(facade.RetrieveMediator(mediatorName), mediator))
            facade.RemoveMediator(mediatorName);
        m_mediatorDic.Remove(mediatorName);
    }

    // The one route to the application facade; it points at the app's own facade once that exists.
    private static Mvc.Facade AppFacade() => Vek.AppFacade.Instance ?? Mvc.Facade.Instance;
}
