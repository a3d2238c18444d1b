namespace Framework.Tests.SocketLayer;

// A wall clock that moves only when the test advances it.
internal sealed class ManualClock : TimeProvider
{
    private DateTimeOffset m_now = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => m_now;

    public void Advance(double milliseconds) => m_now = m_now.AddTicks((long)Math.Round(milliseconds * TimeSpan.TicksPerMillisecond));
}
