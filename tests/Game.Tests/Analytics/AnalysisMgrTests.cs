/*
 * Checks the analytics records AnalysisMgr builds and posts, mostly by reading them back from the
 * "======Analysis   " log lines instead of from a network. Each test gets its own PublisherScope,
 * and the constructor then pins the device values and version that the expected records name.
 * Tests that follow a post to its end start a local server, hand its address to the AnalysisMgr
 * singleton, send, and call Pump until the outcome line is logged. The remaining tests record or
 * send and then compare what LoggedRecords parses out.
 */
using System.Text.Json;
using Engine;
using Vek;

namespace Game.Tests.Analytics;

public sealed class AnalysisMgrTests : IDisposable
{
    private const string Path = "/api/game/analysis/create";
    /// <summary>
    /// Kept in the order the fields follow the caller's own, because tests compare it as a
    /// sequence. The ready-made record test also uses it to strip these fields away.
    /// </summary>
    private static readonly string[] s_appended = ["udid", "platform", "deviceModel", "systemVersion", "gamekey", "version"];

    /// <summary>
    /// Field initialisers run before the constructor body, so the scope has finished its reset
    /// before the device values are assigned.
    /// </summary>
    private readonly PublisherScope m_scope = new();

    public AnalysisMgrTests()
    {
        // Fixed values let the expected records be literals. "device-42" is also distinctive
        // enough to search the whole log for when checking that the id is masked.
        Engine.DeviceInfo.DeviceId = "device-42";
        Engine.DeviceInfo.Model = "Desk Model";
        Engine.DeviceInfo.OperatingSystem = "Linux 6";
        AppIniter.VERSION = "1.2.3";
    }

    public void Dispose()
    {
        m_scope.Dispose();
    }

    /// <summary>
    /// Class name, case number and the expected action and module ids. An empty array means the
    /// pair is unmapped: no id fields are written, yet a record with the six appended fields still
    /// is, as for "EnterGameCommand" with 2 or the unknown "ShopMediator".
    /// </summary>
    public static TheoryData<string, int, string[]> ClassCases => new()
    {
        { "VersionUpdateProxy", 1, ["1001", "1000"] },
        { "VersionUpdateProxy", 2, ["1002", "1000"] },
        { "UpdateBaseMediator", 1, ["1003", "1000"] },
        { "UpdateBaseMediator", 2, ["1004", "1000"] },
        { "EnterGameCommand", 1, ["1005", "1000"] },
        { "EnterGameCommand", 2, [] },
        { "LoginMediator", 1, ["1006", "1000"] },
        { "LevelMediator", 1, ["30001", "30000"] },
        { "LevelMediator", 2, [] },
        { "ResultMediator", 1, ["30002", "30000"] },
        { "ResultMediator", 3, [] },
        { "ShopMediator", 1, [] },
    };

    [Theory]
    [MemberData(nameof(ClassCases))]
    public void A_class_and_case_give_the_action_and_module_ids_then_the_six_appended_fields(string className, int sameClassType, string[] ids)
    {
        AnalysisMgr.Instance.RecordDataToServer(className, sameClassType, null);

        var record = LoggedRecords().Single();
        // Two ids give eight expected keys and no ids give only the six appended ones, so a stray
        // or missing key fails either way.
        Assert.Equal((ids.Length == 0 ? [] : new[] { "actionId", "moduleId" }).Concat(s_appended), record.Select(p => p.Key));
        Assert.Equal(ids, record.Take(ids.Length).Select(p => p.Value));
    }

