using Engine;
using Vek;

namespace Framework.Tests.Tween;

// A fresh headless host with every engine system on a manual clock (the test gives each frame's delta), the runner's
// and singletons' statics reset on both ends, and console capture that fails the scope on any error line the test
// did not expect.
internal sealed class TweenScope : IDisposable
{
    private readonly TestChecks m_checks;

    public TweenScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        EngineSystems.InstallAll(Host);
        Rng.InitState(7);
    }

    public EngineHost Host { get; }

    public IReadOnlyList<LoggedLine> Lines => m_checks.Lines;

    public int Count(string text) => Lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Expect(string text) => m_checks.Expect(text);

    public void Frame(float delta = 0.02f) => Host.Step(delta);

    public void Frames(int count, float delta = 0.02f)
    {
        for (var i = 0; i < count; i++)
            Host.Step(delta);
    }

    public void Dispose()
    {
        Host.Dispose();
        m_checks.End();
    }
}
