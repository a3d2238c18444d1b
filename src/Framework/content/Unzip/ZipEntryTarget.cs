namespace Vek;

/// <summary>Resolves an entry or file name under a destination folder, refusing anything that would land outside it.</summary>
public static class ZipEntryTarget
{
    /// <summary>The full target path of <paramref name="name"/> under <paramref name="root"/>.</summary>
    /// <exception cref="UnsafeEntryPathException">The name is rooted, has a drive letter, or climbs out of the folder (also through a link already there).</exception>
    public static string Resolve(string root, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        ArgumentNullException.ThrowIfNull(name);
        // Backslashes are separators in archives made on other systems, so "..\x" is an escape too.
        var relative = name.Replace('\\', '/');
        if (relative.Length == 0 || relative[0] == '/' || Path.IsPathRooted(relative) || (relative.Length >= 2 && relative[1] == ':'))
            throw new UnsafeEntryPathException(name, $"Entry '{name}' has a rooted name: entries must be relative to the destination.");
        string rootFull;
        string full;
        try
        {
            rootFull = Path.GetFullPath(root);
            full = Path.GetFullPath(Path.Combine(rootFull, relative));
        }
        catch (ArgumentException ex)
        {
            throw new UnsafeEntryPathException(name, $"Entry '{name}' is not a valid file name ({ex.Message}).");
        }
        var inside = rootFull.TrimEnd('/', '\\') + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!full.StartsWith(inside, comparison) || full.Length == inside.Length)
            throw new UnsafeEntryPathException(name, $"Entry '{name}' would be written outside '{root}': the archive is unsafe, nothing is written for it.");
        // The text stays inside, but a symbolic link already in the folder could still lead out.
        if (!Engine.ContainedPath.StaysInside(rootFull, full))
            throw new UnsafeEntryPathException(name, $"Entry '{name}' would be written outside '{root}' through a symbolic link already in it: nothing is written for it; remove the link or extract elsewhere.");
        return full;
    }
}
