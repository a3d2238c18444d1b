/*
 * Checks container names and asset entries and returns the first problem found as a message, with
 * null meaning the value is accepted. Nothing here throws, so the caller decides how to fail.
 * CheckAsset uses FileName to tie an asset's name to the last part of its path, and HasControl
 * serves both the name and the path tests.
 */
namespace Engine;

// The naming rules the writer and the reader share, so a file the writer accepts always opens.
internal static class ContainerNames
{
    public const string IndexEntry = "index.json";

    // ':' separates container and asset in asset keys, '#' asset and sub-asset.
    public static string? CheckContainerName(string name)
    {
        if (name.Length == 0)
            return "the container name is empty: give the container a name";
        if (name.Contains(':', StringComparison.Ordinal) || name.Contains('#', StringComparison.Ordinal) || HasControl(name))
            return $"the container name '{name}' contains ':', '#' or a control character: asset keys could not name it";
        return null;
    }

    public static string? CheckAsset(string name, string path, string kind, string typeName, string entry)
    {
        if (name.Length == 0)
            return "an asset has an empty name: name it after its file";
        if (name is "." or ".." || name.IndexOfAny(['/', '\\', ':', '#']) >= 0 || HasControl(name))
            return $"asset name '{name}' is not a plain file name: drop '/', '\\', ':', '#' and control characters";
        // A trailing slash passes this test but not the next: "art/" has the file name "", which
        // cannot equal the non-empty name.
        if (path.Length == 0 || path.StartsWith('/') || path.Contains("//", StringComparison.Ordinal) || path.Contains('\\', StringComparison.Ordinal) || HasControl(path))
            return $"asset '{name}' has path '{path}': write a relative path with '/' between non-empty folder names";
        if (FileName(path) != name)
            return $"asset '{name}' has path '{path}', whose file name differs: the name must be the path's last part";
        if (kind.Length == 0 || kind.Any(c => !(char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '-')))
            return $"asset '{name}' has kind '{kind}': kinds are lower-case words such as \"text\" or \"sprite\"";
        if (typeName.Length == 0)
            return $"asset '{name}' has no type name: write the full name of the type it decodes to";
        // The index's own entry name is reserved, so an asset cannot take its place in the
        // archive.
        if (entry.Length == 0 || entry == IndexEntry)
            return $"asset '{name}' names archive entry '{entry}': give every asset its own entry";
        return null;
    }

    /// <summary>
    /// "art/hero.png" gives "hero.png"; a path without a slash comes back whole.
    /// </summary>
    public static string FileName(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    public static string Stem(string name)
    {
        // Only the last extension goes, so "a.tar.gz" gives "a.tar"; a dot at position 0 does not
        // count, so ".config" stays whole.
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }

    private static bool HasControl(string text) => text.Any(char.IsControl);
}
