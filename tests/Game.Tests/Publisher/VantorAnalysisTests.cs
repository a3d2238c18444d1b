/*
 * Sends mission and tracking calls through the hub's analysis manager to its Vantor sink and
 * compares what reaches the recording SDK and the log. Stepping frames after AddHub lets the sink
 * start up, which the SDK sees as AddReadyListener followed by Init.
 */
using Engine;
using Game.Tests.Analytics;

namespace Game.Tests.Publisher;

public sealed class VantorAnalysisTests : IDisposable
{
    private readonly PublisherScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_reports_reach_the_sdk_whatever_the_toggle_and_only_tracking_is_gated(bool toggle)
    {
        var hub = m_scope.AddHub(AdSdkKind.None, PublisherScope.Vantor());
        var manager = hub.analysisMgr!;
        manager.analysesList[0]!.toggle = toggle;
        m_scope.Frames(1);

        manager.StartMission(12, new() { ["missionStartedType"] = "new", ["missionName"] = "12", ["balance"] = "0" });
        // Neither this call nor the next names a level; the 12 they report is the one given to
        // StartMission.
        manager.FinishMission();
        manager.FailMission();
        manager.TrackEvt("tap");
        manager.CustomEvent("miniLevelStarted", null);

        Assert.Equal(["AddReadyListener", "Init", "LevelStarted 12", "LevelCompleted 12", "LevelFailed 12"],
            m_scope.Sdk.Calls.Select(c => c.ToString()));
        Assert.Equal(1, m_scope.Count("=========Vantor上报关卡完成  12"));
        Assert.Equal(1, m_scope.Count("=========Vantor上报关卡开始  12"));
        Assert.Equal(1, m_scope.Count("=========Vantor上报关卡失败  12"));
        // The toggle decides only these two log lines; the SDK calls above are expected to be the
        // same for both values.
        Assert.Equal(toggle ? 1 : 0, m_scope.Count("===AAA  tap"));
        Assert.Equal(toggle ? 1 : 0, m_scope.Count("=========Vantor上报自定义事件: miniLevelStarted"));
    }

    [Fact]
    public void Readiness_is_counted_once_however_often_it_is_reported()
    {
        var sink = (VantorAnalysis)m_scope.AddHub(AdSdkKind.None, PublisherScope.Vantor()).analysisMgr!.analysesList[0]!;
        m_scope.Frames(2);

        // Reports readiness once more after start-up; the count must stay at 1. The counter is
        // static, so the check relies on it starting from 0.
        sink.OnVantorSdkReady();

        Assert.Equal(1, AnalysisManager.s_initCompleteCnt);
        Assert.Equal(1, m_scope.Sdk.Calls.Count(c => c.Kind == PublisherSdkCallKind.AddReadyListener));
    }
}
