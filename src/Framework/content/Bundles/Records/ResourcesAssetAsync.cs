using Engine;

namespace Vek;

/// <summary>A built-in resource loaded asynchronously; the engine answers at once, so no request is kept.</summary>
public class ResourcesAssetAsync : ResourcesAsset
{
    public ResourcesAssetAsync(string? path, Type? type)
        : base(path, type)
    {
    }

    public IAsyncOperation? request { get; set; }

    public int loadState { get; set; }

    public override bool isDone
    {
        get
        {
            if (loadState == 2)
                return true;
            if (loadState == 1 && request is { IsDone: true })
            {
                loadState = 2;
                return true;
            }

            return false;
        }
    }

    protected internal override void OnLoad()
    {
        // The engine has no asynchronous built-in load: the object is read now and the record is done.
        request = null;
        asset = LoadBuiltIn(GetResourcesPath(assetPath), assetType);
        loadState = 2;
    }

    protected internal override void OnUnload()
    {
        asset = null;
        request = null;
        loadState = 0;
    }
}
