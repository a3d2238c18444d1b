using System.Globalization;

namespace ContentBuilder;

// The naming rules of the content layout: bundle names, asset paths and language folders.
internal static class AssetPathRules
{
    public const string BundleSuffix = ".qo";

    // Language variants live under this folder of the asset paths; the part after it names the language.
    public const string LanguageRoot = "Assets/BundleEditing/Ext/";

    public const string DefaultLanguage = "Default";

    // The language folder names the game's language picker knows, in its order.
    public static readonly IReadOnlyList<string> Languages = ["Default", "Zh-cn", "En-us", "Ar", "Jp", "Zh-tw", "Br"];

    public static string NormalizeBundle(string bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var name = bundle.ToLowerInvariant();
        if (name.Length == 0 || name.Any(c => !(char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c is '_' or '-')))
            throw new ContentBuildException(bundle.Length == 0 ? "(empty bundle name)" : bundle,
                "a bundle name is one word of letters, digits, '_' and '-' (for example \"level\" or \"res_uicommon\"); rename the bundle");
        if (name == "manifest")
            throw new ContentBuildException(bundle, "the bundle name \"manifest\" is taken by the asset list bundle; choose another name");
        return name;
    }

    // Null when the path is well formed, else what is wrong with it.
    public static string? CheckAssetPath(string path)
    {
        if (path.Length == 0)
            return "the asset path is empty: write a path such as \"Assets/Res/Level/start.scene\"";
        if (!path.StartsWith("Assets/", StringComparison.Ordinal))
            return "asset paths start with \"Assets/\"";
        if (path.Any(char.IsControl) || path.IndexOfAny([':', '#', '\\', '"']) >= 0)
            return "asset paths hold no ':', '#', '\\', '\"' or control characters (':' would start a bundle line in Manifest.txt)";
        if (path.Trim() != path || path.Contains(" /", StringComparison.Ordinal) || path.Contains("/ ", StringComparison.Ordinal))
            return "asset path segments do not start or end with spaces";
        var segments = path.Split('/');
        if (segments.Any(s => s.Length == 0 || s is "." or ".."))
            return "asset paths have '/' between non-empty folder names and no '.' or '..' parts";
        var file = segments[^1];
        var dot = file.LastIndexOf('.');
        if (dot <= 0 || dot == file.Length - 1)
            return $"the file name '{file}' needs a name and an extension (for example \"start.scene\")";
        return null;
    }

    public static AssetPlace Place(string bundle, string assetPath)
    {
        var name = NormalizeBundle(bundle);
        ArgumentNullException.ThrowIfNull(assetPath);
        if (CheckAssetPath(assetPath) is { } problem)
            throw new ContentBuildException(assetPath.Length == 0 ? "(empty asset path)" : assetPath, problem);
        var language = LanguageOf(assetPath);
        return new AssetPlace(name, ContainerFor(name, language), assetPath, language);
    }

    // "Assets/BundleEditing/Ext/Br/..." belongs to Br; paths outside the language root have no language.
    public static string? LanguageOf(string assetPath)
    {
        if (!assetPath.StartsWith(LanguageRoot, StringComparison.Ordinal))
            return null;
        var rest = assetPath[LanguageRoot.Length..];
        var slash = rest.IndexOf('/', StringComparison.Ordinal);
        var folder = slash < 0 ? rest : rest[..slash];
        if (!Languages.Contains(folder, StringComparer.Ordinal))
            throw new ContentBuildException(assetPath,
                $"'{folder}' under \"{LanguageRoot}\" is not a language folder; use one of {string.Join(", ", Languages)}");
        return folder;
    }

    // Default-language assets sit in the plain bundle; others in the language's folder, which also tells the game the language exists.
    public static string ContainerFor(string bundle, string? language) =>
        language is null or DefaultLanguage
            ? bundle + BundleSuffix
            : LanguageFolder(language) + bundle + BundleSuffix;

    public static string LanguageFolder(string language) =>
        "assets/bundleediting/ext/" + language.ToLower(CultureInfo.InvariantCulture) + "/";

    public static string LookupKey(string bundle, string stem) => (bundle + "@" + stem).ToLowerInvariant();

    // A loose file's path relative to the content root.
    public static string? CheckFilePath(string path)
    {
        if (path.Length == 0)
            return "the file path is empty";
        if (path.Any(char.IsControl) || path.IndexOfAny([':', '\\', '*', '?', '"', '<', '>', '|']) >= 0)
            return "file paths are relative, with '/' separators and no ':', '\\', '*', '?', '\"', '<', '>', '|' or control characters";
        if (path.Split('/').Any(s => s.Length == 0 || s is "." or ".." || s.Trim() != s))
            return "file paths have '/' between non-empty names and no '.' or '..' parts";
        return null;
    }
}
