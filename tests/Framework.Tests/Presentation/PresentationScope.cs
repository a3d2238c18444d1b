using Engine;
using Vek;

namespace Framework.Tests.Presentation;

// A fresh headless host with every engine system, fixed 0.02 s frames (one fixed step each), tweens on the fixed
// step as the boot sets them, a seeded random source, a cleared input script and console capture.
internal sealed class PresentationScope : IDisposable
{
    private readonly TestChecks m_checks;
    public const float Dt = 0.02f;

    public PresentationScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer)
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        Input.Backend = new NullInputBackend();
        Platform.Current = platform;
        EngineSystems.InstallAll(Host);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        Rng.InitState(1234);
        ConsoleLog.AddHandler(OnLog);
    }

    public EngineHost Host { get; }

    public List<(string Text, LogKind Kind)> Logged { get; } = new();

    public int Count(string text) => Logged.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    public void Frame(Action<InputFrameState>? raw = null)
    {
        InputScript.Enqueue(raw ?? (_ => { }));
        Host.Step(Dt);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.Step(Dt);
    }

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(OnLog);
        Host.Dispose();
        m_checks.End();
    }

    private void OnLog(string text, string stackTrace, LogKind kind)
    {
        lock (Logged)
            Logged.Add((text, kind));
    }
}
