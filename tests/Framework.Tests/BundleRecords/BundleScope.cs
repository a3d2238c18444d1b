using Engine;
using Vek;

namespace Framework.Tests.BundleRecords;

// A headless host over a content folder (the fixture by default, or a copy to damage), with the asset
// system's statics and the path helpers reset on both ends and the console captured.
internal sealed class BundleScope : IDisposable
{
    private readonly TestChecks m_checks;
    private readonly List<(string Text, LogKind Kind)> m_lines = [];
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "vek-bundles-scope-" + Guid.NewGuid().ToString("N"));

    public BundleScope(bool copy = false, EnumI18nType language = EnumI18nType.kDefault)
    {
        string source = FixtureContent.Folder;
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Content = source;
        if (copy)
        {
            Content = Path.Combine(m_root, "content");
            CopyFolder(source, Content);
        }

        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: Content, persistent: Path.Combine(m_root, "persistent"), data: Path.Combine(m_root, "data"));
        PathHelper.Init(language);
        Host = EngineHost.Create();
        Rendering.Install(Host);
        TestContent.TestContentTypes.Register();
        ConsoleLog.AddHandler(Capture);
    }

    public EngineHost Host { get; }

    public string Content { get; }

    public string BundleFolder => Path.Combine(Content, "AssetBundles", "StandaloneWindows");

    public IReadOnlyList<(string Text, LogKind Kind)> Lines => m_lines;

    public IEnumerable<string> Errors => m_lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception).Select(l => l.Text);

    public IEnumerable<string> Texts => m_lines.Select(l => l.Text);

    // Starts the asset system on the content, as the boot does.
    public void Start()
    {
        Assets.Initialize();
        Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Host.Step(0.02f);
    }

    public static int CountOf(string bundle) => Bundles.bundles.TryGetValue(bundle, out var b) ? b.references : -1;

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
        Host.Dispose();
        try
        {
            if (Directory.Exists(m_root))
                Directory.Delete(m_root, true);
        }
        catch (IOException)
        {
        }
        m_checks.End();
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private void Capture(string text, string stackTrace, LogKind kind) => m_lines.Add((text, kind));
}
