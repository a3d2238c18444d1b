using Engine;

namespace Vek;

/// <summary>Base of the asset-bundle manager: per-bundle lookup tables of what was handed out (they hold no references).</summary>
public abstract class BaseAsssetBundleManager : Component
{
    /// <summary>Bundle path (as given) → lower-case asset name → record of a typed load.</summary>
    protected static Dictionary<string, Dictionary<string, Asset>> s_loadedAssets { get; } = new(StringComparer.Ordinal);

    /// <summary>Bundle path → object name (case kept) → object of a whole-bundle load with a binding object.</summary>
    protected static Dictionary<string, Dictionary<string, EngineObject>> s_loadedTexture { get; } = new(StringComparer.Ordinal);

    public static void AddAsset(string rawPath, string assetName, Asset? asset)
    {
        if (asset is null)
            return;
        if (!s_loadedAssets.TryGetValue(rawPath, out var inner))
        {
            inner = new Dictionary<string, Asset>(StringComparer.Ordinal);
            s_loadedAssets[rawPath] = inner;
        }
        inner[assetName.ToLowerInvariant()] = asset;
    }

    public static Asset? GetAsset<T>(string bundleName, string assetName) where T : EngineObject =>
        s_loadedAssets.TryGetValue(bundleName, out var inner) && inner.TryGetValue(assetName.ToLowerInvariant(), out var asset)
            ? asset
            : null;

    public static void AddTexture<T>(string rawPath, string assetName, T? asset) where T : EngineObject
    {
        if (!asset.IsAlive())
            return;
        if (!s_loadedTexture.TryGetValue(rawPath, out var inner))
        {
            inner = new Dictionary<string, EngineObject>(StringComparer.Ordinal);
            s_loadedTexture[rawPath] = inner;
        }
        inner[assetName] = asset!;
    }

    /// <summary>The stored object when it is a live T; objects destroyed with their bundle count as missing.</summary>
    public static T? GetTexture<T>(string bundleName, string assetName) where T : EngineObject =>
        s_loadedTexture.TryGetValue(bundleName, out var inner) && inner.TryGetValue(assetName, out var obj) && obj is T t && t.IsAlive()
            ? t
            : null;

    internal static void ResetTables()
    {
        s_loadedAssets.Clear();
        s_loadedTexture.Clear();
    }

    internal static bool HasTextureTable(string rawPath) => s_loadedTexture.ContainsKey(rawPath);
}
