using System.Globalization;
using System.Text.Json;
using Engine;

namespace Vek;

/// <summary>Keeps the writable resource folder in step with the back end: fetches the remote "meta.json", diffs it
/// against the local one, downloads the changed files one by one, applies them one by one and moves the manifest
/// into place, reporting each stage on <see cref="CrossCtxEvtManager"/>.</summary>
/// <remarks>Main thread only; download, unzip and copier results arrive through the run loop.</remarks>
public sealed partial class UpdateCenter
{
    public const string CHECK_UPDATE_FINISH = "checkUpdateFinish";
    public const string META_DOWNLOAD_FINISH = "metaDownloadFinish";
    public const string DOWNLOAD_SINGLE_PROGRESS = "downloadSingleProgress";
    public const string KEEP_DOWNLOAD = "keepDownload";
    public const string START_UNZIP = "startUnzip";
    public const string KEEP_UNZIP = "keepUnzip";
    public const string UNZIP_SINGLE_PROGRESS = "unzipSingleProgress";
    public const string UNZIP_FINISH = "unzipFinish";

    /// <summary>Published with the last <see cref="Error"/> when one file could not be downloaded or applied after
    /// <see cref="MaxTries"/> tries; <see cref="Retry"/> starts that step again.</summary>
    public const string UPDATE_FILE_ERROR = "updateFileError";

    public const string CheckFailedText = "拉取meta.json失败";

    /// <summary>Tries per file before the update stops with <see cref="UPDATE_FILE_ERROR"/>.</summary>
    public const int MaxTries = 3;

    // Seconds to wait before the second and the third try.
    private static readonly float[] s_pauses = [1f, 2f];

    private static UpdateCenter? s_instance;

    private readonly ResRelease m_resRelease;
    private int m_nextDownloadIndex = -1;
    private int m_nextUnzipIndex;
    private string m_fullPathUpdateFolder = string.Empty;
    private int m_downloadFinishCnt;
    private int m_unzipFinishCnt;
    private UpdateCheckData m_ucd = new(string.Empty);
    private EnumUpdateStep m_curStep = EnumUpdateStep.kCheckStep;
    private UpdateContent? m_nextDownloadContent;
    private UpdateContent? m_nextUnzipContent;
    private string m_metaDownloadPath = string.Empty;
#pragma warning disable IDE1006 // Named as the rest of the update code knows it.
    private readonly Dictionary<string, UpdateContent> downloadDic = new(StringComparer.Ordinal);
#pragma warning restore IDE1006
    private long m_totalSize;

    // Failed tries of the file now being downloaded or applied, and the pause before its next try.
    private int m_failedTries;
    private readonly QoTimer.Handle m_retryHandle = new();

    static UpdateCenter() => StaticResets.Register(ForgetInstance);

    private UpdateCenter()
    {
        var holder = new SceneObject("resRelease");
        m_resRelease = holder.AddComponent<ResRelease>();
    }

    /// <summary>The one update center, made on first use with its release component on the object "resRelease".</summary>
    public static UpdateCenter Instance => s_instance ??= new UpdateCenter();

    /// <summary>Destroys the release component's object and forgets the instance.</summary>
    public static void DestroyInstance()
    {
        if (s_instance is not { } center)
            return;
        center.m_retryHandle.Cancel();
        if (center.m_resRelease.IsAlive())
            EngineObject.Destroy(center.m_resRelease.Owner);
        s_instance = null;
    }

    public EnumUpdateStep CurStep => m_curStep;

    public string FullPathUpdateFolder => m_fullPathUpdateFolder;

    public UpdateCheckData CheckData => m_ucd;

    /// <summary>Where the downloaded manifest lies once it has been fetched; empty before.</summary>
    public string MetaDownloadPath => m_metaDownloadPath;

    public void InitUpdateCheckData(string url)
    {
        SetState(EnumUpdateStep.kCheckStep);
        m_ucd = new UpdateCheckData(url);
    }

    public void SetState(EnumUpdateStep step) => m_curStep = step;

