/*
 * Runs one queued load as a coroutine that Do starts. Each pass fills up to five slots from
 * taskList, hands finished bundles to the manager, then waits a frame. Once nothing is queued or
 * in flight, it loads the main asset from its bundle and passes it to the callback. Groups share
 * open requests through a static map, so a file already being read is joined, not opened twice.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace Vek;

/// <summary>One queued load: the dependency bundles, then the main bundle, read with at most five reads in flight.</summary>
public sealed class AsyncLoadTaskGroup
{
    public const int ASYNC_TASK_NUM = 5;

    /// <summary>Bundle file to its open request in flight, shared by every group of every manager.</summary>
    public static readonly Dictionary<string, ContainerOpenRequest> AB_LODING_LOCK_MAP = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Counts reads that ended, with or without a bundle; tasks skipped because their bundle was
    /// already open are not counted.
    /// </summary>
    private int m_counter;

    static AsyncLoadTaskGroup() => StaticResets.Register(() => AB_LODING_LOCK_MAP.Clear());

    public AsyncLoadTaskGroup(int id, string mainAssetName, AssetBundleItem item, AssetBundleMgrV2 loder, List<LoaderTaskData> tasks)
    {
        Id = id;
        MainAssetName = mainAssetName;
        AssetBundleItem = item;
        this.loder = loder;
        // The list is kept, not copied, and the routine empties it, so the total is taken here
        // while it is still full.
        taskList = tasks;
        totalTaskNum = tasks.Count;
    }

    public int Id { get; }

    public bool IsComplete { get; private set; }

    public Action<string, EngineObject?>? OnAllTaskCompleteCallback { get; set; }

    public int totalTaskNum { get; }

    public string MainAssetName { get; }

    public AssetBundleItem AssetBundleItem { get; }

    public AssetBundleMgrV2 loder { get; }

    public List<LoaderTaskData> taskList { get; }

    /// <summary>
    /// Read only in Do, before the routine starts.
    /// </summary>
    public bool isCancel { get; private set; }

    /// <summary>Reads finished so far.</summary>
    public int FinishedCount => m_counter;

    public void Do()
    {
        if (isCancel)
            return;
        IEnumeratorTool.StartRoutine(IE_LoadAssetbundles());
    }

    public void Cancel() => isCancel = true;

    public IEnumerator IE_LoadAssetbundles()
    {
        var inFlight = new List<(string Name, ContainerOpenRequest Request)>(ASYNC_TASK_NUM);
        while (true)
        {
            // Tested at the top of a pass, so the callback comes a frame after the last read ends,
            // and a group with no tasks completes on its first pass.
            if (inFlight.Count == 0 && taskList.Count == 0)
            {
                ConsoleLog.Info("【AsyncLoadTaskGroup】任务完成:" + MainAssetName);
                IsComplete = true;
                var main = loder.LoadFormAssetBundle(AssetBundleItem, MainAssetName, typeof(EngineObject));
                OnAllTaskCompleteCallback?.Invoke(MainAssetName, main);
                yield break;
            }
            while (taskList.Count > 0 && inFlight.Count < ASYNC_TASK_NUM)
            {
                var task = taskList[0];
                taskList.RemoveAt(0);
                // An open bundle takes no slot; the loop goes straight on to the next task.
                if (loder.AssetbundleMap.ContainsKey(task.AssetPath))
                    continue;
                if (!AB_LODING_LOCK_MAP.TryGetValue(task.AssetPath, out var request))
                {
                    request = AssetContainer.OpenAsync(AssetBundleMgrV2.FullPath(task.AssetPath));
                    AB_LODING_LOCK_MAP[task.AssetPath] = request;
                }
                inFlight.Add((task.AssetPath, request));
            }
            // Walks backwards so that RemoveAt does not shift entries still to be visited.
            for (var i = inFlight.Count - 1; i >= 0; i--)
            {
                var (name, request) = inFlight[i];
                if (!request.IsDone)
                    continue;
                // A failed read is logged and still leaves its slot, so the group goes on to
                // completion.
                if (request.Container is { } bundle)
                    loder.AddAssetBundle(name, bundle);
                else
                    ConsoleLog.Error("【LoadGroup】ab资源为空:" + name);
                inFlight.RemoveAt(i);
                AB_LODING_LOCK_MAP.Remove(name);
                m_counter++;
            }
            ConsoleLog.Info(string.Format(CultureInfo.InvariantCulture, "【AsyncLoadTaskGroup】剩余未完成任务:{0} - frame: {1}", inFlight.Count + taskList.Count, Clock.FrameCount));
            yield return null;
        }
    }
}
