namespace Engine;

// "Done from the next frame on": routines that yield a request resume a frame later, as with a real background read.
internal readonly struct NextFrameGate
{
    private readonly EngineHost? m_host;
    private readonly int m_frame;

    private NextFrameGate(EngineHost? host)
    {
        m_host = host;
        m_frame = host?.TimeState.FrameCount ?? 0;
    }

    public static NextFrameGate Now() => new(EngineHost.Current);

    // Without a running host no frame will come, so nothing waits.
    public bool IsOpen => m_host is null || m_host.IsStopped || !ReferenceEquals(EngineHost.Current, m_host) || m_host.TimeState.FrameCount > m_frame;
}
