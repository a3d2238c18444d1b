using Vek;

/// <summary>Hands the framework's version-check and update-screen analytics to the game's poster.</summary>
public sealed class UpdateAnalyticsForwarder : IUpdateAnalytics
{
    public void VersionUpdateProxy(Dictionary<string, object?>? args) => AnalysisMgr.Instance.VersionUpdateProxy(args);

    public void UpdateBaseMediator(Dictionary<string, object?>? args) => AnalysisMgr.Instance.UpdateBaseMediator(args);

    public void AddEvtListenerEvent() => AnalysisMgr.Instance.AddEvtListenerEvent();
}
