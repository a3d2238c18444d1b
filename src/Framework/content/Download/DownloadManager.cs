namespace Vek;

/// <summary>Starts downloads; its object also carries the run loop that brings their results to the main thread.</summary>
public sealed class DownloadManager : SingletonComponentAutoCreateNoDestroy<DownloadManager>
{
    protected override void Init()
    {
        if (Owner.GetComponent<Runloop>() is null)
            Owner.AddComponent<Runloop>();
        Owner.Name = "RunLoop";
    }

    public void StartDownLoad(string url, string localSavePath, HttpDownloadTask.OnTaskFinish? finishCallback, HttpDownloadTask.OnTaskProgress? progressCallback)
    {
        var request = new HttpRequest(url);
        var task = new HttpDownloadTask
        {
            SavePath = localSavePath,
            OnTaskFinishCallback = finishCallback,
            OnTaskProgressCallback = progressCallback,
        };
        task.Start(request);
    }
}
