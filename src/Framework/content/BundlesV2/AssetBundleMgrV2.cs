/*
 * Loads configured assets: Load looks the item up by type and name, opens its dependency bundles
 * and its own, then reads the object. AssetbundleMap keeps one wrapper per open bundle path, and
 * each load marks one more use on the bundles it needs. Queued groups wait in asyncTaskGroupList
 * until RunQueue starts them. Init has to run first, because it reads the configuration and starts
 * that routine.
 */
using System.Collections;
using Engine;

namespace Vek;

/// <summary>The configuration-driven bundle loader: assets load with their dependency bundles, synchronously or in queued groups.</summary>
/// <remarks>Bundles are counted, never unloaded on their own: only <see cref="UnloadAsset"/> and <see cref="UnloadAllAsset"/> do.</remarks>
public sealed partial class AssetBundleMgrV2 : IResMgr
{
    public int taskIDCounter;
    public readonly List<AsyncLoadTaskGroup> asyncTaskGroupList = new();
    public AsyncLoadTaskGroup? curDoTask;
    /// <summary>
    /// Negative while no queue routine has been started.
    /// </summary>
    private int m_queueRoutine = -1;

    public AssetbundleConfigLoder? AssetConfigLoder { get; private set; }

    /// <summary>
    /// Keys ignore case, so two spellings of a path share one wrapper and one count.
    /// </summary>
    public Dictionary<string, AssetBundleWapper> AssetbundleMap { get; } = new(StringComparer.OrdinalIgnoreCase);

    public void Init(string? path)
    {
        // On a repeated Init, bundles opened under the earlier configuration are closed before it
        // is replaced.
        if (AssetConfigLoder is not null)
            UnloadAllAsset();
        AssetConfigLoder = new AssetbundleConfigLoder();
        AssetConfigLoder.Load(NResources.ASSET_CONFIG_PATH, NResources.ASSET_TYPES_PATH);
        // The former routine has to stop, or two would take groups from the same queue.
        if (m_queueRoutine >= 0)
            IEnumeratorTool.StopRoutine(m_queueRoutine);
        m_queueRoutine = IEnumeratorTool.StartRoutine(RunQueue());
    }

    public T? Load<T>(string path) where T : EngineObject => Load(typeof(T), path) as T;

    public EngineObject? Load(Type type, string path)
    {
        var (item, depends) = Config.GetDependAssetsByName(type, path);
        if (item is null)
            return null;
        // Dependencies open before the item's own bundle, so they are in place when the object is
        // read.
        foreach (var depend in depends!)
            LoadAssetBundle(depend);
        // A failed open leaves no entry in the map; LoadFormAssetBundle then logs the name and
        // returns null.
        LoadAssetBundle(item.AssetBundlePath);
        return LoadFormAssetBundle(item, path, type);
    }

    /// <summary>The item's object from its open bundle: the named sprite for an atlas item.</summary>
    public EngineObject? LoadFormAssetBundle(AssetBundleItem? item, string name, Type type)
    {
        if (item is null)
        {
            ConsoleLog.Error("不存在:" + name);
            return null;
        }
        if (!AssetbundleMap.TryGetValue(item.AssetBundlePath, out var wrapper))
        {
            ConsoleLog.Info("资源不存在:" + name + " - " + item.AssetBundlePath);
            return null;
        }
        // An item left at the default type of -1 is not treated as an atlas, whatever value the
        // configuration holds for that type.
        return item.AssetType >= 0 && item.AssetType == Config.TYPE_SPRITE_ATLAS
            ? wrapper.LoadTextureFormAtlas(name)
            : wrapper.LoadAsset(name, type);
    }

    /// <summary>Opens the bundle file, or counts one more use of it when open.</summary>
    public AssetContainer? LoadAssetBundle(string path)
    {
        // Each call adds one use: here for an open bundle, in AddAssetBundle for a new one. Two
        // assets sharing a bundle therefore mark two uses and need two Unuse calls. A failed open
        // stores nothing, so the next call tries the file again.
        if (AssetbundleMap.TryGetValue(path, out var open))
        {
            open.Use();
            return open.AssetBundle;
        }
        var bundle = AssetContainer.Open(FullPath(path));
        if (bundle is not null)
            AddAssetBundle(path, bundle);
        return bundle;
    }

    public void AddAssetBundle(string path, AssetContainer bundle)
    {
        // When the path is already mapped, the existing wrapper gets the use and the container
        // passed in is not stored.
        if (!AssetbundleMap.TryGetValue(path, out var wrapper))
        {
            wrapper = new AssetBundleWapper(bundle);
            AssetbundleMap[path] = wrapper;
        }
        wrapper.Use();
    }

