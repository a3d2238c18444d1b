namespace Vek;

/// <summary>Carries a task's finish, and a download's progress, to the main thread.</summary>
public class HttpRunLoopParam : RunloopObserver
{
    public const int HttpTaskFinish = 1;
    public const int HttpTaskProgress = 2;

    public long m_curBytes;
    public long m_totalBytes;
    public HttpDownloadTask? m_downloadTask;
    public HttpDataTask? m_dataTask;
    public int m_msgType;

    public static void SendDataTaskFinishMsg(HttpDataTask dataTask)
    {
        ArgumentNullException.ThrowIfNull(dataTask);
        Post(null, dataTask, HttpTaskFinish, 0, 0);
    }

    public static void SendFinishMsg(HttpDownloadTask downloadTask)
    {
        ArgumentNullException.ThrowIfNull(downloadTask);
        Post(downloadTask, null, HttpTaskFinish, 0, 0);
    }

    public static void SendProgressMsg(HttpDownloadTask downloadTask, long curBytes, long totalBytes)
    {
        ArgumentNullException.ThrowIfNull(downloadTask);
        Post(downloadTask, null, HttpTaskProgress, curBytes, totalBytes);
    }

    private static void Post(HttpDownloadTask? download, HttpDataTask? data, int type, long cur, long total)
    {
        // A run loop that has shut down drops late results.
        var item = Runloop.Create<HttpRunLoopParam>();
        if (item is null)
            return;
        item.m_downloadTask = download;
        item.m_dataTask = data;
        item.m_msgType = type;
        item.m_curBytes = cur;
        item.m_totalBytes = total;
        Runloop.Add(item);
    }

    public override void Operate()
    {
        if (m_downloadTask is { } download)
        {
            if (m_msgType == HttpTaskFinish)
                download.OnDownloadTaskFinish();
            else if (m_msgType == HttpTaskProgress)
                download.OnDowloadTaskProgress((int)m_curBytes, (int)m_totalBytes);
        }
        else if (m_dataTask is { } data && m_msgType == HttpTaskFinish)
        {
            data.OnTaskFinish();
        }
    }

    public override void Reset()
    {
        m_msgType = 0;
        m_curBytes = 0;
        m_totalBytes = 0;
        m_downloadTask = null;
        m_dataTask = null;
    }
}
