using Engine;
using Vek;

namespace Framework.Tests.DebugTargets;

public sealed class InGameLogTests : IDisposable
{
    private InGameLogScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private InGameLog Console => m_scope.Console;

    private static int Count(IEnumerable<InGameLog.Log> logs, string prefix) =>
        logs.Count(l => l.condition.StartsWith(prefix, StringComparison.Ordinal));

    [Fact]
    public void Lines_from_four_worker_threads_are_all_counted_while_frames_run()
    {
        const int PerThread = 200;
        var workers = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < PerThread; i++)
                ConsoleLog.Info($"worker {t} line {i}");
        })).ToList();
        workers.ForEach(w => w.Start());
        while (workers.Exists(w => w.IsAlive))
            m_scope.Frame();
        m_scope.Frame();

        Assert.Equal(4 * PerThread, Count(Console.logs, "worker "));
        Assert.Equal(4 * PerThread, Count(Console.collapsedLogs, "worker "));
        Assert.Equal(4 * PerThread, Count(Console.currentLog, "worker "));
        Assert.Equal(0, Console.PendingCount);
    }

    [Fact]
    public void The_lists_stop_at_the_limit_of_each_kind()
    {
        for (var i = 0; i <= 1000; i++)
            Console.CaptureLog("warning " + i, "", LogKind.Warning);
        Console.CaptureLog("still kept", "", LogKind.Log);
        m_scope.Frame();

        Assert.Equal((1000, 1000), (Console.numOfCollapsedLogsWarning, Console.numOfLogsWarning));
        Assert.DoesNotContain(Console.collapsedLogs, l => l.condition == "warning 1000");
        Assert.DoesNotContain(Console.logs, l => l.condition == "warning 1000");
        Assert.Contains(Console.logs, l => l.condition == "warning 999");
        Assert.Contains(Console.logs, l => l.condition == "still kept");

        // A known text still counts its repeats, but the full list is at its limit.
        Console.CaptureLog("warning 3", "", LogKind.Warning);
        m_scope.Frame();
        Assert.Equal(2, Console.logsDic["warning 3"].count);
        Assert.Equal(1000, Count(Console.logs, "warning "));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void The_same_error_three_times_is_one_entry_counted_three_times(bool collapse, int shown)
    {
        Console.collapse = collapse;
        m_scope.Expect("boom");
        for (var i = 0; i < 3; i++)
            ConsoleLog.Error("boom");
        m_scope.Frame();

        var entry = Assert.Single(Console.collapsedLogs, l => l.condition == "boom");
        Assert.Equal((3, LogKind.Error), (entry.count, entry.logType));
        Assert.Equal(3, Count(Console.logs, "boom"));
        Assert.Equal(shown, Count(Console.currentLog, "boom"));
        Assert.Equal((1, 3), (Console.numOfCollapsedLogsError, Console.numOfLogsError));
    }

    [Theory]
    [InlineData(LogKind.Log, true, false, false)]
    [InlineData(LogKind.Warning, false, true, false)]
    [InlineData(LogKind.Assert, false, false, true)]
    [InlineData(LogKind.Exception, false, false, true)]
    public void A_hidden_kind_is_kept_but_not_shown(LogKind kind, bool hideLog, bool hideWarning, bool hideError)
    {
        Console.showLog = !hideLog;
        Console.showWarning = !hideWarning;
        Console.showError = !hideError;
        Console.CaptureLog("filtered", "at x", kind);
        Console.CaptureLog("other kind", "", kind == LogKind.Log ? LogKind.Warning : LogKind.Log);
        m_scope.Frame();

        Assert.Equal(1, Count(Console.logs, "filtered"));
        Assert.Equal(0, Count(Console.currentLog, "filtered"));
        Assert.Equal(1, Count(Console.currentLog, "other kind"));
    }

    [Fact]
    public void Clear_empties_the_lists_and_counters_and_a_scene_load_clears_only_when_asked()
    {
        Console.CaptureLog("a", "", LogKind.Warning);
        m_scope.Frame();
        Scenes.RegisterBuiltIn("next", _ => { });
        Scenes.Load("next");
        Assert.Contains(Console.logs, l => l.condition == "a");

        Console.clearOnNewSceneLoaded = true;
        Scenes.Load("next");
        Assert.Empty(Console.logs);
        Assert.Empty(Console.collapsedLogs);
        Assert.Empty(Console.currentLog);
        Assert.Empty(Console.logsDic);
        Assert.Equal(0, Console.numOfLogsWarning + Console.numOfCollapsedLogsWarning);
        Assert.True(Console.Owner.IsAlive());
    }

    [Fact]
    public void Lines_caught_while_disabled_are_listed_once_it_is_enabled()
    {
        m_scope.Dispose();
        m_scope = new InGameLogScope();
        Console.Enabled = false;
        Console.clear();
        ConsoleLog.Warning("boot line");
        m_scope.Frame();
        Assert.Equal(1, Console.PendingCount);

        int collections = GarbageCollector.Requests;
        Console.Enabled = true;
        Assert.Equal(1, Count(Console.logs, "boot line"));
        Console.Enabled = false;
        Assert.Equal(collections + 1, GarbageCollector.Requests);
    }

    [Fact]
    public void A_second_console_destroys_itself_and_only_the_first_gives_the_run_back()
    {
        m_scope.Input.CaptureLog();
        var second = new SceneObject("Second");
        second.AddComponent<InGameLog>();

        Assert.False(second.IsAlive());
        Assert.Contains("two manager is exists delete the second", m_scope.Input.Logged);
        Assert.True(InGameLog.created);
        Assert.True(Console.Owner.IsAlive());

        EngineObject.DestroyNow(Console.Owner);
        Assert.False(InGameLog.created);
        Assert.Equal("OnDestroy", m_scope.Input.Logged[^1]);
    }

    [Fact]
    public void The_frame_rate_is_the_frame_count_of_the_last_second()
    {
        // 1/32 s adds up exactly, so the second ends on the 32nd frame.
        Console.elapsed = 0f;
        Console._fps = 0;
        m_scope.Input.Host.RunFrames(31, 1f / 32f);
        Assert.Equal(0, Console.fps);
        m_scope.Input.Host.RunFrames(1, 1f / 32f);
        Assert.Equal(32, Console.fps);
        m_scope.Input.Host.RunFrames(16, 1f / 16f);
        Assert.Equal(16, Console.fps);
    }
}
