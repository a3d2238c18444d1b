using Engine;
using Vek;

namespace Framework.Tests.Paths;

// Temporary packaged-content, persistent and data roots, a chosen platform, console capture,
// and every static of the logging, path and file helpers reset on both ends.
internal sealed class FolderScope : IDisposable
{
    private readonly TestChecks m_checks;
    private readonly List<(string Text, LogKind Kind)> m_lines = [];
    private readonly Lock m_gate = new();

    public FolderScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer, string? appData = null)
    {
        m_checks = TestChecks.Begin();
        Root = Path.Combine(Path.GetTempPath(), "vek-paths-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Content = Root + "/content";
        Persistent = Root + "/persistent";
        AppData = appData ?? Root + "/appdata";
        Directory.CreateDirectory(Content);
        Directory.CreateDirectory(Persistent);
        Platform.Current = platform;
        AppPaths.Configure(packagedContent: Content, persistent: Persistent, data: AppData);
        PackagedFiles.UseFolder(Content);
        ConsoleLog.AddHandler(Capture);
    }

    public string Root { get; }

    public string Content { get; }

    public string Persistent { get; }

    public string AppData { get; }

    public IReadOnlyList<(string Text, LogKind Kind)> Lines
    {
        get
        {
            lock (m_gate)
                return m_lines.ToArray();
        }
    }

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    // Writes a file (creating folders) and returns its full path.
    public static string Touch(string fullPath, string text = "x")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        File.WriteAllText(fullPath, text);
        return fullPath;
    }

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
        m_checks.End();
    }

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        lock (m_gate)
            m_lines.Add((text, kind));
    }
}
