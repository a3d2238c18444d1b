using Engine;

namespace Framework.Tests.Geometry;

// A fresh headless host with every engine system, stepped by hand (each frame's delta given by the test), every static
// reset on both ends and the console watched for error lines the test did not declare.
internal sealed class GeometryScope : IDisposable
{
    private readonly TestChecks m_checks;

    public GeometryScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        EngineSystems.InstallAll(Host);
    }

    public EngineHost Host { get; }

    public IReadOnlyList<LoggedLine> Lines => m_checks.Lines;

    public void Expect(string text) => m_checks.Expect(text);

    public void Frame(float delta = 0.02f) => Host.Step(delta);

    public void Frames(int count, float delta = 0.02f) => Host.RunFrames(count, delta);

    /// <summary>Steps frames of <paramref name="delta"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float delta = 0.02f)
    {
        var frames = (int)MathF.Round(seconds / delta);
        Host.RunFrames(frames, delta);
    }

    public void Dispose()
    {
        Host.Dispose();
        m_checks.End();
    }
}
