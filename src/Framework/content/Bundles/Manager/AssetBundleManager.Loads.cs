/*
 * Loads assets from bundles one at a time, as a whole set or across frames. Each load resolves its
 * path with GetResPath, gets a counted record from Assets, hangs an unload callback on it, and
 * enters it with AddAsset only once its content proves usable; otherwise the reference goes back
 * and a failure is logged. Asynchronous loads poll their record in a routine on the manager's
 * component.
 */
using System.Collections;
using Engine;

namespace Vek;

public sealed partial class AssetBundleManager
{
    /// <summary>
    /// On success the reference belongs to the caller, who must release the record or tie it to an
    /// object with AutoReleaseOnDestroy.
    /// </summary>
    public static Asset? LoadResource<T>(string rawPath, string realName) where T : EngineObject
    {
        string path = GetResPath(rawPath, realName);
        Asset asset = Assets.Load<T>(path);
        SetUnloadCallback(asset, rawPath, realName);
        if (asset.asset is not T found || !found.IsAlive())
        {
            // The caller gets nothing to release, so the reference taken for it goes back now.
            asset.Release();
            LogLoadFailure(realName, rawPath);
            return null;
        }

        AddAsset(rawPath, realName, asset);
        return asset;
    }

    public static T[]? LoadAllResource<T>(string rawPath, string realName, Component? bindSpriteObj) where T : EngineObject
    {
        string path = GetResPath(rawPath, realName);
        if (path.Length == 0)
        {
            LogLoadFailure(realName, rawPath);
            return null;
        }

        Asset asset = Assets.LoadAll(path, typeof(T));
        // Unlike the single load, which drops one name, this drops the bundle's whole entry, and
        // its textures too.
        asset.unloadCallback = () =>
        {
            if (s_loadedAssets.ContainsKey(rawPath) && asset.references == 0)
                s_loadedAssets.Remove(rawPath);
            s_loadedTexture.Remove(rawPath);
        };

        var result = ToArrayOf<T>(asset.assetsArray);
        if (result is null)
        {
            // Nothing was handed out, so nobody would give this reference back.
            asset.Release();
            LogLoadFailure(realName, rawPath);
            return null;
        }

        AddAsset(rawPath, realName, asset);
        if (bindSpriteObj.IsAlive())
        {
            // The caller receives only the array, not the record, so the reference is tied to the
            // binding object's owner here.
            AutoReleaseOnDestroy(bindSpriteObj!.Owner, asset);
            foreach (var obj in result)
                AddTexture(rawPath, obj.Name, obj);
        }

        return result;
    }

    public static void LoadResourceAsync<T>(string rawPath, string realName, Action<string, string>? callback) where T : EngineObject
    {
        string path = GetResPath(rawPath, realName);
        if (path.Length == 0)
            LogLoadFailure(realName, rawPath);
        Asset asset = Assets.LoadAsync<T>(path);
        SetUnloadCallback(asset, rawPath, realName);
        RoutineHost().StartRoutine(InstantiateSceneObjectAsync(rawPath, realName, asset, callback));
    }

    /// <summary>Loads the entries one after another; the map ends empty unless a load fails, which stops the chain.</summary>
    public static void LoadResourcesQAsync(Dictionary<string, string> needLoadDic, Action<string, string>? progressCallback)
    {
        ArgumentNullException.ThrowIfNull(needLoadDic);
        IEnumerator<KeyValuePair<string, string>> enumerator = needLoadDic.GetEnumerator();
        if (!enumerator.MoveNext())
            return;
        var current = enumerator.Current;
        LoadResourceAsync<EngineObject>(current.Key, current.Value, (bundle, name) =>
        {
            progressCallback?.Invoke(bundle, name);
            // Asked before the removal: with two entries the first callback sees true, removes its
            // key and restarts on the one left, and the second sees false and ends. The progress
            // callback must not add entries, because MoveNext would then throw.
            bool hasNext = enumerator.MoveNext();
            needLoadDic.Remove(current.Key);
            if (hasNext)
                LoadResourcesQAsync(needLoadDic, progressCallback);
        });
    }

    private static IEnumerator InstantiateSceneObjectAsync(string rawPath, string realName, Asset? asset, Action<string, string>? callback)
    {
        if (asset is null)
            yield break;
        while (!asset.isDone)
            yield return null;
        // The callback runs only on success, which is why a failed load ends a queue.
        if (asset.asset.IsAlive())
        {
            AddAsset(rawPath, realName, asset);
            callback?.Invoke(rawPath, realName);
        }
        else
        {
            asset.Release();
            LogLoadFailure(realName, rawPath);
        }
    }

    private static void SetUnloadCallback(Asset asset, string rawPath, string realName) =>
        asset.unloadCallback = () =>
        {
            // The count is read when the callback runs, not when it is set; the key is lowered
            // because names are stored in lower case.
            if (s_loadedAssets.TryGetValue(rawPath, out var inner) && asset.references == 0)
                inner.Remove(Lower(realName));
        };

    private static T[]? ToArrayOf<T>(EngineObject[]? objects) where T : EngineObject
    {
        if (objects is null)
            return null;
        if (objects is T[] typed)
            return typed;
        // All or nothing: three objects with one of another type give null, not an array of two.
        if (objects.Length == 0 || !objects.All(o => o is T))
            return null;
        return objects.Cast<T>().ToArray();
    }
}
