/*
 * Tests how AnalysisManager passes game events to its list of analytics sinks, tracks their
 * readiness, and keeps mission, mini level and VIP state. PublisherScope builds a SdkCenter hub
 * from sink factories, and the hub's analysisMgr is the object under test. Recording sinks store
 * each call with its arguments, so the tests can compare order and content. Some state outlives a
 * manager: mission marks and the gold balance are read from Prefs, and the count of ready sinks is
 * static.
 */
using Engine;

namespace Game.Tests.Analytics;

public sealed class AnalysisManagerTests : IDisposable
{
    /// <summary>
    /// Readiness is not reported on its own here, so a test decides when it happens through
    /// ReportReady.
    /// </summary>
    private readonly PublisherScope m_scope = new(sdkReadyOnNextFrame: false);

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Progress_is_half_until_the_sdk_reports_ready_then_whole_and_counts_each_sink_once()
    {
        var hub = m_scope.AddHub(AdSdkKind.Empty, PublisherScope.Lampwick(), PublisherScope.Vantor());
        var manager = hub.analysisMgr!;

        Assert.Same(hub, SdkCenter.Instance);
        // One of the two sinks is ready from the start, hence 1 / 2. Running frames alone must not
        // change that.
        Assert.Equal(0.5f, manager.InitProgress());
        m_scope.Frames(3);
        Assert.Equal(0.5f, manager.InitProgress());

        m_scope.Sdk.ReportReady();
        Assert.Equal(1f, manager.InitProgress());
        ((VantorAnalysis)manager.analysesList[1]!).OnVantorSdkReady();
        // The same sink has now reported ready twice. The count must stay at 2, or progress would
        // pass 1.
        m_scope.Frames(2);
        Assert.Equal(1f, manager.InitProgress());
        Assert.Equal(2, AnalysisManager.s_initCompleteCnt);
    }

    [Fact]
    public void The_desktop_sdk_is_ready_on_the_next_frame()
    {
        // The SDK has to be replaced before the hub is added, since setting up the hub is what
        // starts the wait for it.
        PublisherSdk.Current = new DesktopPublisherSdk();
        var manager = m_scope.AddHub(AdSdkKind.Empty, PublisherScope.Lampwick(), PublisherScope.Vantor()).analysisMgr!;

        Assert.Equal(0.5f, manager.InitProgress());
        m_scope.Frames(1);
        Assert.Equal(1f, manager.InitProgress());
        Assert.Equal(1, m_scope.Count("===OnVantorSdkReady"));
    }

    [Fact]
    public void An_empty_sink_list_has_nothing_to_wait_for()
    {
        var manager = m_scope.AddHub(AdSdkKind.Empty).analysisMgr!;

        // Zero sinks must read as finished rather than divide by zero.
        Assert.Equal(1f, manager.InitProgress());
    }

