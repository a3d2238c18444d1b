namespace Vek;

/// <summary>Opens a scene's bundle asynchronously; done once the bundle and its dependencies are.</summary>
/// <remarks>Loads and unloads as an asynchronous object does; only nothing is requested from the bundle, because the
/// engine opens the scene itself by name (so <c>assetBundleRequest</c> is never started and the state is 0 or 2).</remarks>
public class SceneAssetAsync : BundleAssetAsync
{
    public SceneAssetAsync(string? path, Type? type)
        : base(path, type)
    {
    }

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
}
