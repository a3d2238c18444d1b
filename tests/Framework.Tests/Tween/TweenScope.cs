using Engine;
using Vek;

namespace Framework.Tests.Tween;

// A fresh headless host with every engine system on a manual clock (the test gives each frame's delta), the runner's
// and singletons' statics reset on both ends, and console capture that fails the scope on any error line the test
// did not expect.
internal sealed class TweenScope : IDisposable
{
    private readonly List<(string Text, LogKind Kind)> m_lines = [];
    private readonly List<string> m_expected = [];

    public TweenScope()
    {
        EngineHost.Current?.Dispose();
        Reset();
        Host = EngineHost.Create();
        EngineSystems.InstallAll(Host);
        Rng.InitState(7);
        ConsoleLog.AddHandler(Capture);
    }

    public EngineHost Host { get; }

    public IReadOnlyList<(string Text, LogKind Kind)> Lines
    {
        get
        {
            lock (m_lines)
                return m_lines.ToArray();
        }
    }

    public int Count(string text) => Lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Expect(string text) => m_expected.Add(text);

    public void Frame(float delta = 0.02f) => Host.Step(delta);

    public void Frames(int count, float delta = 0.02f)
    {
        for (var i = 0; i < count; i++)
            Host.Step(delta);
    }

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        Host.Dispose();
        Reset();
        var unexpected = Lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception or LogKind.Assert
            && !m_expected.Any(e => l.Text.Contains(e, StringComparison.Ordinal))).ToArray();
        Assert.True(unexpected.Length == 0, "unexpected log lines:\n" + string.Join("\n", unexpected.Select(l => l.Kind + ": " + l.Text)));
    }

    private static void Reset()
    {
        StaticResets.ResetAll();
        SingletonSceneObject.ResetForTests();
        SingletonComponentAutoCreate<CustomTween>.ResetForTests();
    }

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        lock (m_lines)
            m_lines.Add((text, kind));
    }
}
