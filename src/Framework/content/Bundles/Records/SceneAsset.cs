namespace Vek;

/// <summary>Holds a scene's bundle open; the engine opens the scene itself by name.</summary>
public class SceneAsset : Asset
{
    public SceneAsset(string? path, Type? type)
        : base(path, type)
    {
    }

    public Bundle? request { get; set; }

    protected internal override void OnLoad()
    {
        request = Bundles.Load(Assets.GetBundleName(assetPath));
    }

    protected internal override void OnUnload()
    {
        request?.Release();
        request = null;
    }
}
