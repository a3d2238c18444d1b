using System.Globalization;
using Engine;

namespace Vek;

// The apply step: archives are extracted, plain files moved, removed files deleted; then the manifest moves in.
public sealed partial class UpdateCenter
{
    private const float c_noProgress = 0f;

    public void StartNextUnzip()
    {
        PublishUnzipCount();
        SetState(EnumUpdateStep.kUnzipStep);
        var content = m_ucd.GetUpdateContentByIndex(m_nextUnzipIndex);
        if (content is null)
            return;
        m_nextUnzipContent = content;
        if (content.State() != -1 && content.IsZip())
        {
            Unzip unzip;
            try
            {
                unzip = Unzip.Create(content.FullFilePath(), PathHelper.DataPath + FileHelper.GetFilePath(content.Url()));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                ApplyFinish(new Error { Domain = ErrorDomain.Unzip, Code = -1, Description = ex.Message }, fromUnzip: true);
                return;
            }
            unzip.Start(ResManifest.FileName, UnzipFinish, null);
            return;
        }
        var coper = FileHelper.FileCoper.Create(content.FullFilePath(), PathHelper.DataPath + content.Url(), content.State());
        coper.Start(ResManifest.FileName, FileCoperFinish, null);
    }

    public void UnzipFinish(Unzip unzip, Error? error)
    {
        _ = unzip;
        ApplyFinish(error, fromUnzip: true);
    }

    public void FileCoperFinish(FileHelper.FileCoper coper, Error? error)
    {
        _ = coper;
        ApplyFinish(error, fromUnzip: false);
    }

    private void ApplyFinish(Error? error, bool fromUnzip)
    {
        if (fromUnzip)
            ConsoleLog.Warning("UnzipFinish");
        var last = m_ucd.IsLast(m_nextUnzipIndex);
        // Only a step that applied its file counts: a failed one leaves the bar where it was, as downloads do.
        if (error is null)
        {
            m_unzipFinishCnt++;
            m_failedTries = 0;
            m_nextUnzipIndex++;
        }
        var complete = last && error is null;
        PublishUnzipCount();
        var count = m_ucd.GetUpdateContentList().Count;
        var ratio = count == 0 ? c_noProgress : (float)m_unzipFinishCnt / count;
        if (fromUnzip)
            ConsoleLog.Warning(ratio.ToString(CultureInfo.InvariantCulture));
        CrossCtxEvtManager.PubEvt(UNZIP_SINGLE_PROGRESS, ratio);
        if (complete)
        {
            var moved = MoveMeta();
            ConsoleLog.Warning("最终" + moved);
            if (moved)
                ClearDownloads();
            CrossCtxEvtManager.PubNoArgEvt(UNZIP_FINISH);
            return;
        }
        if (error is not null)
        {
            TryAgainOrStop(error, StartNextUnzip);
            return;
        }
        StartNextUnzip();
    }

    /// <summary>Moves the downloaded manifest over the local one; false when it is missing or cannot be moved.</summary>
    public bool MoveMeta()
    {
        var target = PathHelper.DataPath + ResManifest.FileName;
        var exists = m_metaDownloadPath.Length > 0 && File.Exists(m_metaDownloadPath);
        ConsoleLog.Warning("exist:" + exists + " 移动meta: " + m_metaDownloadPath + " -> " + target);
        if (!exists)
            return false;
        try
        {
            return FileHelper.MoveFileSync(m_metaDownloadPath, target);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ConsoleLog.Warning("MoveMeta failed: " + ex.Message);
            return false;
        }
    }

    // Every file of this update is in place: nothing in the download folder may pass for a later update's file.
    private static void ClearDownloads()
    {
        try
        {
            FileHelper.ClearDirectory(PathHelper.DownloadPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ConsoleLog.Warning("Cannot clear " + PathHelper.DownloadPath + ": " + ex.Message);
        }
    }

    private void PublishUnzipCount() =>
        CrossCtxEvtManager.PubEvt(KEEP_UNZIP, string.Create(CultureInfo.InvariantCulture, $"{m_unzipFinishCnt}/{m_ucd.GetUpdateContentList().Count}"));
}
