using Engine.Tests.Data;

namespace Engine.Tests.Content;

// A fresh host and temp folder per test; containers left open are unloaded so no test sees another's.
internal sealed class ContainerScope : IDisposable
{
    private readonly TestChecks m_checks;
    public static readonly byte[] Prefix = [0x51, 0x4F, 0x01, 0x02, 0x03, 0x04, 0x05];

    private readonly TempFolder m_folder = new();

    public ContainerScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
    }

    public EngineHost Host { get; }

    public string File(string name) => m_folder.File(name);

    public void Frame() => Host.Step(1f / 30f);

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        foreach (var c in AssetContainer.AllOpen.ToArray())
            c.Unload(false);
        Host.Dispose();
        m_folder.Dispose();
        m_checks.End();
    }
}
