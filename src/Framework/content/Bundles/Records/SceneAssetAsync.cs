using Engine;

namespace Vek;

/// <summary>Opens a scene's bundle asynchronously; done once the bundle and its dependencies are.</summary>
public class SceneAssetAsync : BundleAsset
{
    public SceneAssetAsync(string? path, Type? type)
        : base(path, type)
    {
    }

    /// <summary>Never started: the engine opens the scene itself by name.</summary>
    public AssetLoadRequest? assetBundleRequest { get; set; }

    /// <summary>0 idle, 2 done.</summary>
    public int loadState { get; set; }

    public override bool isDone
    {
        get
        {
            if (loadState == 2)
                return true;
            var bundle = request;
            if (AsyncBundleState.Failed(bundle))
                return true;
            if (!AsyncBundleState.Ready(bundle!))
                return false;
            loadState = 2;
            return true;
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
        loadState = 0;
    }
}
