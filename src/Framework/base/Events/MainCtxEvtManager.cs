/*
 * Exposes the no-argument half of the event bus; publishing returns false when the id has no
 * callbacks, and nothing is queued for later listeners.
 */
namespace Vek;

/// <summary>Sound and release events; callbacks without argument.</summary>
public sealed class MainCtxEvtManager : BaseEvtManager<MainCtxEvtManager>
{
    private MainCtxEvtManager() { }

    public static bool AddEvtListener(string evtId, Action callback) => AddEventCallback(evtId, callback);

    public static bool RemoveEvtListener(string evtId, Action callback) => RemoveEvent(evtId, callback);

    public static bool PubEvt(string evtId) => TriggerEvent(evtId);
}
