/*
 * Checks the Reachability monitor, which polls the network status at a fixed interval and reports
 * a change through a callback and a warning. Each test calls Start, which sets the first status
 * and an interval of 2 s, then changes AppInfo.Reachability and steps the host by 0.5 s frames, so
 * each fourth frame polls. The lists of changes and warnings are filled by handlers during those
 * frames.
 */
using Engine;
using Vek;

namespace Framework.Tests.NetReachability;

public sealed class ReachabilityTests : IDisposable
{
    private readonly EngineHost m_host;
    private readonly List<string> m_warnings = new();
    private readonly List<(ReachabilityKind From, ReachabilityKind To)> m_changes = new();
    private readonly LogHandler m_handler;
    private readonly TestChecks m_checks;

    public ReachabilityTests()
    {
        // A host left over from earlier is ended first, so that this test runs on one of its own.
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        m_host = EngineHost.Create();
        // Kept in a field because removal needs the same delegate; an equal-looking lambda written
        // in Dispose would not match it.
        m_handler = (text, _, kind) =>
        {
            if (kind == LogKind.Warning)
                m_warnings.Add(text);
        };
        ConsoleLog.AddHandler(m_handler);
    }

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(m_handler);
        m_host.Dispose();
        m_checks.End();
    }

    private Reachability Start(ReachabilityKind now)
    {
        // Must come before Init, so that the monitor starts from this status and the first poll
        // does not see a change.
        AppInfo.Reachability = now;
        var monitor = Reachability.Instance;
        monitor.Init(2);
        monitor.networkChangeCallback = (from, to) => m_changes.Add((from, to));
        return monitor;
    }

    [Fact]
    public void A_change_is_read_on_the_poll_frame_and_logged_with_the_status_names()
    {
        Start(ReachabilityKind.ReachableViaLocalAreaNetwork);
        AppInfo.Reachability = ReachabilityKind.NotReachable;

        // Three frames make 1.5 s, short of the interval; the fourth reaches 2 s and polls.
        m_host.RunFrames(3, 0.5f);
        Assert.Empty(m_changes);
        m_host.Step(0.5f);

        Assert.Equal([(ReachabilityKind.ReachableViaLocalAreaNetwork, ReachabilityKind.NotReachable)], m_changes);
        Assert.Contains("NetStatusChange! From ReachableViaLocalAreaNetwork to NotReachable.", m_warnings);

        // Eight frames hold two more polls, which see the same status and must stay silent.
        m_host.RunFrames(8, 0.5f);
        Assert.Single(m_changes);
    }

    [Fact]
    public void A_flip_and_back_between_two_polls_is_never_reported()
    {
        Start(ReachabilityKind.ReachableViaCarrierDataNetwork);

        m_host.Step(0.5f);
        AppInfo.Reachability = ReachabilityKind.NotReachable;
        m_host.Step(0.5f);
        AppInfo.Reachability = ReachabilityKind.ReachableViaCarrierDataNetwork;
        // The status is back before the fourth frame, so the polls at 2 s and 4 s both match the
        // starting value. Changes shorter than the interval can go unseen.
        m_host.RunFrames(6, 0.5f);

        Assert.Empty(m_changes);
    }

    [Fact]
    public void After_a_pause_the_next_poll_reports_the_network_as_new()
    {
        Start(ReachabilityKind.ReachableViaLocalAreaNetwork);
        // The network itself does not change here. The pause resets the remembered status to
        // NotReachable, so the next poll sees a change from that to the current network.
        m_host.RaisePause(true);
        m_host.RaisePause(false);

        m_host.RunFrames(4, 0.5f);

        Assert.Equal([(ReachabilityKind.NotReachable, ReachabilityKind.ReachableViaLocalAreaNetwork)], m_changes);
        Assert.Single(m_warnings, w => w.StartsWith("NetStatusChange!", StringComparison.Ordinal));
    }

    [Fact]
    public void Polling_goes_on_at_time_scale_zero()
    {
        Start(ReachabilityKind.ReachableViaLocalAreaNetwork);
        // The interval runs on unscaled time, so a stopped game clock does not stop the polling.
        Clock.TimeScale = 0f;
        AppInfo.Reachability = ReachabilityKind.ReachableViaCarrierDataNetwork;

        m_host.RunFrames(4, 0.5f);

        Assert.Single(m_changes);
    }

    /// <summary>
    /// NaN has its own row because each ordered comparison with it is false, so a plain test for
    /// gap &lt;= 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_poll_interval_that_is_not_positive_is_refused(float gap)
    {
        var monitor = Reachability.Instance;
        Assert.Throws<ArgumentOutOfRangeException>(() => monitor.Init(gap));
    }
}