    /// <summary>
    /// Returns a single object, the first of type T among the asset and its sub-assets, and opens
    /// only the item's own bundle, not its dependencies. An unconfigured path throws here, whereas
    /// Load returns null.
    /// </summary>
    public T? LoadAll<T>(string path) where T : EngineObject
    {
        var item = Config.GetAssetBundleData<T>(path)
            ?? throw new ArgumentException($"\"{path}\" is not configured for {typeof(T).Name} in {NResources.ASSET_CONFIG_PATH}: add it there.", nameof(path));
        var bundle = LoadAssetBundle(item.AssetBundlePath);
        if (bundle is null)
            return null;
        var names = bundle.GetAllAssetNames();
        // A lone asset is taken whatever its name. Otherwise the added dot ends the match at the
        // extension: "ui/icon" finds "assets/ui/icon.png" but not "assets/ui/icons.png".
        var name = names.Length == 1 ? names[0] : names.FirstOrDefault(n => n.Contains(path + ".", StringComparison.OrdinalIgnoreCase));
        if (name is null)
            return null;
        return bundle.LoadWithSubAssets(name, typeof(T)).OfType<T>().FirstOrDefault();
    }

    public void UnloadAsset(string assetName, bool isForceUnload)
    {
        var (item, depends) = Config.GetDependAssetsByName(assetName);
        if (item is null)
            return;
        foreach (var name in depends!.Append(item.AssetBundlePath))
        {
            if (!AssetbundleMap.TryGetValue(name, out var wrapper))
                continue;
            // Both branches cover the dependencies too, so a forced unload also reaches bundles
            // that other assets share.
            if (isForceUnload)
                wrapper.UnLoad();
            else
                wrapper.Unuse();
        }
    }

    public void UnloadAllAsset()
    {
        // Unloads the containers directly, whatever their use counts; queued groups stay in the
        // list.
        foreach (var wrapper in AssetbundleMap.Values)
            wrapper.AssetBundle.Unload(true);
        AssetbundleMap.Clear();
        Scenes.UnloadUnusedAssets();
    }

    public List<string> GetAssets(string floder, string? searchPattern)
    {
        // The slash keeps out folders that merely begin alike: "ui" matches "ui/a.png" and
        // "ui/sub/b.png" but not "uiold/c.png".
        var prefix = floder + "/";
        var found = new List<string>();
        foreach (var item in Config.AssetbundleItemList)
        {
            if (!item.LoadPath.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                continue;
            // The pattern is a plain prefix of the file name, not a wildcard: "ic" matches
            // "ui/icon.png".
            if (!string.IsNullOrEmpty(searchPattern)
                && !Path.GetFileName(item.LoadPath).StartsWith(searchPattern, StringComparison.OrdinalIgnoreCase))
                continue;
            found.Add(item.LoadPath);
        }
        return found;
    }

    public void WarmUpShaders()
    {
        var collection = Load<ShaderVariantCollection>(NResources.ALL_SHADER_VARAINT_RUNTIME_PATH);
        if (collection is not null && !collection.IsWarmedUp)
            collection.WarmUp();
    }

    public void AddAsyncTaskGroup(AsyncLoadTaskGroup taskGroup) => asyncTaskGroupList.Add(taskGroup);

    public string FindMultiAddressAsset(string name) => FullPath(name);

    /// <summary>The bundle file's full path through the search paths.</summary>
    internal static string FullPath(string name) => PathHelper.FullPathForFileName(name).FullPath;

    private AssetbundleConfigLoder Config => AssetConfigLoder
        ?? throw new InvalidOperationException("The second bundle manager has no configuration: call Init first.");

    // Runs the pending groups one at a time, in the order they were added.
    private IEnumerator RunQueue()
    {
        while (true)
        {
            // A new group starts only once the current one is complete, and at most one starts per
            // step.
            if ((curDoTask is null || curDoTask.IsComplete) && asyncTaskGroupList.Count > 0)
            {
                curDoTask = asyncTaskGroupList[0];
                // Removed before Do runs, so callbacks that add or cancel groups only touch those
                // still waiting.
                asyncTaskGroupList.RemoveAt(0);
                ConsoleLog.Info("【AssetbundleV2】开始执行异步加载：" + curDoTask.MainAssetName);
                curDoTask.Do();
            }
            // Reached on idle steps as well; without it the endless loop would never hand control
            // back.
            yield return null;
        }
    }
}