    [Fact]
    public void A_second_hub_destroys_itself_without_running_its_set_up()
    {
        var first = m_scope.AddHub(AdSdkKind.Empty, PublisherScope.Recorder());
        var second = m_scope.AddHub(AdSdkKind.Empty, PublisherScope.Recorder());
        m_scope.Frames(1);

        Assert.Same(first, SdkCenter.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Single(((RecordingSink)first.analysisMgr!.analysesList[0]!).Calls, c => c.Call == "Init");
        // The duplicate still holds its own manager and sink, but that sink never gets Init.
        Assert.Empty(((RecordingSink)second.analysisMgr!.analysesList[0]!).Calls);
        // Destroying the duplicate must leave the first hub registered.
        Assert.True(SdkCenter.Alive());
        Assert.True(first.HaveAdStatus());
    }

    [Fact]
    public void Reports_reach_every_sink_in_list_order_skipping_empty_entries()
    {
        // The middle factory returns null and leaves a gap in the list, so the second recorder
        // sits at index 2.
        var manager = m_scope.AddHub(AdSdkKind.None, PublisherScope.Recorder(), _ => null, PublisherScope.Recorder()).analysisMgr!;
        var first = (RecordingSink)manager.analysesList[0]!;
        var last = (RecordingSink)manager.analysesList[2]!;

        manager.LevelFailed(4, null);
        // These two calls are not meant for recording sinks: both expected lists end at
        // LevelFailed.
        manager.RecordToLampwick("LevelMediator", 1, null);
        manager.TkUser("login", null);

        Assert.Equal(["Init", "LevelFailed 4"], first.Calls.Select(c => c.Call));
        Assert.Equal(["Init", "LevelFailed 4"], last.Calls.Select(c => c.Call));
        // The empty entry is skipped but still counted as a sink that never gets ready.
        Assert.Equal(2f / 3f, manager.InitProgress());
        Assert.False(SdkCenter.Instance!.HaveAdStatus());
    }

    /// <summary>
    /// The last entry wins: random then normal gives 0, normal then random gives 1. With no
    /// back-end sink at all the answer is 1.
    /// </summary>
    public static TheoryData<LevelRandomType[], int> RandomOrders => new()
    {
        { [LevelRandomType.kRandom, LevelRandomType.kNormal], 0 },
        { [LevelRandomType.kNormal, LevelRandomType.kRandom], 1 },
        { [LevelRandomType.kNormal], 0 },
        { [], 1 },
    };

    [Theory]
    [MemberData(nameof(RandomOrders))]
    public void The_last_back_end_sink_decides_whether_levels_are_random(LevelRandomType[] sinks, int expected)
    {
        // A Vantor sink is added at the end of the list to show that it has no say, even in last
        // place.
        var makers = sinks.Select(PublisherScope.Lampwick).Append(PublisherScope.Vantor()).ToArray();
        var manager = m_scope.AddHub(AdSdkKind.Empty, makers).analysisMgr!;

        Assert.Equal(expected, manager.ToggleLevelRandom(0));
    }

    [Fact]
    public void A_mission_is_new_at_its_first_start_and_a_retry_afterwards_across_runs()
    {
        var manager = m_scope.AddHub(AdSdkKind.None, PublisherScope.Recorder()).analysisMgr!;
        var sink = (RecordingSink)manager.analysesList[0]!;
        Prefs.SetString("curCurrency", "{\"gold\":250,\"diamond\":3}");

        Assert.Equal("new", AnalysisManager.GetMissionStartType(3));
        // The type has to be read before StartMission, which saves the mark that turns later
        // answers for this mission into "retry".
        var args = StartArgs(AnalysisManager.GetMissionStartType(3));
        manager.StartMission(3, args);
        manager.FailMission();

        Assert.Equal("retry", AnalysisManager.GetMissionStartType(3));
        Assert.Equal("new", AnalysisManager.GetMissionStartType(4));
        Assert.Equal(3, Prefs.GetInt(AnalysisManager.MISSION_KEY));
        Assert.Equal(1, Prefs.GetInt("MissionStartType_3"));
        // The sink receives the very dictionary passed in, not a copy.
        Assert.Same(args, sink.Calls.Single(c => c.Call == "LevelStart 3").Args);
        var failed = sink.Calls.Single(c => c.Call == "LevelFailed 3").Args!;
        Assert.Equal(["missionStartedType", "balance", "missionName", "missionType"], failed.Keys);
        // FailMission takes no arguments: the start type and name come from the mission start,
        // while the balance is the number 250 read from the saved currency, not the string "250"
        // that was passed in.
        Assert.Equal<object?>(["new", 250, "level 3", "regular"], failed.Values);

        // A later run reads the mission id back from the preferences.
        var later = m_scope.AddHub(AdSdkKind.None).analysisMgr!;
        Assert.Equal(3, later.MissionId);
    }

    [Fact]
    public void A_mission_start_without_its_required_arguments_is_refused()
    {
        var manager = m_scope.AddHub(AdSdkKind.None).analysisMgr!;

        // The missing key is reported by name in an exception.
        var error = Assert.Throws<ArgumentException>(() => manager.StartMission(1, new() { ["missionName"] = "x" }));
        Assert.Contains("missionStartedType", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Mini_levels_count_up_from_the_mission_start_and_a_step_back_makes_a_replay()
    {
        var manager = m_scope.AddHub(AdSdkKind.None, PublisherScope.Recorder()).analysisMgr!;
        var sink = (RecordingSink)manager.analysesList[0]!;
        manager.StartMission(5, StartArgs("new"));

        manager.StartMiniLevel("bridge");
        manager.FinishMiniLevel();
        // After stepping back, the next start reports mini level 0 instead of 2 and counts as a
        // replay.
        manager.BackMiniLevel();
        manager.StartMiniLevel("bridge");

        var started = sink.Calls.Where(c => c.Call == "CustomEvent miniLevelStarted").Select(c => c.Args!).ToList();
        Assert.Equal(["missionID", "miniMissionID", "miniMissionName", "balance", "miniMissionStartedType"], started[0].Keys);
        // The key order is part of the check. No currency is saved, so the balance is 0, sent as a
        // number on start but as the string "0" on completion.
        Assert.Equal<object?>([5, 1, "bridge", 0, "new"], started[0].Values);
        Assert.Equal<object?>([5, 0, "bridge", 0, "replay"], started[1].Values);
        var finished = sink.Calls.Single(c => c.Call == "CustomEvent miniLevelCompleted").Args!;
        Assert.Equal<object?>([5, 1, "bridge", "0", "new"], finished.Values);
        Assert.Equal(1, m_scope.Count("StartMiniLevel MiniMissionId: 1"));
    }

    [Fact]
    public void While_a_vip_level_runs_mini_levels_report_nothing()
    {
        var manager = m_scope.AddHub(AdSdkKind.None, PublisherScope.Recorder()).analysisMgr!;
        var sink = (RecordingSink)manager.analysesList[0]!;

        manager.StartVIP(9);
        // Both calls for "a" fall between StartVIP and FinishVIP and are dropped, while "b" is
        // reported because the VIP level has ended.
        manager.StartMiniLevel("a");
        manager.FinishMiniLevel();
        manager.FinishVIP();
        manager.StartMiniLevel("b");

        Assert.Equal(["Init", "CustomEvent VIPLevelStarted", "CustomEvent VIPLevelCompleted", "CustomEvent miniLevelStarted"], sink.Calls.Select(c => c.Call));
        // The id stays readable after the VIP level is finished.
        Assert.Equal(9, manager.VipId);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("{\"gold\":1200,\"diamond\":4}", 1200)]
    [InlineData("not json", 0)]
    public void Gold_is_read_from_the_saved_balance(string? saved, int expected)
    {
        // A null row leaves the key unwritten, which covers a player with nothing saved. Empty or
        // unparsable text must also give 0 instead of throwing.
        if (saved is not null)
            Prefs.SetString("curCurrency", saved);

        Assert.Equal(expected, AnalysisManager.GetGoldNum());
    }

    private static Dictionary<string, object?> StartArgs(string type) => new()
    {
        ["missionStartedType"] = type,
        ["balance"] = "250",
        ["missionName"] = "level 3",
    };
}
