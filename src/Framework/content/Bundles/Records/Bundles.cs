/*
 * Keeps the table of loaded bundles and sends each load through LoadInternal, which picks the
 * variant, reuses or opens the bundle, loads its dependencies and takes a reference for the
 * caller. Initialize or InitializeAsync has to read the manifest first, since Load and LoadAsync
 * return null without it. Callers give a bundle back with Release; Update later unloads finished
 * bundles with no references and releases their dependencies in turn.
 */
using System.Collections;
using Engine;

namespace Vek;

/// <summary>Opens bundle files, follows the dependency lists of the platform manifest and chooses variants.</summary>
public static class Bundles
{
    static Bundles() => StaticResets.Register(ResetForTests);

    internal const string AssetListBundle = "manifest.qo";

    /// <summary>
    /// One below int.MaxValue: a candidate without an active variant still beats the starting value
    /// of best, but loses to any active variant.
    /// </summary>
    private const int NoVariant = 2147483646;

    internal static ContainerManifest? s_manifest;
    private static string[] s_activeVariants = [];
    private static string s_dataPath = string.Empty;

    /// <summary>Loaded bundles by name; a bundle is here exactly while it is loaded.</summary>
    public static Dictionary<string, Bundle> bundles { get; } = new(StringComparer.Ordinal);

    public static ContainerManifest? manifest => s_manifest;

    /// <summary>Variant names in preference order.</summary>
    public static string[] activeVariants
    {
        get => s_activeVariants;
        set => s_activeVariants = value ?? [];
    }

    public static string dataPath => s_dataPath;

    /// <summary>Callbacks answering an address for a bundle name, or none.</summary>
    public static List<Func<string, string?>> overrideBaseDownloadingURL { get; } = [];

    internal static string m_s_fileFullPath { get; set; } = string.Empty;

    public static bool Initialize(string? path)
    {
        s_activeVariants = [];
        s_dataPath = path ?? string.Empty;
        // The first flag lets this bundle load while no manifest exists: it skips the variant
        // choice, the manifest hash and the dependency list.
        var bundle = LoadInternal(Utility.GetPlatformName(), true, false, 0);
        if (bundle is null)
            return false;
        var read = bundle.error == null ? bundle.LoadAsset<ContainerManifest>(ContainerManifest.ObjectName) : null;
        if (read is null)
        {
            // Forgotten at once, so a later start finds the file again instead of this failed record.
            bundles.Remove(bundle.name);
            bundle.Unload();
            return false;
        }

        s_manifest = read;
        return true;
    }

    public static IEnumerator InitializeAsync(string? path, Action<Bundle>? onComplete)
    {
        s_activeVariants = [];
        s_dataPath = path ?? string.Empty;
        var platform = LoadInternal(Utility.GetPlatformName(), true, true, 0);
        if (platform is null)
            yield break;
        // Gives up one routine step at a time until the open has finished or failed, because error
        // and the manifest object mean nothing before that.
        while (!platform.isDone)
            yield return null;
        var read = platform.error == null ? platform.LoadAsset<ContainerManifest>(ContainerManifest.ObjectName) : null;
        if (read is null)
        {
            bundles.Remove(platform.name);
            platform.Unload();
            yield break;
        }

        s_manifest = read;
        // The asset list ships as "manifest.qo", the name the synchronous start opens too.
        var assetsList = LoadAsync(AssetListBundle);
        if (assetsList is null)
            yield break;
        while (!assetsList.isDone)
            yield return null;
        // The callback runs only when the asset list opened without error. On the earlier exits
        // the routine just ends, so a caller has to check manifest to tell the cases apart.
        if (assetsList.error == null)
            onComplete?.Invoke(assetsList);
    }

    public static Bundle? Load(string? name) => LoadInternal(name, false, false, 0);

    public static Bundle? LoadAsync(string? name) => LoadInternal(name, false, true, 0);

    public static void Unload(Bundle? bundle) => bundle?.Release();

    /// <summary>
    /// Unloads everything, whatever the reference counts and even while a bundle is still opening.
    /// The loop works on a copy because it removes entries from the table.
    /// </summary>
    public static void ClearCahe()
    {
        foreach (var bundle in bundles.Values.ToList())
        {
            bundles.Remove(bundle.name);
            bundle.Unload();
            ReleaseDependencies(bundle);
        }

        bundles.Clear();
    }

    /// <summary>The bundle sweep: every finished bundle nobody holds is unloaded; its dependencies drop one count.</summary>
    public static void Update()
    {
        // Runs every frame: a list is made only when there is something to unload.
        List<Bundle>? unused = null;
        foreach (var b in bundles.Values)
        {
            // A bundle still opening is left alone even when nobody holds it. The list is complete
            // before anything is released, so a dependency freed below waits for the next call: if
            // A holds the only reference to B, A goes in this sweep and B in the following one.
            if (b.isDone && b.references <= 0)
                (unused ??= []).Add(b);
        }
        if (unused is null)
            return;
        foreach (var bundle in unused)
        {
            bundles.Remove(bundle.name);
            bundle.Unload();
            ReleaseDependencies(bundle);
        }
    }

