namespace Engine.Raylib;

// Finds the font files text draws with, at run time: no font is shipped with the game.
// The chain is: a file named by the setting or BRIDGE_RACE_FONT, then a face with CJK ideographs, then a Latin
// face for what the CJK face lacks. Folders are searched in order (the user's own before the system's), each
// through all its subfolders, and for each role the first preferred file name found wins.
internal static class FontLocator
{
    /// <summary>The environment variable that may name a font file.</summary>
    public const string EnvironmentVariable = "BRIDGE_RACE_FONT";

    /// <summary>Faces with CJK ideographs, best first (Debian: fonts-droid-fallback, fonts-noto-cjk as OpenType files).</summary>
    public static readonly string[] CjkFaces =
    [
        "DroidSansFallbackFull.ttf",
        "DroidSansFallback.ttf",
        "NotoSansCJKsc-Regular.otf",
        "NotoSansSC-Regular.otf",
        "NotoSansSC-Regular.ttf",
        "NotoSansCJKjp-Regular.otf",
    ];

    /// <summary>Latin faces, best first (Debian: fonts-dejavu-core).</summary>
    public static readonly string[] LatinFaces =
    [
        "DejaVuSans.ttf",
        "NotoSans-Regular.ttf",
        "LiberationSans-Regular.ttf",
        "FreeSans.ttf",
    ];

    /// <summary>Where fonts live on this system: the user's folders first, then the system's.</summary>
    public static IReadOnlyList<string> DefaultFolders(string? home)
    {
        var folders = new List<string>();
        if (!string.IsNullOrEmpty(home))
        {
            folders.Add(System.IO.Path.Combine(home, ".local", "share", "fonts"));
            folders.Add(System.IO.Path.Combine(home, ".fonts"));
        }
        folders.Add("/usr/local/share/fonts");
        folders.Add("/usr/share/fonts");
        return folders;
    }

    /// <summary>The font chain found: the named file (when it exists), the CJK face, the Latin face; any single .ttf or .otf as a last resort.</summary>
    /// <param name="namedFile">A file the setting or the environment names, or null.</param>
    /// <param name="folders">Folders to search, in order.</param>
    /// <param name="warning">Set when the named file does not exist.</param>
    public static IReadOnlyList<string> Locate(string? namedFile, IReadOnlyList<string> folders, out string? warning)
    {
        ArgumentNullException.ThrowIfNull(folders);
        warning = null;
        var chain = new List<string>();
        if (!string.IsNullOrWhiteSpace(namedFile))
        {
            if (File.Exists(namedFile))
                chain.Add(System.IO.Path.GetFullPath(namedFile));
            else
                warning = $"The font '{namedFile}' named by {EnvironmentVariable} or the window options does not exist; using the system's fonts instead.";
        }
        var index = IndexFolders(folders);
        AddFirstFound(chain, index, CjkFaces);
        AddFirstFound(chain, index, LatinFaces);
        if (chain.Count == 0 && index.AnyFont is { } any)
            chain.Add(any);
        return chain;
    }

    private static void AddFirstFound(List<string> chain, FolderIndex index, string[] names)
    {
        foreach (var name in names)
        {
            if (index.ByName.TryGetValue(name, out var path))
            {
                if (!chain.Contains(path, StringComparer.Ordinal))
                    chain.Add(path);
                return;
            }
        }
    }

    // File name to the first path with that name: earlier folders win, and within one folder the ordinal path order.
    private static FolderIndex IndexFolders(IReadOnlyList<string> folders)
    {
        var byName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        string? any = null;
        foreach (var folder in folders)
        {
            if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
                continue;
            string[] files;
            try
            {
                files = Directory.GetFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true });
            }
            catch (IOException)
            {
                continue;
            }
            Array.Sort(files, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var name = System.IO.Path.GetFileName(file);
                byName.TryAdd(name, file);
                if (any is null && (name.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || name.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)))
                    any = file;
            }
        }
        return new FolderIndex(byName, any);
    }

    private sealed record FolderIndex(Dictionary<string, string> ByName, string? AnyFont);
}
