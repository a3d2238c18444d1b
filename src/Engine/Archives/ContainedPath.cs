namespace Engine;

/// <summary>Checks that a path stays inside a folder once the symbolic links already on disk are followed.</summary>
/// <remarks>A name can be harmless as text and still leave the folder: "link/x.txt" where "link" points elsewhere.</remarks>
public static class ContainedPath
{
    private const int MaxLinkDepth = 40;

    private static StringComparison Comparison => OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>The full path with every existing link among its parts followed (parts that do not exist yet are kept as written).</summary>
    /// <exception cref="IOException">The links loop or nest too deeply.</exception>
    public static string RealPath(string path) => Real(Path.GetFullPath(path), 0);

    /// <summary>True when <paramref name="path"/>, links followed, is <paramref name="folder"/> itself or lies under it (links followed too).</summary>
    public static bool StaysInside(string folder, string path)
    {
        var root = RealPath(folder).TrimEnd(Path.DirectorySeparatorChar);
        var real = RealPath(path).TrimEnd(Path.DirectorySeparatorChar);
        return string.Equals(real, root, Comparison) || real.StartsWith(root + Path.DirectorySeparatorChar, Comparison);
    }

    private static string Real(string full, int depth)
    {
        if (depth > MaxLinkDepth)
            throw new IOException($"'{full}' goes through more than {MaxLinkDepth} symbolic links (a loop?): remove the links.");
        var current = Path.GetPathRoot(full) ?? "";
        foreach (var part in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            // FileInfo also sees a link whose target is missing.
            FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            var link = info.LinkTarget;
            current = link is null ? next : Real(Path.GetFullPath(Path.IsPathRooted(link) ? link : Path.Combine(current, link)), depth + 1);
        }
        return current;
    }
}