    [Fact]
    public void Parameters_a_to_d_are_copied_as_invariant_text_in_order_and_the_key_and_device_id_are_masked()
    {
        // The entries are deliberately out of order: the record must list a, c, d whatever the
        // dictionary's order. The null paramb is left out entirely, and parame is not among the
        // copied names.
        AnalysisMgr.Instance.RecordDataToServer("ResultMediator", (int)EnumSameClassType.kOne, new()
        {
            ["paramd"] = true,
            ["parama"] = 3,
            ["parame"] = "not copied",
            ["paramb"] = null,
            ["paramc"] = 1523.5,
        });

        var record = LoggedRecords().Single();
        // 1523.5 keeps its point and true becomes "True". The platform reads "Android" although
        // the scope sets LinuxPlayer.
        Assert.Equal(
            [("actionId", "30002"), ("moduleId", "30000"), ("parama", "3"), ("paramc", "1523.5"), ("paramd", "True"),
                ("udid", "***"), ("platform", "Android"), ("deviceModel", "Desk Model"), ("systemVersion", "Linux 6"), ("gamekey", "***"), ("version", "1.2.3")],
            record.Select(p => (p.Key, p.Value)));
        // Searches every captured line, not just the record's own, so the device id or key leaking
        // through another message fails too.
        Assert.DoesNotContain(m_scope.Texts, t => t.Contains("device-42", StringComparison.Ordinal) || t.Contains(AppIniter.GAMEKEY, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, "1003", null)]
    [InlineData(true, "1004", "1523.5")]
    public void The_update_step_record_carries_its_elapsed_time_as_text(bool withTime, string action, string? parama)
    {
        // Null arguments select action 1003. Passing arguments selects 1004 and copies parama
        // only, so the paramb of 9 must not appear.
        AnalysisMgr.Instance.UpdateBaseMediator(withTime ? new() { ["parama"] = 1523.5, ["paramb"] = 9 } : null);

        var record = LoggedRecords().Single().ToDictionary();
        Assert.Equal(action, record["actionId"]);
        Assert.Equal(parama, record.GetValueOrDefault("parama"));
        Assert.False(record.ContainsKey("paramb"));
    }

    [Fact]
    public void Adding_the_address_listener_twice_registers_it_once_and_a_later_address_replaces_it()
    {
        var poster = AnalysisMgr.Instance;
        poster.AddEvtListenerEvent();
        // A second registration must not add a second listener. The two removals at the end prove
        // it: the first finds one and returns true, the next finds none and returns false.
        poster.AddEvtListenerEvent();

        CrossCtxEvtManager.PubEvt(SdkConst.SET_ANALYSIS_HTTP, "https://a.example.test" + Path);
        Assert.Equal("https://a.example.test" + Path, poster.m_analysisHttp);
        CrossCtxEvtManager.PubEvt(SdkConst.SET_ANALYSIS_HTTP, "https://b.example.test" + Path);
        Assert.Equal("https://b.example.test" + Path, poster.m_analysisHttp);

        Assert.True(CrossCtxEvtManager.RemoveEvtListener(SdkConst.SET_ANALYSIS_HTTP, poster.SetAnalysisHttp));
        Assert.False(CrossCtxEvtManager.RemoveEvtListener(SdkConst.SET_ANALYSIS_HTTP, poster.SetAnalysisHttp));
    }

    [Theory]
    [InlineData(RuntimePlatformKind.LinuxPlayer, true, 0)]
    [InlineData(RuntimePlatformKind.Android, false, 0)]
    [InlineData(RuntimePlatformKind.Android, true, 1)]
    public void The_back_end_sink_posts_class_records_only_on_phones_and_while_on(RuntimePlatformKind platform, bool toggle, int posted)
    {
        // Replaces the LinuxPlayer the scope set, and must come before the report because the
        // outcome depends on it.
        Platform.Current = platform;
        var hub = m_scope.AddHub(AdSdkKind.None, PublisherScope.Lampwick());
        // Index 0 is the Lampwick sink, since AddHub keeps the sinks in the order given. The
        // toggle alone is not enough: on with LinuxPlayer logs nothing, on with Android logs one
        // record.
        hub.analysisMgr!.analysesList[0]!.toggle = toggle;

        hub.analysisMgr.RecordToLampwick("LevelMediator", 1, new() { ["parama"] = 7 });

        Assert.Equal(posted, LoggedRecords().Count);
    }

    [Fact]
    public void Ready_made_records_use_the_chosen_level_id_and_the_ad_done_records_write_their_console_line()
    {
        LampwickAnalysis.StartLevel("4", "2");
        // Set between the calls on purpose: the start record before it carries parame=4, while the
        // reward click after it carries parame=9 with parama still 4. The interstitial record uses
        // parame for "next" instead.
        LampwickAnalysis.LevelId = 9;
        LampwickAnalysis.AdRewardClick("4", "2", "result", "x8");
        LampwickAnalysis.ZVKInterstitialAdDone("4", "2", "result", "next");

        // Drops the appended fields so that only what each ready-made record supplies is compared,
        // still in order.
        var records = LoggedRecords().Select(r => r.Where(p => !s_appended.Contains(p.Key)).Select(p => p.Key + "=" + p.Value)).ToList();
        Assert.Equal(["actionId=30001", "moduleId=30000", "parama=4", "paramb=2", "paramc=1", "parame=4"], records[0]);
        Assert.Equal(["actionId=2002", "moduleId=2000", "parama=4", "paramb=2", "paramd=result-x8", "parame=9"], records[1]);
        Assert.Equal(["actionId=2005", "moduleId=2000", "parama=4", "paramb=2", "paramc=1", "paramd=result", "parame=next"], records[2]);
        Assert.Equal(1, m_scope.Count("插屏广告 result播放结束"));
    }

    [Fact]
    public void A_record_reaches_the_published_address_with_its_fields_in_order_and_awkward_values_intact()
    {
        using var server = new AnalysisServer();
        var poster = AnalysisMgr.Instance;
        poster.AddEvtListenerEvent();
        // The listener has to be registered before this, or the address reaches nobody. Spelling
        // the event name out also checks the value of the constant the poster listens under.
        CrossCtxEvtManager.PubEvt("SetAnalysisHttp", server.Root + Path);
        // Unescaped, the & would start a new pair, the = would split it and the # would end the
        // query, so the value survives only if it is percent-encoded.
        const string awkward = "a&b=c#d e 中文";

        poster.SendDataToServer(new() { ["actionId"] = "1005", ["moduleId"] = "1000", ["parama"] = awkward });
        // Waits for the success line only. "Post Error==>>>" does not contain this text, so a
        // failed post runs into Pump's final assertion.
        Pump(() => m_scope.Count("Post==>>>") > 0);

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", Path), (request.Method, request.Path));
        var pairs = AnalysisServer.Pairs(request.RawQuery);
        Assert.Equal(["actionId", "moduleId", "parama", .. s_appended], pairs.Select(p => p.Key));
        Assert.Equal(awkward, pairs[2].Value);
        // The three caller fields take 0 to 2, which puts udid at 3 and gamekey at 7. The wire
        // carries their real values although the log masks them.
        Assert.Equal(("device-42", AppIniter.GAMEKEY), (pairs[3].Value, pairs[7].Value));
        // The "ok" is the body the server answered with, so the answer was read and not just its
        // status.
        Assert.Equal(1, m_scope.Count("Post==>>>ok"));
        Assert.DoesNotContain(m_scope.Texts, t => t.Contains("device-42", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_error_is_logged_once_and_not_retried()
    {
        using var server = new AnalysisServer(status: 500);
        var poster = AnalysisMgr.Instance;
        poster.SetAnalysisHttp(server.Root + Path);

        poster.SendDataToServer(new() { ["actionId"] = "1003", ["moduleId"] = "1000" });
        Pump(() => m_scope.Count("Post Error==>>>") > 0);
        // Pump stops at the first error line; the extra frames give a retry or a duplicate line
        // time to show before the counts are checked.
        m_scope.Frames(5);

        Assert.Single(server.Requests);
        Assert.Equal(1, m_scope.Count("Post Error==>>>"));
        Assert.Equal(0, m_scope.Count("Post==>>>"));
    }

    [Fact]
    public void No_answer_within_the_time_out_is_logged_once()
    {
        // This server takes the connection but sends nothing, so the failure comes from waiting
        // for the answer and not from a refused connection. Accepted being 1 confirms that the
        // client got through.
        using var server = new SilentAnalysisServer();
        var poster = AnalysisMgr.Instance;
        poster.SetAnalysisHttp($"http://127.0.0.1:{server.Port}{Path}");

        poster.SendDataToServer(new() { ["actionId"] = "1003", ["moduleId"] = "1000" });
        Pump(() => m_scope.Count("Post Error==>>>") > 0);
        m_scope.Frames(5);

        Assert.Equal(1, m_scope.Count("Post Error==>>>"));
        Assert.Equal(1, server.Accepted);
    }

    /// <summary>
    /// Covers null, empty and a path with no host. Each must end in the one error line rather than
    /// an exception thrown out of the send.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(Path)]
    public void Without_a_back_end_address_a_post_fails_at_once_and_is_logged(string? address)
    {
        var poster = AnalysisMgr.Instance;
        poster.SetAnalysisHttp(address);

        poster.SendDataToServer(new() { ["actionId"] = "1003", ["moduleId"] = "1000" });
        Pump(() => m_scope.Count("Post Error==>>>") > 0);

        Assert.Equal(1, m_scope.Count("Post Error==>>>"));
    }

    [Fact]
    public void A_caller_field_named_like_an_appended_one_is_dropped_not_sent_twice()
    {
        m_scope.Expect("Analysis record field \"gamekey\" is appended by the poster; the caller'");
        // The caller's gamekey collides with an appended field. One gamekey may remain, and the
        // unrelated actionId must still come first.
        AnalysisMgr.Instance.SendDataToServer(new() { ["actionId"] = "1", ["gamekey"] = "forged" });

        var record = LoggedRecords().Single();
        Assert.Single(record, p => p.Key == "gamekey");
        Assert.Equal("actionId", record[0].Key);
    }

    [Fact]
    public void Combined_strings_join_with_a_hash()
    {
        // An empty first part yields the second alone, with no leading hash.
        Assert.Equal("7", AnalysisMgr.CombinedString("", "7"));
        Assert.Equal("3#7", AnalysisMgr.CombinedString("3", "7"));
    }

    // The records as the "======Analysis   " lines show them, fields in order.
    private List<List<KeyValuePair<string, string>>> LoggedRecords() =>
        m_scope.Texts
            .Where(t => t.Contains("======Analysis   ", StringComparison.Ordinal))
            .Select(t => t[(t.IndexOf("======Analysis   ", StringComparison.Ordinal) + "======Analysis   ".Length)..])
            .Select(json => JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => new KeyValuePair<string, string>(p.Name, p.Value.GetString()!)).ToList())
            .ToList();

    // Frames until the answer came back to the main thread; the bound only stops a broken test from hanging.
    private void Pump(Func<bool> done)
    {
        // At most 2000 rounds of up to 25 ms waiting each, so roughly 50 seconds plus the frames
        // themselves.
        for (var i = 0; i < 2000 && !done(); i++)
        {
            // The answer arrives on another thread and is queued for the main one. Waiting for
            // queued work avoids burning frames, and the step then runs it; when the wait expires
            // the frame is stepped anyway.
            SpinWait.SpinUntil(() => Vek.Runloop.Instance.QueuedCount > 0, 25);
            m_scope.Host.Step(PublisherScope.Dt);
        }
        Assert.True(done(), "The post's outcome never reached the main thread.");
    }
}
