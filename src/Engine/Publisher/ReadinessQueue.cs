namespace Engine;

// The readiness half of an SDK stand-in: ready from a chosen frame, listeners called once each on the host's clock,
// never inside the call that adds them. Its step stays in the host's input stage once hooked: removing a stage while
// the stage runs would make the host skip the next system's step.
internal sealed class ReadinessQueue
{
    private readonly string m_owner;
    private readonly List<(Action Listener, int Frame)> m_waiting = new();
    private readonly List<(Action Listener, int Frame)> m_due = new();
    private readonly Action m_step;
    private EngineHost? m_host;
    private int m_readyFrame = -1;

    public ReadinessQueue(string owner)
    {
        m_owner = owner;
        m_step = Step;
    }

    public bool IsReady { get; private set; }

    public int WaitingCount => m_waiting.Count;

    // Ready on the first frame after the current one.
    public void BecomeReadyNextFrame()
    {
        if (IsReady || m_readyFrame >= 0)
            return;
        m_readyFrame = Hook().TimeState.FrameCount + 1;
    }

    // Ready now: listeners added so far run inside this call.
    public void BecomeReadyNow()
    {
        if (IsReady)
            return;
        IsReady = true;
        m_readyFrame = -1;
        RunDue(frame: int.MaxValue);
    }

    public void Add(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener, nameof(listener));
        var host = EngineHost.Current;
        m_waiting.Add((listener, host?.TimeState.FrameCount ?? 0));
        if (IsReady || m_readyFrame >= 0)
            Hook();
    }

    private EngineHost Hook()
    {
        var host = EngineHost.Current ?? throw new EngineNotRunningException(
            $"{m_owner} keeps time with the engine: create the EngineHost before Init or AddReadyListener.");
        if (!ReferenceEquals(host, m_host))
        {
            m_host?.RemoveStage(FrameStage.Input, m_step);
            m_host = host;
            host.AddStage(FrameStage.Input, m_step);
        }
        return host;
    }

    private void Step()
    {
        if (m_host is not { } host)
            return;
        var frame = host.TimeState.FrameCount;
        if (!IsReady && m_readyFrame >= 0 && frame >= m_readyFrame)
        {
            IsReady = true;
            m_readyFrame = -1;
        }
        if (IsReady)
            RunDue(frame);
    }

    // Runs the listeners added before this frame; ones added while they run wait for the next frame.
    private void RunDue(int frame)
    {
        m_due.Clear();
        for (var i = 0; i < m_waiting.Count; i++)
        {
            if (m_waiting[i].Frame < frame)
                m_due.Add(m_waiting[i]);
        }
        if (m_due.Count == 0)
            return;
        m_waiting.RemoveAll(w => w.Frame < frame);
        foreach (var (listener, _) in m_due)
        {
            try
            {
                listener();
            }
#pragma warning disable CA1031 // a failing listener is logged; the others still hear that the SDK is ready
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
            }
        }
        m_due.Clear();
    }
}
