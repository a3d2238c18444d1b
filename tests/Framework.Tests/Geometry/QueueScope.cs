using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Geometry;

// A headless host on the queue fixture bundles, with the bundle manager initialised, stepped by hand; every static is
// reset on both ends and undeclared error lines fail the scope.
internal sealed class QueueScope : IDisposable
{
    private static readonly Lazy<string> s_fixture = new(BuildFixture);
    private readonly TestChecks m_checks;
    private readonly string m_root;

    public QueueScope()
    {
        var content = s_fixture.Value;
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        m_root = Path.Combine(Path.GetTempPath(), "vek-queue-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(m_root);
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: content, persistent: m_root + "/persistent", data: m_root + "/data");
        PackagedFiles.UseFolder(content);
        Host = EngineHost.Create();
        EngineSystems.InstallAll(Host);
        PathHelper.Init(EnumI18nType.kDefault);
        AssetBundleManager.Initialize();
    }

    public EngineHost Host { get; }

    public void Expect(string text) => m_checks.Expect(text);

    public void Frames(int count, float delta = 0.02f) => Host.RunFrames(count, delta);

    public void Dispose()
    {
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
        Host.Dispose();
        try
        {
            Directory.Delete(m_root, true);
        }
        catch (IOException)
        {
        }
        m_checks.End();
    }

    private static string BuildFixture()
    {
        EngineHost.Current?.Dispose();
        var folder = Path.Combine(Path.GetTempPath(), "vek-queue-fixture-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new QueueContentSource()], folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
            }
        };
        return folder;
    }
}
