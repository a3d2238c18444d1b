using Engine;
using Vek;

namespace Framework.Tests.Timers;

// A fresh headless host with the timer's statics cleared, and every engine error line collected.
internal sealed class TimerScope : IDisposable
{
    private readonly TestChecks m_checks;
    private readonly LogHandler m_handler;

    public TimerScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        QoTimer.ResetForTests();
        QoTimeUtility.ResetForTests();
        Host = EngineHost.Create();
        m_handler = (text, _, kind) =>
        {
            if (kind is LogKind.Error or LogKind.Exception)
                Errors.Add(text);
        };
        ConsoleLog.AddHandler(m_handler);
    }

    public EngineHost Host { get; }

    public List<string> Errors { get; } = new();

    public void Frames(int count, float dt = 0.25f) => Host.RunFrames(count, dt);

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(m_handler);
        Host.Dispose();
        QoTimer.ResetForTests();
        QoTimeUtility.ResetForTests();
        m_checks.End();
    }
}
