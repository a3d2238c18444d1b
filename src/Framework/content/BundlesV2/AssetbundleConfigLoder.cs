using Engine;

namespace Vek;

/// <summary>Reads the asset configuration and its type list, and finds items and their dependency bundles by load path.</summary>
public sealed class AssetbundleConfigLoder
{
    public int TYPE_TEMPLATE = -1;
    public int TYPE_SPRITE_ATLAS = -1;

    public List<AssetBundleItem> AssetbundleItemList { get; private set; } = new();

    public Dictionary<string, LoadPathMap> assetTypeIdxMap { get; } = new(StringComparer.Ordinal);

    public AssetTypes? AssetTypes { get; private set; }

    public void Load(string? configPath, string? assetTypePath)
    {
        var typesFile = Resolve(assetTypePath);
        if (typesFile is not null)
        {
            AssetTypes = JsonData.FromJson<List<AssetTypes>>(File.ReadAllText(typesFile))?.FirstOrDefault() ?? new AssetTypes();
            foreach (var name in AssetTypes.AssetTypeList)
                assetTypeIdxMap.TryAdd(name, new LoadPathMap());
        }
        else
        {
            ConsoleLog.Error("配置文件不存在:" + assetTypePath);
        }

        var configFile = Resolve(configPath);
        if (configFile is not null)
        {
            AssetbundleItemList = JsonData.FromJson<List<AssetBundleItem>>(File.ReadAllText(configFile)) ?? new List<AssetBundleItem>();
            if (AssetTypes is not null)
            {
                foreach (var item in AssetbundleItemList)
                {
                    if (item.LoadPath.Length == 0 || item.AssetType < 0 || item.AssetType >= AssetTypes.AssetTypeList.Count)
                        continue;
                    assetTypeIdxMap[AssetTypes.AssetTypeList[item.AssetType]][item.LoadPath] = item.Id;
                }
            }
        }
        else
        {
            ConsoleLog.Error("配置文件不存在:" + configPath);
        }

        if (AssetTypes is null)
            return;
        TYPE_TEMPLATE = AssetTypes.AssetTypeList.IndexOf(TypeName(typeof(SceneObject)));
        TYPE_SPRITE_ATLAS = AssetTypes.AssetTypeList.IndexOf(TypeName(typeof(SpriteAtlas)));
        if (AssetbundleItemList.Count > 0)
            ConsoleLog.Info("【AssetbundleV2】资源加载初始化完成,资源数量:" + AssetbundleItemList.Count);
    }

    /// <summary>The item the type's map holds for the path; none for an empty or unknown path or type.</summary>
    public AssetBundleItem? GetAssetBundleData(Type type, string? path)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (string.IsNullOrEmpty(path) || !assetTypeIdxMap.TryGetValue(TypeName(type), out var map) || !map.TryGetValue(path, out var id))
            return null;
        return id >= 0 && id < AssetbundleItemList.Count ? AssetbundleItemList[id] : null;
    }

    public AssetBundleItem? GetAssetBundleData<T>(string? path) => GetAssetBundleData(typeof(T), path);

    /// <summary>The item (typed lookup first, then by name alone) and the bundle files of its dependencies, in order.</summary>
    public (AssetBundleItem? Item, List<string>? Depends) GetDependAssetsByName(Type type, string name)
    {
        var item = GetAssetBundleData(type, name);
        return item is null ? GetDependAssetsByName(name) : (item, Depends(item));
    }

    public (AssetBundleItem? Item, List<string>? Depends) GetDependAssetsByName(string name)
    {
        var item = AssetbundleItemList.FirstOrDefault(i => string.Equals(i.LoadPath, name, StringComparison.OrdinalIgnoreCase));
        if (item is null)
        {
            ConsoleLog.Error("【config】不存在资源:" + name);
            return (null, null);
        }
        return (item, Depends(item));
    }

    /// <summary>The engine's full type name, as the type list writes it.</summary>
    public static string TypeName(Type type) => type.FullName ?? type.Name;

    private List<string> Depends(AssetBundleItem item)
    {
        var list = new List<string>(item.DependAssetIds.Count);
        foreach (var id in item.DependAssetIds)
        {
            if (id >= 0 && id < AssetbundleItemList.Count)
                list.Add(AssetbundleItemList[id].AssetBundlePath);
        }
        return list;
    }

    // Names resolve through the search paths like bundle files: the process has no meaningful working folder.
    private static string? Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var path = PathHelper.FullPathForFileName(name).FullPath;
        return path.Length > 0 && File.Exists(path) ? path : null;
    }
}
