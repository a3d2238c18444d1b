using System.Collections;
using Engine;

namespace Vek;

/// <summary>Owns the asset records: loads them by path, reads "Manifest.txt", and sweeps unused records every frame.</summary>
public sealed class Assets : Component, IFrameUpdate
{
    static Assets() => StaticResets.Register(ResetForTests);

    /// <summary>The file-name suffix of scene assets.</summary>
    public const string SceneSuffix = Scenes.FileSuffix;

    private const string ObjectName = "Assets";
    private const string AssetListBundle = Bundles.AssetListBundle;
    private const string AssetListName = "Manifest.txt";

    private static Assets? s_instance;

    public static Assets? instance => s_instance;

    public static Manifest manifest { get; private set; } = new();

    /// <summary>Asset paths the sweep never unloads.</summary>
    public static List<string> s_ignoreList { get; } = [];

    /// <summary>Every record, in creation order.</summary>
    public static List<Asset> assets { get; } = [];

    /// <summary>The scene-bound marker whose loss tells a scene change.</summary>
    public SceneObject? scenesRefGO { get; set; }

    public static string[] allAssetNames => manifest.allAssets;

    public static string[] allBundleNames => manifest.allBundles;

    public static bool Initialize()
    {
        CheckInstance();
        InitializeBundle();
        return true;
    }

    public static void InitializeAsync(Action? onComplete)
    {
        var owner = CheckInstance();
        string name = Utility.GetPlatformName();
        string path = ResolvePlatformManifest(name);
        owner.StartRoutine(Bundles.InitializeAsync(path, bundle =>
        {
            ReadAssetList(bundle);
            onComplete?.Invoke();
        }));
    }

    public static Asset Load<T>(string? path) where T : EngineObject => Load(path, typeof(T));

    public static Asset Load(string? path, Type type) => LoadInternal(path, type, false);

    public static Asset LoadAsync<T>(string? path) where T : EngineObject => LoadAsync(path, typeof(T));

    public static Asset LoadAsync(string? path, Type type) => LoadInternal(path, type, true);

    public static Asset LoadAll(string? path, Type type)
    {
        var record = Find(path);
        if (record is null)
        {
            record = new BundleAllAsset(path, type);
            assets.Add(record);
            record.OnLoadAll();
        }

        return Hand(record);
    }

    public static Asset LoadScene(string? path) => LoadSceneInternal(path, false);

    public static Asset LoadSceneAsync(string? path) => LoadSceneInternal(path, true);

    public static void Unload(Asset? asset) => asset?.Release();

    public static string GetBundleName(string? assetPath) => manifest.GetBundleName(assetPath);

    public static string GetAssetName(string? assetPath) => manifest.GetAssetName(assetPath);

    public static void Add2IgnoreList(string path)
    {
        var engineManifest = Bundles.manifest;
        if (engineManifest is null || path is null)
            return;
        // GetAllDependencies already walks the whole chain, each name once.
        foreach (string dependency in engineManifest.GetAllDependencies(path))
            AddIgnore(dependency);
        AddIgnore(path);
    }

    public static void RemoveFromIgnoreList(string path) => s_ignoreList.Remove(path);

    public static void RemoveAllIgnore() => s_ignoreList.Clear();

    public static bool IsIgnoreRes(string path) => s_ignoreList.Contains(path);

