/*
 * Loads one object in two steps that move forward only when isDone is polled. OnLoad merely starts
 * the bundle; the getter requests the object once the bundle is ready, and a later poll stores the
 * result.
 */
using Engine;

namespace Vek;

/// <summary>An object loaded asynchronously: bundle and dependencies first, then the object.</summary>
public class BundleAssetAsync : BundleAsset
{
    public BundleAssetAsync(string? path, Type? type)
        : base(path, type)
    {
    }

    public AssetLoadRequest? assetBundleRequest { get; set; }

    /// <summary>0 idle, 1 object requested, 2 done.</summary>
    public int loadState { get; set; }

    public override bool isDone
    {
        get
        {
            if (loadState == 2)
                return true;
            var bundle = request;
            // Must come before Ready: the null-forgiving call below relies on Failed being true
            // for the null that LoadAsync can return.
            if (AsyncBundleState.Failed(bundle))
                return true;
            if (loadState == 1)
            {
                if (assetBundleRequest is null || !assetBundleRequest.IsDone)
                    return false;
                asset = assetBundleRequest.Asset;
                loadState = 2;
                return true;
            }

            if (!AsyncBundleState.Ready(bundle!))
                return false;

            assetBundleRequest = bundle!.LoadAssetAsync(Assets.GetAssetName(assetPath), assetType);
            if (assetBundleRequest is null)
            {
                // No request was made, so the record finishes without an object and waiters are
                // not held up.
                loadState = 2;
                return true;
            }

            loadState = 1;
            return false;
        }
    }

    protected internal override void OnLoad()
    {
        request = Bundles.LoadAsync(Assets.GetBundleName(assetPath));
    }

    protected internal override void OnUnload()
    {
        request?.Release();
        request = null;
        assetBundleRequest = null;
        // Back to 0, or a reload would count as done before its bundle opens.
        loadState = 0;
    }
}
