using System.Text;

namespace Engine;

/// <summary>Reads files shipped inside the application package, named by "!/assets/" paths or paths relative to the package root.</summary>
/// <remarks>
/// <para>The package is a folder (by default <see cref="AppPaths.PackagedContentPath"/>) or a zip whose entries sit
/// under an entry root (by default <see cref="AppPaths.PackageFilePath"/> with "assets/"). A path is everything after
/// its first "!/assets/", or the whole path when it has none; "\" counts as "/". Rooted paths and ".." are refused, so
/// nothing outside the package can be read.</para>
/// <para>Safe to call from any thread; zip reads are serialised.</para>
/// </remarks>
public static class PackagedFiles
{
    static PackagedFiles() => StaticResets.Register(Reset);

    /// <summary>The part of a path that marks a location inside the installed package.</summary>
    public const string PackageMarker = "!/assets/";

    /// <summary>Default entry root of a package zip.</summary>
    public const string DefaultEntryRoot = "assets/";

    private static readonly Lock s_gate = new();
    private static IPackagedSource s_source = new PackagedFolderSource(null);

    /// <summary>True while the package is read from a zip.</summary>
    public static bool IsZipBacked
    {
        get
        {
            lock (s_gate)
                return s_source is PackagedZipSource;
        }
    }

    /// <summary>Prepares the reader; the desktop package needs nothing, so this only keeps the boot's order on every platform.</summary>
    public static void Init()
    {
    }

    /// <summary>True when the path names a location inside the installed package (it contains "!/assets/").</summary>
    public static bool IsPackagedPath(string? path) => path is not null && path.Contains(PackageMarker, StringComparison.Ordinal);

    /// <summary>Reads the package from a folder; null follows <see cref="AppPaths.PackagedContentPath"/>.</summary>
    public static void UseFolder(string? folder = null)
    {
        if (folder is not null)
            ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Swap(new PackagedFolderSource(folder is null ? null : AppPaths.Normalize(folder)));
    }

    /// <summary>Reads the package from a zip (null follows <see cref="AppPaths.PackageFilePath"/>), its files under <paramref name="entryRoot"/>.</summary>
    /// <remarks>The zip is opened on first use and stays open until the source changes or <see cref="Reset"/>.</remarks>
    public static void UseZip(string? zipPath = null, string entryRoot = DefaultEntryRoot)
    {
        if (zipPath is not null)
            ArgumentException.ThrowIfNullOrWhiteSpace(zipPath);
        ArgumentNullException.ThrowIfNull(entryRoot);
        var root = entryRoot.Replace('\\', '/').TrimStart('/');
        if (root.Length > 0 && !root.EndsWith('/'))
            root += "/";
        Swap(new PackagedZipSource(zipPath, root));
    }

    /// <summary>Goes back to the default folder and closes an open zip.</summary>
    public static void Reset() => Swap(new PackagedFolderSource(null));

    /// <summary>The path relative to the package root, with "/" separators and no "." parts ("" for the root).</summary>
    /// <exception cref="PackagedPathException">The path is rooted or climbs out with "..".</exception>
    public static string ToRelative(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var text = path.Replace('\\', '/');
        var marker = text.IndexOf(PackageMarker, StringComparison.Ordinal);
        if (marker >= 0)
        {
            text = text[(marker + PackageMarker.Length)..];
        }
        else if (text.StartsWith('/') || Path.IsPathRooted(text) || (text.Length >= 2 && text[1] == ':') || text.Contains("://", StringComparison.Ordinal))
        {
            throw new PackagedPathException(
                $"'{path}' is a rooted path: name packaged files relative to the package root (\"Settings/config.db\") or with \"!/assets/\".");
        }
        var parts = new List<string>();
        foreach (var part in text.Split('/'))
        {
            if (part.Length == 0 || part == ".")
                continue;
            if (part == "..")
                throw new PackagedPathException($"'{path}' climbs out of the package with '..': packaged paths must stay inside the package.");
            parts.Add(part);
        }
        return string.Join('/', parts);
    }

    /// <summary>True when the package holds this file; false for null or empty.</summary>
    /// <exception cref="PackagedPathException">The path is rooted or climbs out with "..".</exception>
    public static bool Exists(string? path) => !string.IsNullOrEmpty(path) && Source().FileExists(ToRelative(path));

    /// <summary>True when the package holds this folder; false for null or empty.</summary>
    /// <exception cref="PackagedPathException">The path is rooted or climbs out with "..".</exception>
    public static bool FolderExists(string? path) => !string.IsNullOrEmpty(path) && Source().FolderExists(ToRelative(path));

    /// <summary>The whole file.</summary>
    /// <exception cref="PackagedPathException">The path is rooted or climbs out with "..".</exception>
    /// <exception cref="FileNotFoundException">The package has no such file (or the package zip is missing).</exception>
    public static byte[] ReadAllBytes(string path) => Source().ReadAllBytes(ToRelative(path));

    /// <summary>The whole file as UTF-8 text (a leading byte-order mark dropped).</summary>
    /// <exception cref="PackagedPathException">The path is rooted or climbs out with "..".</exception>
    /// <exception cref="FileNotFoundException">The package has no such file (or the package zip is missing).</exception>
    public static string ReadAllText(string path) => DecodeText(ReadAllBytes(path));

    /// <summary>A read-only stream over the whole file.</summary>
    /// <exception cref="PackagedPathException">The path is rooted or climbs out with "..".</exception>
    /// <exception cref="FileNotFoundException">The package has no such file (or the package zip is missing).</exception>
    public static Stream OpenRead(string path) => new MemoryStream(ReadAllBytes(path), writable: false);

    /// <summary>The packaged counterpart of a web request: reads the file at once and answers its bytes or the error, never throwing for a bad or missing file.</summary>
    public static PackagedRead Fetch(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            return new PackagedRead(path, ReadAllBytes(path), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or InvalidDataException)
        {
            return new PackagedRead(path, null, ex.Message);
        }
    }

    internal static string DecodeText(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        var bom = Encoding.UTF8.Preamble;
        if (span.StartsWith(bom))
            span = span[bom.Length..];
        return Encoding.UTF8.GetString(span);
    }

    private static IPackagedSource Source()
    {
        lock (s_gate)
            return s_source;
    }

    private static void Swap(IPackagedSource next)
    {
        IPackagedSource previous;
        lock (s_gate)
        {
            previous = s_source;
            s_source = next;
        }
        previous.Dispose();
    }
}
