namespace Vek;

/// <summary>The one rule for manifest keys: they become paths under the data and download folders, so only plain
/// relative "/" paths pass.</summary>
public static class ManifestKeys
{
    /// <summary>True for a relative key of non-empty "/" segments, none "." or "..", with no "\" or ":".</summary>
    public static bool IsSafe(string? key)
    {
        if (string.IsNullOrEmpty(key) || key.Contains('\\', StringComparison.Ordinal) || key.Contains(':', StringComparison.Ordinal))
            return false;
        foreach (var segment in key.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
                return false;
        }
        return true;
    }
}
