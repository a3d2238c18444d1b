/*
 * Opens scene bundles, enters their scenes, and clears the manager's tables between scenes or on a
 * reload of the build info. Loading a scene takes two steps: a counted record for the bundle path
 * first, then the engine's own load by scene name, tried only if Scenes.CanLoad agrees. The record
 * of a scene that loads is not released here; a later StartUnload gives it back.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Vek;

public sealed partial class AssetBundleManager
{
    /// <summary>
    /// Only requests the scene's record; entering the scene is left to the caller, who gets null
    /// when no path is known.
    /// </summary>
    public static Asset? LoadLevelAsync(string rawPath, string realName)
    {
        string path = GetResPath(rawPath, realName);
        if (path.Length == 0)
        {
            LogLoadFailure(realName, rawPath);
            return null;
        }
        return Assets.LoadSceneAsync(path);
    }

    public void LoadScene(string bundleName, string realName, bool isAdd)
    {
        // Must come before LoadLevel, or the sweep could give back the reference of the very scene
        // being opened.
        StartUnload(null, null, false);
        var record = LoadLevel(bundleName, realName);
        if (record is null)
            return;
        if (!Scenes.CanLoad(realName))
        {
            // The bundle did not open or does not hold the scene: nothing is loaded and the scene record goes back.
            record.Release();
            LogLoadFailure(realName, bundleName);
            return;
        }
        Scenes.Load(realName, isAdd ? LoadSceneMode.Additive : LoadSceneMode.Single);
    }

    public void LoadSceneAsync(string bundleName, string realName, bool isAdd, Action? callback) =>
        StartRoutine(ELoadSceneAsync(bundleName, realName, isAdd ? LoadSceneMode.Additive : LoadSceneMode.Single, callback));

    /// <summary>Drops the callers' scene references and empties the handed-out table; the next sweep does the unloading.</summary>
    public static void StartUnload(Action? isFinish, Action<int, int>? progress, bool force)
    {
        _ = force;
        // A copy is walked, so releases and progress callbacks may change the live collection.
        var records = Assets.assets.ToArray();
        int total = records.Length;
        int i = 0;
        foreach (var record in records)
        {
            if (record.isDone)
            {
                if (record.assetPath?.EndsWith(SceneFileSuffix, StringComparison.Ordinal) == true)
                {
                    Assets.ReleaseSceneAhead(record);
                }
                else if (record.references > 0)
                {
                    // Other records still in use are only logged; their references stay with their
                    // holders.
                    ConsoleLog.Info(string.Format(CultureInfo.InvariantCulture, "引用计数为{0},请确认是否是不需要清理的资源:{1}", record.references, record.assetPath));
                }
            }
            if (progress is not null)
            {
                // Unfinished records count too, so three records report 1, 2 and 3 of 3; with no
                // records only isFinish runs.
                i += 1;
                progress(i, total);
            }
        }

        s_loadedAssets.Clear();
        isFinish?.Invoke();
    }

    public static void ResetManifestAsset(Action? finish)
    {
        s_loadedTexture.Clear();
        s_loadedAssets.Clear();
        // GetResPath answers from this cache before it looks at the build info, so old paths would
        // outlive the reload.
        m_s_res_path_cache.Clear();
        foreach (var record in Assets.assets.ToArray())
        {
            if (record.isDone)
                record.Release();
        }
        RoutineHost().StartRoutine(ReInit(finish));
    }

    private static Asset? LoadLevel(string rawPath, string realName)
    {
        string path = GetResPath(rawPath, realName);
        if (path.Length == 0)
        {
            LogLoadFailure(realName, rawPath);
            return null;
        }
        return Assets.LoadScene(path);
    }

    private IEnumerator ELoadSceneAsync(string assetBundleName, string assetName, LoadSceneMode mode, Action? callback)
    {
        // An additive load keeps the current scenes, so their references are left alone here.
        if (mode == LoadSceneMode.Single)
            StartUnload(null, null, false);
        var request = LoadLevelAsync(assetBundleName, assetName);
        if (request is null)
        {
            callback?.Invoke();
            yield break;
        }
        while (!request.isDone)
            yield return null;

        if (Scenes.CanLoad(assetName))
        {
            var operation = Scenes.LoadAsync(assetName, mode);
            while (operation is not null && !operation.IsDone)
                yield return null;
        }
        else
        {
            request.Release();
            LogLoadFailure(assetName, assetBundleName);
        }
        // Runs after a failed load as well, so it signals the end of the attempt, not success.
        callback?.Invoke();
    }

    private static IEnumerator ReInit(Action? finish)
    {
        // Waits one frame after the releases before the build info and the asset system are set up
        // again.
        yield return null;
        bool result = Initialize();
        Log.TU(string.Format(CultureInfo.InvariantCulture, "重新载入AB相关文件: {0}", result));
        finish?.Invoke();
    }
}
