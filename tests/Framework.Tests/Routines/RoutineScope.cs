using Engine;
using Vek;

namespace Framework.Tests.Routines;

// A fresh headless host with one runner in the scene, the runner's statics cleared and every console line collected.
internal sealed class RoutineScope : IDisposable
{
    private readonly TestChecks m_checks;
    private readonly LogHandler m_handler;

    public RoutineScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        m_handler = (text, _, kind) => (kind is LogKind.Error or LogKind.Exception ? Errors : Lines).Add(text);
        ConsoleLog.AddHandler(m_handler);
        Runner = new SceneObject("Runner").AddComponent<IEnumeratorTool>();
    }

    public EngineHost Host { get; }

    public IEnumeratorTool Runner { get; }

    public List<string> Lines { get; } = new();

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
        m_checks.End();
    }
}
