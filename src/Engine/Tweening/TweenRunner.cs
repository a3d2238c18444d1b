namespace Engine;

// One host's tweens and settings. Tweens live in one list in creation order; each stage walks it and advances
// those of its update kind, so a steady frame allocates nothing. Killed and nested tweens are dropped after a pass.
internal sealed class TweenRunner
{
    private static EngineHost? s_lastHost;
    private static TweenRunner? s_lastRunner;

    private readonly List<Tween> m_tweens = new(256);
    private readonly TimeState m_time;
    private double m_unscaledFixedAccumulator;
    private int m_unscaledFixedDue;
    private int m_frameSeen = -1;
    private bool m_dirty;

    public TweenRunner(EngineHost host) => m_time = host.TimeState;

    // The running host's runner; using tweens installs them on the host if nobody did.
    public static TweenRunner Current
    {
        get
        {
            EngineThread.Assert();
            var host = EngineHost.RequireCurrent();
            if (!ReferenceEquals(host, s_lastHost) || s_lastRunner is null)
            {
                s_lastRunner = TweenSystem.RunnerOf(host);
                s_lastHost = host;
            }
            return s_lastRunner;
        }
    }

    public TweenUpdate DefaultUpdate { get; set; } = TweenUpdate.Normal;

    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public bool Recycle { get; set; }

    public bool SafeMode { get; set; } = true;

    public TweenLogLevel LogLevel { get; set; } = TweenLogLevel.Warnings;

    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in m_tweens)
            {
                if (tween.IsRunnerOwned)
                    count++;
            }
            return count;
        }
    }

    public Tween[] Live()
    {
        var live = new List<Tween>();
        foreach (var tween in m_tweens)
        {
            if (tween.IsRunnerOwned)
                live.Add(tween);
        }
        return live.ToArray();
    }

    public void Add(Tween tween) => m_tweens.Add(tween);

    public void MarkDirty() => m_dirty = true;

    // Fixed stage, once per fixed step: scaled fixed tweens take the step; tweens that ignore the time scale take
    // one of the unscaled steps due this frame.
    public void RunFixed()
    {
        TakeUnscaledFixedSteps();
        var step = m_time.FixedStep;
        var unscaled = m_unscaledFixedDue > 0;
        if (unscaled)
            m_unscaledFixedDue--;
        Advance(TweenUpdate.Fixed, step, unscaled ? step : -1);
        Compact();
    }

    // Frame stage: unscaled fixed steps that no fixed step took (time scale 0 runs none) are paid here first.
    public void RunFrame()
    {
        TakeUnscaledFixedSteps();
        while (m_unscaledFixedDue > 0)
        {
            m_unscaledFixedDue--;
            Advance(TweenUpdate.Fixed, -1, m_time.FixedStep);
        }
        Advance(TweenUpdate.Normal, m_time.FrameDelta, m_time.UnscaledFrameDelta);
        Compact();
    }

    public void RunLate()
    {
        Advance(TweenUpdate.Late, m_time.FrameDelta, m_time.UnscaledFrameDelta);
        Compact();
    }

    public int Kill(object target, bool complete)
    {
        var count = m_tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = m_tweens[i];
            if (tween.IsRunnerOwned && tween.Belongs(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public int KillAll(bool complete)
    {
        // Tweens that callbacks start while this runs are not in the count taken here, so they survive.
        var count = m_tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = m_tweens[i];
            if (tween.IsRunnerOwned)
            {
                tween.Kill(complete);
                killed++;
            }
        }
        if (LogLevel >= TweenLogLevel.Verbose)
            ConsoleLog.Info($"Tweens: killed {killed} tweens" + (complete ? " (completed)." : "."));
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in m_tweens)
        {
            if (tween.IsRunnerOwned && tween.IsPlaying && tween.Belongs(target))
                return true;
        }
        return false;
    }

    public void Warn(string message)
    {
        if (LogLevel >= TweenLogLevel.Warnings)
            ConsoleLog.Warning(message);
    }

    public void Error(string message)
    {
        if (LogLevel >= TweenLogLevel.ErrorsOnly)
            ConsoleLog.Error(message);
    }

    // One walk for both clocks; a negative delta leaves the tweens of that clock alone.
    private void Advance(TweenUpdate update, double scaledDelta, double unscaledDelta)
    {
        // Tweens added by callbacks during the walk wait for the next pass.
        var count = m_tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = m_tweens[i];
            if (tween.UpdateKind != update)
                continue;
            var delta = tween.IgnoresTimeScale ? unscaledDelta : scaledDelta;
            if (delta >= 0)
                tween.Advance(delta);
        }
    }

    // Counts the unscaled fixed steps of this frame once, like the clock does for scaled time.
    private void TakeUnscaledFixedSteps()
    {
        if (m_frameSeen == m_time.FrameCount)
            return;
        m_frameSeen = m_time.FrameCount;
        m_unscaledFixedAccumulator += m_time.UnscaledFrameDelta;
        var step = (double)m_time.FixedStep;
        var due = (int)Math.Floor((m_unscaledFixedAccumulator + 1e-9) / step);
        if (due > TimeState.MaxFixedStepsPerFrame)
        {
            due = TimeState.MaxFixedStepsPerFrame;
            m_unscaledFixedAccumulator = 0;
        }
        else
        {
            m_unscaledFixedAccumulator = Math.Max(0, m_unscaledFixedAccumulator - (due * step));
        }
        m_unscaledFixedDue = due;
    }

    private void Compact()
    {
        if (!m_dirty)
            return;
        m_dirty = false;
        var write = 0;
        for (var read = 0; read < m_tweens.Count; read++)
        {
            var tween = m_tweens[read];
            if (tween.IsRunnerOwned)
                m_tweens[write++] = tween;
        }
        m_tweens.RemoveRange(write, m_tweens.Count - write);
    }
}
