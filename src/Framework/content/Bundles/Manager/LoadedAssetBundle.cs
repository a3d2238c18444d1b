using Engine;

namespace Vek;

/// <summary>Bookkeeping record of one open bundle; declared for callers, unused by the manager itself.</summary>
public sealed class LoadedAssetBundle
{
    public LoadedAssetBundle(AssetContainer? assetBundle, string? path)
    {
        m_AssetBundle = assetBundle;
        m_AssetCount = assetBundle is null || assetBundle.IsUnloaded ? 0 : assetBundle.GetAllAssetNames().Length;
        m_path = path;
    }

    public AssetContainer? m_AssetBundle { get; set; }

    public int m_AssetCount { get; set; }

    public string? m_path { get; set; }
}
