using Engine;

namespace Framework.Tests.MeshKit;

// A fresh headless host with every engine system on a manual clock, and the shared log check.
internal sealed class MeshKitScope : IDisposable
{
    private readonly TestChecks m_checks;

    public MeshKitScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        EngineSystems.InstallAll(Host);
    }

    public EngineHost Host { get; }

    public IReadOnlyList<LoggedLine> Lines => m_checks.Lines;

    public void Expect(string text) => m_checks.Expect(text);

    public void Frames(int count, float dt = 0.02f)
    {
        for (var i = 0; i < count; i++)
            Host.Step(dt);
    }

    public void Dispose()
    {
        Host.Dispose();
        m_checks.End();
    }
}
