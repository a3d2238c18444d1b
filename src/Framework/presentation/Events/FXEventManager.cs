namespace Vek;

/// <summary>Effect events keyed by <see cref="FXEvtEnum"/>; its own tables, apart from every other bus.</summary>
public sealed class FXEventManager : BaseEvtManager<FXEventManager>
{
    public enum FXEvtEnum
    {
        kNone = 0,
        kSpawn = 1,
        kDestroy = 2,
    }

    private FXEventManager() { }

    public static bool AddEvtListener(FXEvtEnum evtId, Action<object?> callback) => AddEventCallback(evtId.ToString(), callback);

    public static bool RemoveEvtListener(FXEvtEnum evtId, Action<object?> callback) => RemoveEvent(evtId.ToString(), callback);

    public static bool DispatchEvt(FXEvtEnum evtId, object? args) => TriggerEvent(evtId.ToString(), args);
}
