/*
 * Fixes the relative paths of the generated files, so that the code that writes them and the code
 * that looks them up agree. Bundle paths are built on BundleFolder and so move with the platform
 * name.
 */
namespace ContentBuilder;

// Where each generated file sits relative to the content folder (docs/content.md).
internal static class ContentLayout
{
    public const string BundleFolder = "AssetBundles/" + ContentBuild.Platform + "/";

    // The platform manifest bundle: named after the platform, no suffix, no prefix.
    public const string PlatformManifest = BundleFolder + ContentBuild.Platform;

    public const string ManifestBundleName = "manifest.qo";

    public const string ManifestBundle = BundleFolder + ManifestBundleName;

    public const string ManifestText = "Manifest.txt";

    public const string ManifestTextPath = "Assets/Manifest.txt";

    public const string BuildInfo = BundleFolder + "buildInfo.json";

    public const string Meta = "meta.json";

    public const string SceneFolder = "Scenes/";

    public const string SceneList = SceneFolder + "BuiltInScenes.txt";

    public const string Stamp = ".content-stamp";

    public static string Bundle(string container) => BundleFolder + container;

    public static string BuiltInScene(string name) => SceneFolder + name + ".scene";

    /// <summary>
    /// Tells whether a path falls among the builder's own outputs. Case is ignored because a
    /// case-insensitive disk treats "META.JSON" and "meta.json" as one file; "scenes/a.scene" is
    /// reserved for the same reason.
    /// </summary>
    public static bool IsReserved(string path) =>
        path.StartsWith("AssetBundles/", StringComparison.OrdinalIgnoreCase)
        || path.StartsWith(SceneFolder, StringComparison.OrdinalIgnoreCase)
        || string.Equals(path, Meta, StringComparison.OrdinalIgnoreCase)
        || string.Equals(path, Stamp, StringComparison.OrdinalIgnoreCase);
}
