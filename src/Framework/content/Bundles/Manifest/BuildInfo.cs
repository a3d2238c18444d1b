using System.Globalization;
using System.Text.Json;

namespace Vek;

/// <summary>The lookup table "buildInfo.json": "bundle@asset" keys (lower case) → candidate full asset paths, one per language.</summary>
public static class BuildInfo
{
    /// <summary>The lookup key of a caller's pair: "{bundle}@{asset}" in lower case.</summary>
    public static string MakeKey(string? rawPath, string? realName) =>
        string.Format(CultureInfo.InvariantCulture, "{0}@{1}", rawPath, realName).ToLowerInvariant();

    /// <summary>Parses the file text; keys are kept exactly as written (the content build writes them lower case).</summary>
    /// <exception cref="BuildInfoFormatException">The text is not one JSON object whose values are arrays of strings.</exception>
    public static Dictionary<string, List<string>> Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var table = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new BuildInfoFormatException("buildInfo.json must be one JSON object of key → array of asset paths; rebuild the content.");
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.Array)
                    throw new BuildInfoFormatException("buildInfo.json key '" + member.Name + "' must hold an array of asset paths; rebuild the content.");
                var list = new List<string>();
                foreach (var item in member.Value.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.String)
                        throw new BuildInfoFormatException("buildInfo.json key '" + member.Name + "' holds a non-string entry; rebuild the content.");
                    list.Add(item.GetString()!);
                }

                table[member.Name] = list;
            }
        }
        catch (JsonException ex)
        {
            throw new BuildInfoFormatException("buildInfo.json is not valid JSON (" + ex.Message + "); rebuild the content.", ex);
        }

        return table;
    }

    /// <summary>
    /// Picks the candidate for the current language: the first entry containing <paramref name="curLangPath"/>,
    /// else the last one containing <paramref name="defaultFolder"/>, else empty. One entry is the answer as it is;
    /// an empty list answers empty (not found).
    /// </summary>
    public static string PickCandidate(IReadOnlyList<string>? candidates, string? curLangPath, string? defaultFolder)
    {
        if (candidates is null || candidates.Count == 0)
            return string.Empty;
        if (candidates.Count < 2)
            return candidates[0] ?? string.Empty;

        string fallback = string.Empty;
        foreach (string entry in candidates)
        {
            if (entry is null)
                continue;
            if (!string.IsNullOrEmpty(defaultFolder) && entry.Contains(defaultFolder, StringComparison.Ordinal))
                fallback = entry;
            if (!string.IsNullOrEmpty(curLangPath) && entry.Contains(curLangPath, StringComparison.Ordinal))
                return entry;
        }

        return fallback;
    }
}
