using Engine;
using TestContent;

namespace ContentBuilder.Tests;

// A fresh headless host with the systems that decode the sample content, and the folders the tests read.
internal sealed class ContentScope : IDisposable
{
    private readonly TestChecks m_checks;

    public ContentScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        Rendering.Install(Host);
        AudioSystem.Install(Host);
        PhysicsSystem.Install(Host);
        TestContentTypes.Register();
    }

    public EngineHost Host { get; }

    // The test set as the build wrote it beside the test assembly.
    public static string Folder => Path.Combine(AppContext.BaseDirectory, TestSet.FolderName);

    public static string BundleFolder => Path.Combine(Folder, "AssetBundles", ContentBuild.Platform);

    public static string Bundle(string container) => Path.Combine(BundleFolder, container);

    public static AssetContainer OpenBundle(string path) =>
        AssetContainer.OpenBundle(path) ?? throw new InvalidOperationException($"'{path}' did not open.");

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
        Host.Dispose();
        m_checks.End();
    }
}