    public string GetBaseMetaPath() => m_ucd.GetMetaBasePath();

    /// <summary>Asks for the remote manifest; "checkUpdateFinish" tells whether it can be fetched.</summary>
    public void StartCheckUpdate()
    {
        var task = new HttpDataTask { OnTaskFinishCallback = OnCheckFinish };
        task.Start(new HttpRequest(m_ucd.GetUpdateUrl()));
    }

    // Shared by every update center: the answer's text is not used.
    private static void OnCheckFinish(HttpDataTask task, string? text, Error? error) =>
        CrossCtxEvtManager.PubEvt(CHECK_UPDATE_FINISH, error is null ? string.Empty : CheckFailedText);

    /// <summary>Downloads the remote manifest and builds the update list from its diff with the local one.</summary>
    public void DownloadMeta()
    {
        var target = PathHelper.DownloadPath + ResManifest.FileName;
        try
        {
            Directory.CreateDirectory(PathHelper.DownloadPath);
            if (File.Exists(target))
                File.Delete(target);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            PublishMetaFailure(new Error { Domain = ErrorDomain.Update, Code = -1, Description = "Cannot prepare " + target + ": " + ex.Message });
            return;
        }
        m_totalSize = 0;
        DownloadManager.Instance.StartDownLoad(m_ucd.GetUpdateUrl(), target, (_, error) => OnMetaDownloaded(target, error), null);
    }

