using Engine;

namespace Engine.Tests.Core;

// A fresh headless host per test, with a shared event journal the probe components write to.
internal sealed class HostScope : IDisposable
{
    private readonly TestChecks m_checks;

    public HostScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        Journal.Clear();
    }

    public EngineHost Host { get; }

    public static List<string> Journal { get; } = new();

    public void Frame(float dt = 0.02f) => Host.Step(dt);

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        Host.Dispose();
        m_checks.End();
    }
}
