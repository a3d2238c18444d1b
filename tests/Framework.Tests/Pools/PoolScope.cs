using Engine;
using Vek;

namespace Framework.Tests.Pools;

// A fresh headless host with the pool manager, singleton holder and timer statics cleared; collects every console line.
internal sealed class PoolScope : IDisposable
{
    private readonly TestChecks m_checks;
    private readonly LogHandler m_handler;

    public PoolScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        m_handler = (text, _, kind) => Lines.Add((kind, text));
        ConsoleLog.AddHandler(m_handler);
    }

    public EngineHost Host { get; }

    public List<(LogKind Kind, string Text)> Lines { get; } = new();

    public void Frames(int count, float dt = 0.5f) => Host.RunFrames(count, dt);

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

// Records the pool messages it receives, in order, into a shared journal.
internal sealed class SpawnRecorder : Component
{
    public static readonly List<string> Journal = new();

    private void OnSpawned() => Journal.Add("OnSpawned");

    private void OnDespawned() => Journal.Add("OnDespawned");
}
