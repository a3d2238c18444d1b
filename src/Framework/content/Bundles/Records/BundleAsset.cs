/*
 * Reads one object from its bundle in a blocking call and keeps the bundle referenced until
 * OnUnload releases it; with no bundle, asset becomes null.
 */
using Engine;

namespace Vek;

/// <summary>An object loaded synchronously from its bundle.</summary>
public class BundleAsset : Asset
{
    public BundleAsset(string? path, Type? type)
        : base(path, type)
    {
    }

    public Bundle? request { get; set; }

    protected internal override void OnLoad()
    {
        request = Bundles.Load(Assets.GetBundleName(assetPath));
        asset = request?.LoadAsset(Assets.GetAssetName(assetPath), assetType);
    }

    protected internal override void OnUnload()
    {
        request?.Release();
        request = null;
    }
}
