namespace Vek;

/// <summary>A role editor's timeline events keyed by <see cref="RoleEditEvtEnum"/>; its own tables, apart from every other bus.</summary>
public sealed class RoleEditEventManager : BaseEvtManager<RoleEditEventManager>
{
    public enum RoleEditEvtEnum
    {
        kNone = 0,
        kSpawnFX = 1,
        kDestroyFX = 2,
        kStartTrans = 3,
        kEndTrans = 4,
        kShakeScreen = 5,
        kStopFrame = 6,
        kAtkTime = 7,
    }

    private RoleEditEventManager() { }

    public static bool AddEvtListener(RoleEditEvtEnum evtId, Action<object?> callback) => AddEventCallback(evtId.ToString(), callback);

    public static bool RemoveEvtListener(RoleEditEvtEnum evtId, Action<object?> callback) => RemoveEvent(evtId.ToString(), callback);

    public static bool DispatchEvt(RoleEditEvtEnum evtId, object? parent) => TriggerEvent(evtId.ToString(), parent);
}
