/*
 * Loads all objects of the asset's bundle in one blocking call, then keeps the bundle referenced
 * until OnUnload releases it; with no bundle, assetsArray becomes null.
 */
namespace Vek;

/// <summary>Every object of one bundle, loaded synchronously.</summary>
public class BundleAllAsset : Asset
{
    public BundleAllAsset(string? path, Type? type)
        : base(path, type)
    {
    }

    public Bundle? request { get; set; }

    protected internal override void OnLoadAll()
    {
        request = Bundles.Load(Assets.GetBundleName(assetPath));
        assetsArray = request?.LoadAllAssets(Assets.GetAssetName(assetPath), assetType);
    }

    protected internal override void OnUnload()
    {
        request?.Release();
        request = null;
    }
}
