/*
 * Exposes the one-argument half of the event bus under its own type argument, which gives it
 * tables separate from MainCtxEvtManager's: the same id used there reaches other listeners.
 */
namespace Vek;

/// <summary>Saved-state change events and result-screen commands; one-argument callbacks.</summary>
public sealed class GameCtxEvtManager : BaseEvtManager<GameCtxEvtManager>
{
    private GameCtxEvtManager() { }

    public static bool AddEvtListener(string evtId, Action<object?> callback) => AddEventCallback(evtId, callback);

    public static bool RemoveEvtListener(string evtId, Action<object?> callback) => RemoveEvent(evtId, callback);

    public static bool PubEvt(string evtId, object? ctx) => TriggerEvent(evtId, ctx);
}