    private void OnMetaDownloaded(string target, Error? error)
    {
        if (error is not null)
        {
            PublishMetaFailure(error);
            return;
        }
        List<MetaInfo.MetaDiff> diff;
        var contents = new List<UpdateContent>();
        try
        {
            diff = GetDiffList(target);
            foreach (var entry in diff)
            {
                var content = new UpdateContent();
                content.GetResult(entry);
                contents.Add(content);
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or FormatException or OverflowException)
        {
            // A manifest the update cannot trust changes nothing: no list, no download, no delete.
            PublishMetaFailure(new Error { Domain = ErrorDomain.Update, Code = -1, Description = "The update's manifest was refused: " + ex.Message });
            return;
        }
        m_metaDownloadPath = target;
        foreach (var content in contents)
        {
            m_totalSize += content.FileSize();
            Add2UpdateList(content);
        }
        var size = SizeText(m_totalSize);
        ConsoleLog.Warning("DownLoadFinishMeta: " + size);
        CrossCtxEvtManager.PubEvt(META_DOWNLOAD_FINISH, new UpdateDataEntity(size, null));
    }

    private static void PublishMetaFailure(Error error)
    {
        ConsoleLog.Warning("Error: " + error);
        CrossCtxEvtManager.PubEvt(META_DOWNLOAD_FINISH, new UpdateDataEntity(string.Empty, error));
    }

    /// <summary>The diff of the manifest at <paramref name="path"/> against the local one (or the packaged one when
    /// there is no local manifest).</summary>
    /// <exception cref="JsonException">Either manifest is not valid JSON.</exception>
    /// <exception cref="InvalidDataException">A key of either manifest is not a plain relative path, or a size is not a byte count.</exception>
    public List<MetaInfo.MetaDiff> GetDiffList(string path)
    {
        SetState(EnumUpdateStep.kGetDiff);
        var cloud = new ResManifest();
        cloud.Parse(path);
        var local = new ResManifest();
        local.Parse(ResManifest.LocalPath());
        CheckKeys(cloud, "remote", checkSizes: true);
        // A local size is never read: a deleted file counts as "0".
        CheckKeys(local, "local", checkSizes: false);
        return ResManifest.CloudDiffWithLocal(cloud.AllResMd5(), local.AllResMd5());
    }

    private static void CheckKeys(ResManifest manifest, string which, bool checkSizes)
    {
        foreach (var (key, header) in manifest.AllResMd5())
        {
            if (!ManifestKeys.IsSafe(key))
                throw new InvalidDataException($"the {which} manifest names the file \"{key}\": keys must be relative \"/\" paths without \".\" or \"..\" parts, \"\\\" or \":\".");
            if (checkSizes && !long.TryParse(header.size, NumberStyles.None, CultureInfo.InvariantCulture, out _))
                throw new InvalidDataException($"the {which} manifest gives \"{key}\" the size \"{header.size}\": sizes are decimal byte counts.");
        }
    }

    public void Add2UpdateList(UpdateContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        m_ucd.GetUpdateContentList().Add(content);
    }

    /// <summary>Whole megabytes, else whole kilobytes (integer division, two decimals shown), else the byte count:
    /// 3,500,000 gives "3.00M", 1,500 "1.00K", 1,023 "1023B" and 0 "0.00B".</summary>
    public static string SizeText(long total)
    {
        var text = (total / 1048576).ToString("0.00", CultureInfo.InvariantCulture) + "M";
        if (text == "0.00M")
            text = (total / 1024).ToString("0.00", CultureInfo.InvariantCulture) + "K";
        // Bytes show as a whole count; an empty update keeps "0.00B", the text the update page checks for.
        if (text == "0.00K")
            text = (total == 0 ? "0.00" : total.ToString(CultureInfo.InvariantCulture)) + "B";
        return text;
    }

    /// <summary>Repeats the current step with a fresh count of tries: the check, the download or the apply step.</summary>
    public void Retry()
    {
        m_retryHandle.Cancel();
        m_failedTries = 0;
        switch (m_curStep)
        {
            case EnumUpdateStep.kCheckStep:
                StartCheckUpdate();
                break;
            case EnumUpdateStep.kDownloadStep:
                StartNextDownload();
                break;
            case EnumUpdateStep.kUnzipStep:
                StartNextUnzip();
                break;
        }
    }

    // Counts a failed try of the current file: pauses, then tries it again, or stops the update with the error.
    private void TryAgainOrStop(Error error, Action again)
    {
        m_failedTries++;
        if (m_failedTries >= MaxTries)
        {
            ConsoleLog.Warning("Update stopped after " + m_failedTries.ToString(CultureInfo.InvariantCulture) + " tries: " + error);
            m_failedTries = 0;
            CrossCtxEvtManager.PubEvt(UPDATE_FILE_ERROR, error);
            return;
        }
        QoTimer.In(s_pauses[m_failedTries - 1], again, m_retryHandle);
    }

    /// <summary>Prepares the first-run release of the packaged files under <paramref name="oriPath"/>: only when there is
    /// no local manifest or the packaged one is newer, so an update's files are never replaced by older packaged ones.</summary>
    /// <exception cref="JsonException">A manifest is not valid JSON; nothing is deleted then.</exception>
    public ResRelease InitResManifest(string oriPath)
    {
        ArgumentNullException.ThrowIfNull(oriPath);
        var packaged = new ResManifest();
        packaged.Parse(oriPath + ResManifest.FileName);
        var localPath = PathHelper.DataPath + ResManifest.FileName;
        if (File.Exists(localPath))
        {
            var local = new ResManifest();
            local.Parse(localPath);
            ConsoleLog.Warning("AppCodeVersion: " + packaged.AppVersionCode.ToString(CultureInfo.InvariantCulture));
            ConsoleLog.Warning("AppWriteCodeVersion: " + local.AppVersionCode.ToString(CultureInfo.InvariantCulture));
            if (packaged.AppVersionCode <= local.AppVersionCode)
                return m_resRelease;
            if (m_fullPathUpdateFolder.Length > 0 && Directory.Exists(m_fullPathUpdateFolder))
                FileHelper.ClearDirectory(m_fullPathUpdateFolder);
            File.Delete(localPath);
        }
        m_resRelease.AddReleaseDic(packaged.AllResMd5());
        m_resRelease.InitFileReleasePath(oriPath);
        m_resRelease.InitFileMD5(oriPath + ResManifest.FileName);
        return m_resRelease;
    }

    private static void ForgetInstance() => s_instance = null;
}
