using Engine.Tests.Diagnostics;

namespace Engine.Tests.Tweening;

// A fresh host with the tween runner, a log capture, and the boot's set-up on request.
internal sealed class TweenScope : IDisposable
{
    private readonly TestChecks m_checks;
    private readonly LogCapture m_log = new();

    public TweenScope(bool boot = false)
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        TweenSystem.Install(Host);
        if (boot)
        {
            Tweens.Setup(recycle: false, safeMode: false, TweenLogLevel.ErrorsOnly);
            Tweens.DefaultUpdate = TweenUpdate.Fixed;
        }
    }

    public EngineHost Host { get; }

    public List<string> Warnings => [.. m_log.TextsOf(LogKind.Warning)];

    public List<string> Errors => [.. m_log.TextsOf(LogKind.Error)];

    public List<string> Exceptions => [.. m_log.TextsOf(LogKind.Exception)];

    public void Frames(int count, float dt = 0.02f) => Host.RunFrames(count, dt);

    public static Transform Thing(string name = "thing") => new SceneObject(name).Transform;

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        Host.Dispose();
        m_log.Dispose();
        m_checks.End();
    }
}
