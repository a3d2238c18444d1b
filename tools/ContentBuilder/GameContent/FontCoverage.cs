using System.Globalization;
using System.Text;

namespace ContentBuilder.GameContent;

/// <summary>
/// Checks that the CJK-capable font the window will pick covers the texts the content shows. Fonts are not content:
/// when none is installed there is nothing to check, and a gap is reported as a warning line, never a failure.
/// </summary>
public static class FontCoverage
{
    /// <summary>Font files with CJK ideographs, best first (the window backend prefers the same ones).</summary>
    public static IReadOnlyList<string> CjkFaces { get; } =
    [
        "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf", "NotoSansCJKsc-Regular.otf", "NotoSansSC-Regular.otf",
        "NotoSansSC-Regular.ttf", "NotoSansCJKjp-Regular.otf",
    ];

    /// <summary>Latin faces the window falls back to for what the CJK face lacks, best first.</summary>
    public static IReadOnlyList<string> LatinFaces { get; } = ["DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "FreeSans.ttf"];

    /// <summary>The user's and the system's font folders, in search order.</summary>
    public static IReadOnlyList<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var folders = new List<string>();
        if (home.Length > 0)
        {
            folders.Add(Path.Combine(home, ".local", "share", "fonts"));
            folders.Add(Path.Combine(home, ".fonts"));
        }
        folders.Add("/usr/local/share/fonts");
        folders.Add("/usr/share/fonts");
        return folders;
    }

    /// <summary>The first file found of the preferred names, earlier names winning over earlier folders, or null.</summary>
    public static string? FindFirst(IReadOnlyList<string> folders, IReadOnlyList<string> faces)
    {
        ArgumentNullException.ThrowIfNull(folders);
        ArgumentNullException.ThrowIfNull(faces);
        foreach (var face in faces)
        {
            foreach (var folder in folders)
            {
                if (!Directory.Exists(folder))
                    continue;
                var found = Directory.EnumerateFiles(folder, face, new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MatchCasing = MatchCasing.CaseInsensitive })
                    .Order(StringComparer.Ordinal).FirstOrDefault();
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    /// <summary>The characters of the texts (blanks aside) that none of the fonts maps to a glyph, each once, in order of appearance.</summary>
    public static IReadOnlyList<string> Missing(IReadOnlyList<FontCmap> fonts, IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(fonts);
        ArgumentNullException.ThrowIfNull(texts);
        var missing = new List<string>();
        var seen = new HashSet<int>();
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (Rune.IsWhiteSpace(rune) || !seen.Add(rune.Value))
                    continue;
                if (!fonts.Any(f => f.HasGlyph(rune.Value)))
                    missing.Add(rune.ToString());
            }
        }
        return missing;
    }

    /// <summary>Checks the texts against the installed CJK font (with its Latin fallback) and prints one line when characters are missing.</summary>
    /// <returns>The missing characters; empty when all are covered or no CJK font is installed.</returns>
    public static IReadOnlyList<string> Report(IEnumerable<string> texts, TextWriter? output = null)
    {
        output ??= Console.Out;
        var folders = Folders();
        var cjk = FindFirst(folders, CjkFaces);
        if (cjk is null)
            return [];
        var paths = new[] { cjk, FindFirst(folders, LatinFaces) }.OfType<string>().ToList();
        var fonts = new List<FontCmap>();
        foreach (var path in paths)
        {
            try
            {
                fonts.Add(FontCmap.Read(File.ReadAllBytes(path)));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                output.WriteLine($"Content builder, font check: could not read {path} ({ex.Message}); skipped.");
            }
        }
        if (fonts.Count == 0)
            return [];
        var missing = Missing(fonts, texts);
        if (missing.Count > 0)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Content builder, font check (a warning, the build goes on): {string.Join(" + ", paths.Select(Path.GetFileName))} have no glyph for {missing.Count} character(s) the game shows: {string.Join(' ', missing)}"));
        return missing;
    }
}
