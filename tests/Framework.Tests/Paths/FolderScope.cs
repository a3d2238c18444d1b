using Engine;
using Vek;

namespace Framework.Tests.Paths;

// Temporary packaged-content, persistent and data roots, a chosen platform, console capture,
// and every static of the logging, path and file helpers reset on both ends.
internal sealed class FolderScope : IDisposable
{
    private readonly List<(string Text, LogKind Kind)> m_lines = [];
    private readonly Lock m_gate = new();

    public FolderScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer, string? appData = null)
    {
        ResetStatics();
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

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        ResetStatics();
        Platform.ResetToDefault();
        AppPaths.ResetToDefaults();
        PackagedFiles.Reset();
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }

    private static void ResetStatics()
    {
        Log.ResetForTests();
        PathHelper.ResetForTests();
        FileHelper.ResetForTests();
    }

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        lock (m_gate)
            m_lines.Add((text, kind));
    }
}
