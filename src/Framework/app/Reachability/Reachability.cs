/*
 * Compares the current reachability with the last one seen, once per poll interval, and passes the
 * old and new kinds to networkChangeCallback when they differ. Both Init methods take the present
 * state as the baseline, so starting up reports no change. The static reconnectStep is separate
 * from the polling.
 */
using Engine;

namespace Vek;

/// <summary>Polls the device's internet reachability and reports each change to one callback.</summary>
public sealed class Reachability : SingletonComponentAutoCreateNoDestroy<Reachability>, IFrameUpdate
{
    static Reachability() => StaticResets.Register(ResetStaticsForTests);

    public static ReconnectStep reconnectStep = ReconnectStep.kConnected;

    private float m_timeGap = 2f;
    private float m_curTime;
    private ReachabilityKind m_curNetStatus;

    public Action<ReachabilityKind, ReachabilityKind>? networkChangeCallback;

    public ReachabilityKind CurNetStatus => AppInfo.Reachability;

    public void Init(float gap)
    {
        // Written as a negated comparison so that NaN is refused too, along with zero, negative
        // and infinite values.
        if (!(gap > 0f) || float.IsInfinity(gap))
            throw new ArgumentOutOfRangeException(nameof(gap), gap, "The poll interval must be a positive number of seconds, such as 2.");
        m_timeGap = gap;
        m_curNetStatus = CurNetStatus;
    }

    protected override void Init()
    {
        base.Init();
        m_curNetStatus = CurNetStatus;
    }

    void IFrameUpdate.OnFrame()
    {
        // Unscaled: the network goes on changing while the game is paused by a zero time scale.
        m_curTime += Clock.UnscaledDeltaTime;
        if (m_curTime < m_timeGap)
            return;
        m_curTime = 0f;
        var status = CurNetStatus;
        if (status == m_curNetStatus)
            return;
        var old = m_curNetStatus;
        ConsoleLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "NetStatusChange! From {0} to {1}.", old, status));
        // Stored before the callback runs, so one change is reported once even if the callback
        // throws.
        m_curNetStatus = status;
        networkChangeCallback?.Invoke(old, status);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Forgets the connection without calling back. If the network is reachable at the next
        // poll after the pause, that counts as a change from NotReachable, even when the
        // connection is the same as before.
        if (paused)
            m_curNetStatus = ReachabilityKind.NotReachable;
    }

    internal static void ResetStaticsForTests()
    {
        reconnectStep = ReconnectStep.kConnected;
    }
}
