using System.Globalization;
using Engine;

namespace Vek;

// The download step: one file after the other, in list order, into the download folder.
public sealed partial class UpdateCenter
{
    public void StartNextDownload()
    {
        PublishDownloadCount();
        SetState(EnumUpdateStep.kDownloadStep);
        m_nextDownloadIndex++;
        var content = m_ucd.GetUpdateContentByIndex(m_nextDownloadIndex);
        if (content is null)
            return;
        m_nextDownloadContent = content;
        content.FileName();
        if (content.State() == -1)
        {
            content.SetFullFilePath(string.Empty);
            DownloadFinish(null, string.Empty, null);
            return;
        }
        var target = PathHelper.DownloadPath + content.Url();
        content.SetDownloadDir(PathHelper.DownloadPath);
        content.SetFullFilePath(target);
        Error? error = null;
        var kept = false;
        try
        {
            Directory.CreateDirectory(PathHelper.DownloadPath + content.Dir());
            // A file left by an earlier run counts only when it has the size this manifest gives; anything else
            // may be a stale copy of an older update.
            if (File.Exists(target))
            {
                if (new FileInfo(target).Length == content.FileSize())
                    kept = true;
                else
                    File.Delete(target);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = new Error { Domain = ErrorDomain.Update, Code = -1, Description = "Cannot prepare " + target + ": " + ex.Message };
        }
        if (error is not null)
        {
            DownloadFinish(null, target, error);
            return;
        }
        if (kept)
        {
            DownloadFinish(null, target, null);
            CrossCtxEvtManager.PubEvt(KEEP_DOWNLOAD, 1);
            return;
        }
        downloadDic[target] = content;
        DownloadManager.Instance.StartDownLoad(m_ucd.GetMetaBasePath() + content.Url(), target,
            (task, taskError) => DownloadFinish(null, task.SavePath ?? target, taskError ?? CheckLength(task.SavePath ?? target, content)),
            OnDownloadProgress);
    }

    private void OnDownloadProgress(HttpDownloadTask task, int current, int total)
    {
        if (m_nextDownloadContent is not { } content || total <= 0)
            return;
        var progress = MathF.Round((float)current / total, 2, MidpointRounding.ToEven);
        content.SetProgress(progress);
        CrossCtxEvtManager.PubEvt(KEEP_DOWNLOAD, progress);
    }

    // A body of another length than the manifest's size is not this update's file: it is never applied.
    private static Error? CheckLength(string path, UpdateContent content)
    {
        try
        {
            var length = new FileInfo(path).Length;
            if (length == content.FileSize())
                return null;
            File.Delete(path);
            return new Error
            {
                Domain = ErrorDomain.Update,
                Code = -1,
                Description = string.Create(CultureInfo.InvariantCulture, $"{content.Url()} arrived with {length} bytes; the manifest gives {content.FileSize()}"),
            };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new Error { Domain = ErrorDomain.Update, Code = -1, Description = "Cannot check " + path + ": " + ex.Message };
        }
    }

    /// <summary>One download step ended: counts it, then goes on with the next file, the apply step, or another try.</summary>
    public void DownloadFinish(HttpDownloadTask? content, string filePath, Error? error)
    {
        _ = content;
        var last = m_ucd.IsLast(m_nextDownloadIndex);
        var done = false;
        if (error is not null)
        {
            // The same entry comes again on the next try.
            m_nextDownloadIndex--;
        }
        else
        {
            m_failedTries = 0;
            m_downloadFinishCnt++;
            done = last && m_ucd.GetUpdateContentList().Count == m_downloadFinishCnt;
        }
        if (!string.IsNullOrEmpty(filePath) && downloadDic.TryGetValue(filePath, out var entry))
            m_nextDownloadContent = entry;
        PublishDownloadCount();
        if (error is not null)
        {
            TryAgainOrStop(error, StartNextDownload);
            return;
        }
        if (done)
        {
            CrossCtxEvtManager.PubNoArgEvt(START_UNZIP);
            StartNextUnzip();
            return;
        }
        StartNextDownload();
    }

    private void PublishDownloadCount() =>
        CrossCtxEvtManager.PubEvt(DOWNLOAD_SINGLE_PROGRESS, string.Create(CultureInfo.InvariantCulture, $"{m_downloadFinishCnt}/{m_ucd.GetUpdateContentList().Count}"));
}