    /// <summary>Unloads every finished record nobody holds (ignored paths excepted), then the bundles nobody holds.</summary>
    public static void UnloadUnusedAssets()
    {
        for (int i = 0; i < assets.Count;)
        {
            var record = assets[i];
            if (record.Update() || record.references > 0 || (record.assetPath != null && s_ignoreList.Contains(record.assetPath)))
            {
                i++;
                continue;
            }

            ConsoleLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "卸载包 {0}", record.assetPath));
            record.Unload();
            assets.RemoveAt(i);
        }

        Bundles.Update();
    }

    void IFrameUpdate.OnFrame()
    {
        if (!scenesRefGO.IsAlive())
            scenesRefGO = ScenesRef.Instance.Owner;
        UnloadUnusedAssets();
    }

    protected override void OnStart() => Scenes.SceneUnloaded += OnSceneUnloaded;

    protected override void OnDestroyed()
    {
        Scenes.SceneUnloaded -= OnSceneUnloaded;
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    private void OnSceneUnloaded(Scene scene)
    {
        var release = SceneBoundRelease ?? ReleaseSceneBound;
        release(scenesRefGO);
        if (scenesRefGO.IsAlive())
            release(null);

        foreach (var record in assets)
        {
            if (!record.isDone || !IsSceneRecordOf(record.assetPath, scene.Name))
                continue;
            // A reference given back before this instance unloaded must not be given back twice: when the same scene
            // is loaded again the record is held once more, for the instance that is being loaded.
            if (record.sceneInstancesNotHeld > 0)
                record.sceneInstancesNotHeld--;
            else
                record.Release();
        }

        UnloadUnusedAssets();
        StartRoutine(UnloadUnusedObjectsNextFrame());
    }

    /// <summary>Gives back one loader reference of a finished scene record before its scene unloads (count − 1, not below 0).</summary>
    /// <remarks>Remembered for an open instance of the scene, so that instance's unload gives back nothing more.</remarks>
    internal static void ReleaseSceneAhead(Asset record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.references > 0 && record.sceneInstancesNotHeld < OpenInstances(record.assetPath))
            record.sceneInstancesNotHeld++;
        record.Release();
    }

    /// <summary>True when the path is a scene file of that scene name (the file name, not just the end of the path, must match).</summary>
    internal static bool IsSceneRecordOf(string? assetPath, string sceneName)
    {
        if (assetPath is null || string.IsNullOrEmpty(sceneName))
            return false;
        string file = sceneName + SceneSuffix;
        return assetPath.Length == file.Length
            ? string.Equals(assetPath, file, StringComparison.Ordinal)
            : assetPath.EndsWith("/" + file, StringComparison.Ordinal);
    }

    private static int OpenInstances(string? assetPath)
    {
        if (EngineHost.Current is null)
            return 0;
        int open = 0;
        for (int i = 0; i < Scenes.SceneCount; i++)
        {
            if (IsSceneRecordOf(assetPath, Scenes.GetSceneAt(i).Name))
                open++;
        }

        return open;
    }

    /// <summary>Replaces how the references tied to a scene object (none: entries whose object is gone) are given back after a scene unload.</summary>
    internal static Action<SceneObject?>? SceneBoundRelease { get; set; }

    private static void ReleaseSceneBound(SceneObject? go) => ReleaseAssetOnDestroy.Instance.ReleaseAssetsByRefGO(go);

    private static IEnumerator UnloadUnusedObjectsNextFrame()
    {
        yield return null;
        Scenes.UnloadUnusedAssets();
    }

    private static Assets CheckInstance()
    {
        if (s_instance.IsAlive())
            return s_instance!;
        var go = new SceneObject(ObjectName);
        KeepAcrossScenes(go);
        s_instance = go.AddComponent<Assets>();
        return s_instance;
    }

    private static void InitializeBundle()
    {
        Bundles.ClearCahe();
        string name = Utility.GetPlatformName();
        string path = ResolvePlatformManifest(name);
        if (!Bundles.Initialize(path))
            throw new FileNotFoundException("bundle manifest not exist.", path);
        var bundle = Bundles.Load(AssetListBundle);
        // A bundle record that failed to open is as missing as no record.
        if (bundle is null || bundle.error != null)
        {
            bundle?.Release();
            throw new FileNotFoundException("assets manifest not exist.", AssetListBundle);
        }

        ReadAssetList(bundle);
    }

    private static string ResolvePlatformManifest(string name)
    {
        string path = PathHelper.FullPathForFileName(name).FullPath;
        if (path.Length == 0)
            ConsoleLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not load {0}", name));
        ConsoleLog.Warning("#########InitBundle: " + path);
        return path;
    }

    private static void ReadAssetList(Bundle bundle)
    {
        var text = bundle.LoadAsset<TextAsset>(AssetListName);
        if (text is null)
            return;
        try
        {
            using var reader = new StringReader(text.Text);
            manifest.Load(reader);
        }
        finally
        {
            bundle.Release();
            DestroyNow(text);
        }
    }

    private static void AddIgnore(string path)
    {
        if (!s_ignoreList.Contains(path))
            s_ignoreList.Add(path);
    }

    private static Asset? Find(string? path)
    {
        foreach (var record in assets)
        {
            if (string.Equals(record.assetPath, path, StringComparison.Ordinal))
                return record;
        }

        return null;
    }

    private static Asset LoadInternal(string? path, Type type, bool asyncMode)
    {
        ArgumentNullException.ThrowIfNull(type);
        var record = Find(path);
        if (record is null)
        {
            record = asyncMode ? new BundleAssetAsync(path, type) : new BundleAsset(path, type);
            assets.Add(record);
            record.OnLoad();
        }

        return Hand(record);
    }

    private static Asset LoadSceneInternal(string? path, bool asyncMode)
    {
        var record = Find(path);
        if (record is null)
        {
            record = asyncMode ? new SceneAssetAsync(path, typeof(EngineObject)) : new SceneAsset(path, typeof(EngineObject));
            // An instance still open from an earlier, swept record is not this record's to give back.
            record.sceneInstancesNotHeld = OpenInstances(path);
            assets.Add(record);
            record.OnLoad();
        }

        return Hand(record);
    }

    private static Asset Hand(Asset record)
    {
        record.Retain();
        return record;
    }

    /// <summary>Drops every record, bundle, ignore entry and the asset list, so each test starts clean.</summary>
    internal static void ResetForTests()
    {
        if (s_instance.IsAlive())
            DestroyNow(s_instance!.Owner);
        assets.Clear();
        s_ignoreList.Clear();
        Bundles.ResetForTests();
        manifest = new Manifest();
        Manifest.ResetMaps();
        s_instance = null;
        SceneBoundRelease = null;
    }
}