    public static string GetDataPath(string name)
    {
        // Callbacks are asked in list order and the first non-null answer wins, even an empty one.
        foreach (var callback in overrideBaseDownloadingURL)
        {
            string? address = callback(name);
            if (address != null)
                return address;
        }

        return s_dataPath;
    }

    /// <summary>
    /// Swaps a name for the best variant the manifest offers, comparing only the text before the
    /// first dot. With active variants "hd", "sd" and candidates "ui.sd", "ui.hd", the name "ui.sd"
    /// gives ranks 1 and 0, so "ui.hd" is returned although "sd" was asked for.
    /// </summary>
    internal static string RemapVariantName(string name)
    {
        if (s_manifest is null)
            return name;
        string[] candidates = s_manifest.GetAllVariantContainers();
        string[] parts = name.Split('.');
        int best = int.MaxValue;
        int bestIndex = -1;
        for (int i = 0; i < candidates.Length; i++)
        {
            string[] candidate = candidates[i].Split('.');
            if (candidate[0] != parts[0])
                continue;
            int rank = candidate.Length > 1 ? Array.IndexOf(s_activeVariants, candidate[1]) : -1;
            if (rank < 0)
                rank = NoVariant;
            // Strictly less, so on equal rank the earlier candidate in the manifest's order stays.
            if (rank < best)
            {
                best = rank;
                bestIndex = i;
            }
        }

        // Candidates share the base name but none is active; the first of them is used, with a
        // warning.
        if (best == NoVariant)
        {
            ConsoleLog.Warning("Ambigious asset bundle variant chosen because there was no matching active variant: " + candidates[bestIndex]);
            return candidates[bestIndex];
        }

        return bestIndex == -1 ? name : candidates[bestIndex];
    }

    /// <summary>
    /// Returns the bundle with one reference taken for the caller. The record is returned and stays
    /// in the table even when its open failed, so callers need to look at error.
    /// </summary>
    private static Bundle? LoadInternal(string? name, bool isLoadingAssetBundleManifest, bool asyncRequest, int depth)
    {
        if (name is null)
            return null;
        if (!isLoadingAssetBundleManifest)
        {
            if (s_manifest is null)
                return null;
            name = RemapVariantName(name);
        }

        // The existing record is shared whichever way it was opened, so a synchronous caller can
        // receive one that is still opening. Its dependencies are not retained again: they carry
        // one reference per parent bundle, not one per load.
        if (bundles.TryGetValue(name, out var loaded))
        {
            loaded.Retain();
            return loaded;
        }

        string path = PathHelper.FullPathForFileName(name).FullPath;
        // The manifest bundle has no manifest to ask for its hash, so it gets a fixed one.
        var version = isLoadingAssetBundleManifest ? new Hash128(1, 0, 0, 0) : s_manifest!.GetHash(name);
        // The address test comes first, so an address gives a BundleWWW for synchronous and
        // asynchronous loads alike.
        Bundle bundle = IsAddress(path)
            ? new BundleWWW(path, version)
            : asyncRequest ? new BundleAsync(path, version) : new Bundle(path, version);
        bundle.name = name;
        bundles.Add(name, bundle);
        bundle.Load();

        if (!isLoadingAssetBundleManifest)
        {
            // Registered before its dependencies, so a cycle ends at this bundle.
            foreach (string dependency in s_manifest!.GetAllDependencies(name))
            {
                var child = LoadInternal(dependency, false, asyncRequest, depth + 1);
                // Each child recorded here carries the reference its own load took, which
                // ReleaseDependencies gives back when the parent is unloaded.
                if (child != null)
                    bundle.dependencies.Add(child);
            }
        }

        bundle.Retain();
        return bundle;
    }

    private static bool IsAddress(string path) =>
        path.StartsWith("http://", StringComparison.Ordinal) || path.StartsWith("https://", StringComparison.Ordinal)
        || path.StartsWith("file://", StringComparison.Ordinal) || path.StartsWith("ftp://", StringComparison.Ordinal);

    private static void ReleaseDependencies(Bundle bundle)
    {
        foreach (var dependency in bundle.dependencies)
            dependency.Release();
        // Emptied so that a second call cannot release the same references again.
        bundle.dependencies.Clear();
    }

    /// <summary>Unloads every bundle and forgets the manifest, so tests start clean.</summary>
    internal static void ResetForTests()
    {
        ClearCahe();
        s_manifest = null;
        s_activeVariants = [];
        s_dataPath = string.Empty;
        overrideBaseDownloadingURL.Clear();
    }
}
