/*
 * Wraps one container file behind a reference count. Load runs OnLoad, which either opens the file
 * at path or leaves a text in error; the asset readers then go through assetBundle and answer null
 * once error is set or the container is gone. Retain and Release only count: reaching zero closes
 * nothing here, so the owner must call Unload itself.
 */
using Engine;

namespace Vek;

/// <summary>One open bundle file with the count of assets and bundles that hold it.</summary>
public class Bundle : BundleLogger
{
    private string? m_error;

    public Bundle(string? path, Hash128 version)
    {
        this.path = path ?? string.Empty;
        this.version = version;
    }

    public int references { get; set; }

    /// <summary>
    /// Null means no failure. Any other value makes the readers answer null and
    /// AsyncBundleState.Failed true, also for a bundle that lists this one in its dependencies.
    /// </summary>
    public virtual string? error
    {
        get => m_error;
        set => m_error = value;
    }

    public List<Bundle> dependencies { get; } = [];

    public string path { get; protected set; }

    public string name { get; set; } = string.Empty;

    public Hash128 version { get; protected set; }

    public virtual float progress => 1f;

    /// <summary>
    /// True even before Load and after a failed one, so error has to be tested as well.
    /// </summary>
    public virtual bool isDone => true;

    public virtual AssetContainer? assetBundle => bundle;

    /// <summary>The open container, or none.</summary>
    protected AssetContainer? bundle { get; set; }

    public void Load() => OnLoad();

    public void Unload() => OnUnload();

    public void Retain() => references++;

    /// <summary>
    /// Pair each call with a Retain: unlike Asset.Release the count has no floor, so a call at 0
    /// gives -1 and the next Retain only returns it to 0.
    /// </summary>
    public void Release() => references--;

    public T? LoadAsset<T>(string assetName) where T : EngineObject => LoadAsset(assetName, typeof(T)) as T;

    public EngineObject? LoadAsset(string assetName, Type type) =>
        FromContainer(assetName, type, "load", static (container, name, t) => container.Load(name, t));

    public AssetLoadRequest? LoadAssetAsync(string assetName, Type type) =>
        FromContainer(assetName, type, "start loading", static (container, name, t) => container.LoadAsync(name, t));

    // Nothing from a failed, closed or unloaded bundle; a container that refuses the asset is logged, not thrown.
    private T? FromContainer<T>(string assetName, Type type, string verb, Func<AssetContainer, string, Type, T?> read) where T : class
    {
        ArgumentNullException.ThrowIfNull(type);
        if (error != null)
            return null;
        var container = assetBundle;
        if (container is null || container.IsUnloaded || string.IsNullOrEmpty(assetName))
            return null;
        // Only the three exception kinds below turn into a log line and null; others reach the
        // caller. For LoadAssetAsync this covers starting the request, not its later progress.
        try
        {
            return read(container, assetName, type);
        }
        catch (Exception ex) when (ex is AssetContainerException or InvalidOperationException or ArgumentException)
        {
            ConsoleLog.Error("Bundle '" + name + "' could not " + verb + " '" + assetName + "': " + ex.Message);
            return null;
        }
    }

    /// <summary>Every object of the bundle; the name is not used.</summary>
    public EngineObject[]? LoadAllAssets(string? assetName) => LoadAllAssets(assetName, typeof(EngineObject));

    /// <summary>Every object of the bundle of the type, in an array of that element type; the name is not used.</summary>
    public EngineObject[]? LoadAllAssets(string? assetName, Type type)
    {
        _ = assetName;
        ArgumentNullException.ThrowIfNull(type);
        if (error != null)
            return null;
        var container = assetBundle;
        if (container is null || container.IsUnloaded)
            return null;
        try
        {
            return container.LoadAll(type);
        }
        catch (Exception ex) when (ex is AssetContainerException or InvalidOperationException or ArgumentException)
        {
            ConsoleLog.Error("Bundle '" + name + "' could not load its objects: " + ex.Message);
            return null;
        }
    }

    protected internal virtual void OnLoad()
    {
        if (path.Length == 0)
        {
            error = path + " LoadFromFile failed.";
            ConsoleLog.Error(error + " No bundle file '" + name + "' on the search paths: check the asset path against Manifest.txt, or rebuild the content.");
            return;
        }

        bundle = BundleFile.Open(path, out string? failure);
        if (bundle is null)
        {
            error = path + " LoadFromFile failed.";
            ConsoleLog.Error(error + (failure is null ? string.Empty : " " + failure));
        }
    }

    protected internal virtual void OnUnload()
    {
        // The property is cleared before the container closes, so readers already find none and a
        // second Unload does nothing.
        var open = bundle;
        bundle = null;
        if (open is not null && !open.IsUnloaded)
            open.Unload(true);
    }
}
