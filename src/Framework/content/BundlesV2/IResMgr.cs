/*
 * Contract for loading and unloading assets: Load returns its result directly, while AsyncLoad
 * returns task ids and reports through callbacks.
 */
using Engine;

namespace Vek;

/// <summary>A resource manager that loads assets with the bundles they need, synchronously or in queued groups.</summary>
public interface IResMgr
{
    void Init(string? path);

    /// <summary>
    /// Keyed by bundle file; load groups look here before opening a file and skip it when the key
    /// exists.
    /// </summary>
    Dictionary<string, AssetBundleWapper> AssetbundleMap { get; }

    void UnloadAsset(string assetName, bool isForceUnload);

    void UnloadAllAsset();

    T? Load<T>(string path) where T : EngineObject;

    EngineObject? Load(Type type, string path);

    T? LoadAll<T>(string path) where T : EngineObject;

    int AsyncLoad<T>(string assetName, Action<T?>? callback) where T : EngineObject;

    List<int> AsyncLoad(List<string> assetNameList, Action<int, int>? onLoadProcess, Action<Dictionary<string, EngineObject?>>? onLoadEnd);

    void LoadCancel(int taskid);

    void LoadAllCancel();

    List<string> GetAssets(string floder, string? searchPattern);

    void WarmUpShaders();
}
