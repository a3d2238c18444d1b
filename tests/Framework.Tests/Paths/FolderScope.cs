using Engine;
using Vek;

namespace Framework.Tests.Paths;

// Temporary packaged-content, persistent and data roots, a chosen platform, console capture,
// and every static of the logging, path and file helpers reset on both ends.
internal sealed class FolderScope : CheckedScope
{
    public FolderScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer, string? appData = null)
    {
        Root = TempFolder("vek-paths-");
        Content = Root + "/content";
        Persistent = Root + "/persistent";
        AppData = appData ?? Root + "/appdata";
        Directory.CreateDirectory(Content);
        Directory.CreateDirectory(Persistent);
        Platform.Current = platform;
        AppPaths.Configure(packagedContent: Content, persistent: Persistent, data: AppData);
        PackagedFiles.UseFolder(Content);
        SkipLinesSoFar();
    }

    public string Root { get; }

    public string Content { get; }

    public string Persistent { get; }

    public string AppData { get; }

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    // Writes a file (creating folders) and returns its full path.
    public static string Touch(string fullPath, string text = "x")
    {
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        File.WriteAllText(fullPath, text);
        return fullPath;
    }
}
