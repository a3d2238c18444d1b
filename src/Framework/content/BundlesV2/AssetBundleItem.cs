namespace Vek;

/// <summary>One configured asset: where it loads from, its bundle, its type index and the items whose bundles it needs.</summary>
public sealed class AssetBundleItem
{
    public int Id { get; set; }

    public string LoadPath { get; set; } = "";

    public string AssetBundlePath { get; set; } = "";

    public int AssetType { get; set; } = -1;

    public List<int> DependAssetIds { get; set; } = new();
}
