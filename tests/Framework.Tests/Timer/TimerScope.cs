using Engine;
using Vek;

namespace Framework.Tests.Timers;

// A fresh headless host with the timer's statics cleared, and every engine error line collected.
internal sealed class TimerScope : IDisposable
{
    private readonly LogHandler m_handler;

    public TimerScope()
    {
        EngineHost.Current?.Dispose();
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

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(m_handler);
        Host.Dispose();
        QoTimer.ResetForTests();
        QoTimeUtility.ResetForTests();
    }
}
