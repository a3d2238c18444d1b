using Engine;
using Vek;

namespace Framework.Tests.Mediators;

// A fresh host, facade and global host, with the console captured; all cleared again on dispose.
internal sealed class MediatorScope : IDisposable
{
    private readonly TestChecks m_checks;

    public MediatorScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        ConsoleLog.AddHandler(Capture);
    }

    public EngineHost Host { get; }

    public List<(string Text, LogKind Kind)> Lines { get; } = new();

    public void Frame() => Host.Step(0.05f);

    public bool Logged(string text, LogKind kind) => Lines.Exists(l => l.Text.Contains(text, StringComparison.Ordinal) && l.Kind == kind);

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        Host.Dispose();
        m_checks.End();
    }

    private void Capture(string text, string stackTrace, LogKind kind) => Lines.Add((text, kind));
}
