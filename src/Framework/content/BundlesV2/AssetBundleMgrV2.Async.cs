/*
 * Turns asset names into load groups, queues them in asyncTaskGroupList and cancels those still
 * waiting there. Nothing loads in AsyncLoad itself: RunQueue later takes the groups in order. The
 * id it returns is the handle LoadCancel expects.
 */
using Engine;

namespace Vek;

// Queued loads and their cancellation.
public sealed partial class AssetBundleMgrV2
{
    public int AsyncLoad<T>(string assetName, Action<T?>? callback) where T : EngineObject
    {
        var (item, depends) = Config.GetDependAssetsByName(typeof(T), assetName);
        if (item is null)
        {
            ConsoleLog.Error("资源不存在:" + assetName);
            // Marks a name that is not configured; no group is queued and the callback is not
            // called.
            return -1;
        }
        var tasks = depends!.Select(d => new LoaderTaskData { AssetPath = d, LoadType = typeof(EngineObject) }).ToList();
        // Added last, after the dependencies, and flagged as the main asset of the group.
        tasks.Add(new LoaderTaskData { AssetPath = item.AssetBundlePath, LoadType = typeof(EngineObject), IsMainAsset = true });
        var group = new AsyncLoadTaskGroup(taskIDCounter++, assetName, item, this, tasks)
        {
            OnAllTaskCompleteCallback = (name, loaded) =>
            {
                ConsoleLog.Info("【AssetbundleV2】完成异步加载:" + name);
                callback?.Invoke(loaded as T);
            },
        };
        AddAsyncTaskGroup(group);
        return group.Id;
    }

    /// <summary>
    /// Repeated names load once: for a, b, a the progress calls are (1, 2) and (2, 2), and
    /// onLoadEnd follows the second. An empty list returns no ids and calls neither callback.
    /// </summary>
    public List<int> AsyncLoad(List<string> assetNameList, Action<int, int>? onLoadProcess, Action<Dictionary<string, EngineObject?>>? onLoadEnd)
    {
        ArgumentNullException.ThrowIfNull(assetNameList);
        var names = assetNameList.Distinct(StringComparer.Ordinal).ToList();
        var loaded = new Dictionary<string, EngineObject?>(StringComparer.Ordinal);
        var ids = new List<int>(names.Count);
        foreach (var name in names)
        {
            ids.Add(AsyncLoad<EngineObject>(name, obj =>
            {
                // Stored even when null, so an object that failed to load still counts towards the
                // end.
                loaded[name] = obj;
                onLoadProcess?.Invoke(loaded.Count, names.Count);
                if (loaded.Count == names.Count)
                    onLoadEnd?.Invoke(loaded);
            }));
        }
        return ids;
    }

    public void LoadCancel(int taskid)
    {
        // RunQueue removes a group from this list before starting it, so the id of a running or
        // finished group is not found and nothing happens.
        var index = asyncTaskGroupList.FindIndex(g => g.Id == taskid);
        if (index < 0)
            return;
        asyncTaskGroupList[index].Cancel();
        asyncTaskGroupList.RemoveAt(index);
    }

    public void LoadAllCancel()
    {
        foreach (var group in asyncTaskGroupList)
            group.Cancel();
        asyncTaskGroupList.Clear();
    }
}
