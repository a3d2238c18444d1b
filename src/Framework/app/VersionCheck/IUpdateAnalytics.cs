namespace Vek;

/// <summary>The analytics calls of the version check and the update screen; the game forwards them to its poster.</summary>
public interface IUpdateAnalytics
{
    /// <summary>The version check started (no arguments) or ended ("parama" milliseconds, "paramb" outcome).</summary>
    void VersionUpdateProxy(Dictionary<string, object?>? args);

    /// <summary>The update's downloads started (no arguments) or its apply step started ("parama" milliseconds).</summary>
    void UpdateBaseMediator(Dictionary<string, object?>? args);

    /// <summary>The poster listens again for its address.</summary>
    void AddEvtListenerEvent();
}
