using Engine;
using Vek;

namespace Framework.Tests.HttpClient;

// A fresh host and run loop, the client's test settings cleared, and the warnings written meanwhile.
internal sealed class HttpScope : IDisposable
{
    private readonly TestChecks m_checks;
    private readonly LogHandler m_handler;

    public HttpScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        m_handler = (text, _, kind) =>
        {
            if (kind == LogKind.Warning)
            {
                lock (Warnings)
                    Warnings.Add(text);
            }
        };
        ConsoleLog.AddHandler(m_handler);
    }

    public EngineHost Host { get; }

    public List<string> Warnings { get; } = new();

    // Frames run until the condition holds; the bound only stops a broken test from hanging.
    public void PumpUntil(Func<bool> done)
    {
        for (var i = 0; i < 2000 && !done(); i++)
        {
            SpinWait.SpinUntil(() => Vek.Runloop.Instance.QueuedCount > 0, 25);
            Host.Step(0.02f);
        }
        Assert.True(done(), "The HTTP answer never reached the main thread.");
    }

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(m_handler);
        Host.Dispose();
        m_checks.End();
    }
}
