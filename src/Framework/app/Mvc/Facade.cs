using Engine;

namespace Mvc;

/// <summary>Owns every registry of the app: proxies, commands, mediators and who listens to which notification.</summary>
public class Facade
{
    // A facade that takes the slot at start-up puts a fresh one back with a rebuild, which runs after this.
    static Facade() => StaticResets.Register(ResetForTests);

    protected static Facade? m_s_instance;

    public readonly Dictionary<string, Proxy> ProxyMap = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Command> CommandMap = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Mediator> MediatorMap = new(StringComparer.Ordinal);
    public readonly Dictionary<string, List<Mediator>> MediNotiMap = new(StringComparer.Ordinal);

    public Facade()
    {
        InitializeFacade();
    }

    public static Facade Instance => m_s_instance ??= new Facade();

    /// <summary>Lets the application's own facade take the process-wide slot before anything asks for it.</summary>
    protected static void SetInstance(Facade facade) => m_s_instance = facade;

    protected virtual void InitializeFacade()
    {
        ConsoleLog.Warning("InitializeFacade");
        InitializeModel();
        InitializeController();
        InitializeView();
    }

    protected virtual void InitializeController() { }

    protected virtual void InitializeModel() { }

    protected virtual void InitializeView() { }

    public virtual void RegisterProxy(Proxy proxy)
    {
        ArgumentNullException.ThrowIfNull(proxy);
        if (ProxyMap.ContainsKey(proxy.ProxyName))
            throw new ArgumentException($"A proxy named '{proxy.ProxyName}' is already registered; remove it first or give the new one another name.", nameof(proxy));
        ProxyMap.Add(proxy.ProxyName, proxy);
        proxy.OnRegister();
    }

    public bool HasProxy(string proxyName) => ProxyMap.ContainsKey(proxyName);

    public Proxy RetrieveProxy(string proxyName) =>
        ProxyMap.TryGetValue(proxyName, out var proxy)
            ? proxy
            : throw new KeyNotFoundException($"No proxy named '{proxyName}' is registered; register it before retrieving it.");

    public void RemoveProxy(string proxyName)
    {
        var proxy = RetrieveProxy(proxyName);
        ProxyMap.Remove(proxyName);
        proxy.OnRemove();
    }

    public virtual void RegisterCommand(string notificationName, Command command)
    {
        ArgumentNullException.ThrowIfNull(command);
        if (CommandMap.ContainsKey(notificationName))
            throw new ArgumentException($"A command for '{notificationName}' is already registered; remove it first.", nameof(notificationName));
        CommandMap.Add(notificationName, command);
    }

    public bool HasCommand(string notificationName) => CommandMap.ContainsKey(notificationName);

    public void RemoveCommand(string notificationName) => CommandMap.Remove(notificationName);

    public virtual void RegisterMediator(Mediator mediator)
    {
        ArgumentNullException.ThrowIfNull(mediator);
        // A taken name keeps its first owner, yet the newcomer still listens (kept as the app relies on it).
        MediatorMap.TryAdd(mediator.MediatorName, mediator);
        foreach (var name in mediator.ListNotificationInterests())
        {
            if (!MediNotiMap.TryGetValue(name, out var list))
            {
                list = new List<Mediator>();
                MediNotiMap.Add(name, list);
            }
            list.Add(mediator);
        }
        mediator.OnRegister();
    }

    public virtual void RemoveMediator(string mediatorName)
    {
        if (!MediatorMap.TryGetValue(mediatorName, out var mediator))
            throw new KeyNotFoundException($"No mediator named '{mediatorName}' is registered; check HasMediator before removing.");
        MediatorMap.Remove(mediatorName);
        foreach (var name in mediator.ListNotificationInterests())
        {
            // Only this mediator's own entry goes, so a list held by others is never dropped with it.
            if (MediNotiMap.TryGetValue(name, out var list) && list.Remove(mediator) && list.Count == 0)
                MediNotiMap.Remove(name);
        }
        mediator.OnRemove();
    }

    public bool HasMediator(string mediatorName) => MediatorMap.ContainsKey(mediatorName);

    public Mediator? RetrieveMediator(string mediatorName) =>
        MediatorMap.TryGetValue(mediatorName, out var mediator) ? mediator : null;

    public void SendNotification(string notificationName, object? body = null, string? notiType = null)
    {
        if (CommandMap.TryGetValue(notificationName, out var command))
            command.Execute(notificationName, body, notiType);
        if (!MediNotiMap.TryGetValue(notificationName, out var start))
            return;
        for (var i = start.Count - 1; i >= 0; i--)
        {
            // Handlers may remove mediators: re-read the list and treat an index past its end as empty.
            if (MediNotiMap.TryGetValue(notificationName, out var list) && i < list.Count)
                list[i]?.HandleNotification(notificationName, body, notiType);
            if (!MediNotiMap.ContainsKey(notificationName))
                break;
        }
    }

    internal static void ResetForTests() => m_s_instance = null;
}
