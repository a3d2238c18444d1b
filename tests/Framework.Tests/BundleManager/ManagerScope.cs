using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.BundleManager;

// A headless host on the manager's fixture content (or a damaged copy), with console capture and every
// static of the bundle system, paths and logging reset on both ends.
internal sealed class ManagerScope : IDisposable
{
    private readonly TestChecks m_checks;
    private static readonly Lazy<string> s_fixture = new(BuildFixture);
    private readonly List<(string Text, LogKind Kind)> m_lines = [];
    private readonly Lock m_gate = new();
    private readonly string m_root;

    public ManagerScope(EnumI18nType language = EnumI18nType.kDefault, string? content = null)
    {
        m_checks = TestChecks.Begin();
        Content = content ?? Fixture;
        m_root = Path.Combine(Path.GetTempPath(), "vek-manager-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(m_root);
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: Content, persistent: m_root + "/persistent", data: m_root + "/data");
        PackagedFiles.UseFolder(Content);
        Host = EngineHost.Create();
        Rendering.Install(Host);
        AudioSystem.Install(Host);
        PathHelper.Init(language);
        ConsoleLog.AddHandler(Capture);
    }

    /// <summary>The built fixture content, made once per run with the content builder's pipeline.</summary>
    public static string Fixture => s_fixture.Value;

    public string Content { get; }

    public EngineHost Host { get; }

    public IEnumerable<string> Texts
    {
        get
        {
            lock (m_gate)
                return m_lines.Select(l => l.Text).ToArray();
        }
    }

    public static string BundleFolder(string content) => content + "/AssetBundles/StandaloneWindows/";

    /// <summary>A private copy of the fixture content that a test may damage.</summary>
    public static string CopyOfFixture() => CopyOf(Fixture);

    /// <summary>A private copy of built content, which the scope given it deletes.</summary>
    public static string CopyOf(string content)
    {
        string target = Path.Combine(Path.GetTempPath(), "vek-content-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        foreach (string file in Directory.GetFiles(content, "*", SearchOption.AllDirectories))
        {
            string dest = target + "/" + Path.GetRelativePath(content, file).Replace('\\', '/');
            Directory.CreateDirectory(Path.GetDirectoryName(dest)!);
            File.Copy(file, dest);
        }
        return target;
    }

    public int Count(string text) => Texts.Count(t => t.Contains(text, StringComparison.Ordinal));

    public void ClearLines()
    {
        lock (m_gate)
            m_lines.Clear();
    }

    public void Step(int frames = 1, float delta = 1f / 30f)
    {
        for (int i = 0; i < frames; i++)
            Host.Step(delta);
    }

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
        TryDelete(m_root);
        if (Content != Fixture)
            TryDelete(Content);
        m_checks.End();
    }

    private static string BuildFixture()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vek-bundles-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new ManagerContentSource()], folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(folder);
        return folder;
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        lock (m_gate)
            m_lines.Add((text, kind));
    }
}
