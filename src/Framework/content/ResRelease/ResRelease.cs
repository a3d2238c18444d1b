/*
 * Copies the packaged files named in a table into the data folder and writes the manifest once
 * they have all arrived. The caller sets the table and manifest path through AddReleaseDic and
 * InitFileMD5, attaches the delegates, then calls StartRelease. That starts Extract, which
 * prepares the package reader and begins the copy; OnCopyFinish reports the result, writes the
 * manifest on success and starts Close to clean up. With nothing to release, StartRelease
 * publishes FinishReleaseEvent at once instead.
 */
using System.Collections;
using Engine;

namespace Vek;

/// <summary>First-run release: copies the packaged resource files into the data folder, then the packaged manifest after them.</summary>
public class ResRelease : Component
{
    public const string FinishReleaseEvent = "finishRelease";
    private const string c_initZip = "Init.zip";

    public delegate void ProgressDelegate(int cur, int max);

    public delegate void FinishDelegate();

    private Dictionary<string, MetaInfo.Header> m_releaseDic = new(StringComparer.Ordinal);
    private string m_md5Path = string.Empty;
    private string m_fileReleasePath = string.Empty;
    public ProgressDelegate? progressDelegate;
    public FinishDelegate? finishDelegate;
    private Unzip? m_unzip;

    /// <summary>The last release's failure (files that could not be copied, or the manifest copy), or none.</summary>
    public Error? LastError { get; private set; }

    public string FileReleasePath => m_fileReleasePath;

    public string Md5Path => m_md5Path;

    protected override void OnWake()
    {
        m_releaseDic = new Dictionary<string, MetaInfo.Header>(StringComparer.Ordinal);
    }

    public void AddReleaseDic(Dictionary<string, MetaInfo.Header> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        // The map is kept by reference and Close empties it, so hand over a dictionary that is not
        // needed afterwards.
        m_releaseDic = map;
    }

    public void InitFileReleasePath(string path) => m_fileReleasePath = path ?? string.Empty;

    public void InitFileMD5(string md5Path) => m_md5Path = md5Path ?? string.Empty;

    public void StartRelease()
    {
        var isAndroid = Platform.Current == RuntimePlatformKind.Android;
        // Outside Android the packaged Init.zip must exist for a release to run; on Android only
        // an empty table skips it.
        if (m_releaseDic.Count == 0 || (!isAndroid && !FileHelper.IsFileExist(PathHelper.AppContentPath + c_initZip)))
        {
            MainCtxEvtManager.PubEvt(FinishReleaseEvent);
            return;
        }
        StartRoutine(Extract(m_releaseDic));
    }

    /// <summary>Copies the packaged manifest to the data folder; nothing starts it in the release itself.</summary>
    public IEnumerator ReleaseFinish()
    {
        var target = PathHelper.DataPath + ResManifest.FileName;
        if (m_md5Path.Length == 0)
        {
            yield return new Engine.WaitSeconds(0.1f);
            yield break;
        }
        if (Platform.Current == RuntimePlatformKind.Android)
        {
            var read = PackagedFiles.Fetch(m_md5Path);
            if (read.Bytes is not null)
                WriteManifest(read.Bytes, target);
            else
                ConsoleLog.Error("ResRelease: cannot read " + m_md5Path + ": " + read.Error);
            yield return null;
            yield return WaitEndOfFrame.Instance;
            yield return new Engine.WaitSeconds(0.1f);
            yield break;
        }
        CopyManifest(m_md5Path, target);
        yield return WaitEndOfFrame.Instance;
        yield return new Engine.WaitSeconds(0.1f);
    }

    private IEnumerator Extract(Dictionary<string, MetaInfo.Header> releaseDic)
    {
        var dataPath = PathHelper.DataPath;
        var ready = Prepare(dataPath);
        yield return WaitEndOfFrame.Instance;
        if (!ready)
        {
            // Preparation failed and LastError holds the reason, so nothing is copied and only the
            // cleanup runs.
            StartRoutine(Close());
            yield break;
        }
        // ToList takes its own copy of the paths, so clearing the table in Close cannot disturb
        // the list being copied.
        ApkReader.Instance().AsynCopyFiles(releaseDic.Keys.ToList(), dataPath,
            (cur, max) => progressDelegate?.Invoke(cur, max),
            error => OnCopyFinish(error, dataPath));
    }

    /// <summary>
    /// Makes the data folder and sets up the shared reader. The listed exceptions become LastError
    /// and a false result, which Extract turns into cleanup without a copy.
    /// </summary>
    private bool Prepare(string dataPath)
    {
        try
        {
            if (!Directory.Exists(dataPath))
                Directory.CreateDirectory(dataPath);
            var reader = ApkReader.Instance();
            // The reader indexes its package once per process; a second release reuses it.
            if (!reader.IsSetUp)
                reader.Setup(AppPaths.PackagedContentPath, AppPaths.PackageFilePath, AppPaths.PersistentDataPath);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            LastError = new Error { Domain = ErrorDomain.Unzip, Code = -1, Description = ex.Message };
            ConsoleLog.Error("ResRelease: cannot open the installed package: " + ex.Message);
            return false;
        }
    }

    private void OnCopyFinish(Error? error, string dataPath)
    {
        // A null error also clears the failure left by an earlier release.
        LastError = error;
        // The delegate runs before the manifest is written: its handler sees the outcome of the
        // file copy in LastError, but not yet a failure of CopyManifest.
        finishDelegate?.Invoke();
        if (error is null)
        {
            var source = m_md5Path.Length > 0 ? m_md5Path : PathHelper.AppContentPath + ResManifest.FileName;
            // The manifest goes last because ResManifest.LocalPath prefers the one in the data
            // folder; written earlier, it would list files that a broken copy never delivered.
            CopyManifest(source, dataPath + ResManifest.FileName);
        }
        else
        {
            // Without the local manifest the next run releases again.
            ConsoleLog.Error("ResRelease: release incomplete, meta.json not written: " + error.Description);
        }
        StartRoutine(Close());
    }

    /// <summary>
    /// Ends a release whether it succeeded or not: empties the table, so another StartRelease needs
    /// a new AddReleaseDic, and removes an Init.zip left in the persistent folder.
    /// </summary>
    private IEnumerator Close()
    {
        if (m_unzip is not null)
        {
            m_unzip.Close();
            m_unzip = null;
        }
        m_releaseDic.Clear();
        var initZip = AppPaths.PersistentDataPath + "/" + c_initZip;
        if (File.Exists(initZip))
            File.Delete(initZip);
        yield return new Engine.WaitSeconds(0.2f);
    }

    /// <summary>
    /// Catches read and write failures alike and records them in LastError, replacing the null that
    /// a successful file copy left there.
    /// </summary>
    private void CopyManifest(string source, string target)
    {
        try
        {
            var bytes = FileHelper.IsAndroidStreamingAssets(source) ? PackagedFiles.ReadAllBytes(source) : File.ReadAllBytes(source);
            WriteManifest(bytes, target);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or PackagedPathException)
        {
            LastError = new Error { Domain = ErrorDomain.Unzip, Code = -1, Description = ex.Message };
            ConsoleLog.Error("ResRelease: cannot copy " + source + " to " + target + ": " + ex.Message);
        }
    }

    private static void WriteManifest(byte[] bytes, string target)
    {
        var parent = Path.GetDirectoryName(target);
        // The target folder may not exist yet, and WriteAllBytes does not create it;
        // CreateDirectory does nothing when it is already there.
        if (!string.IsNullOrEmpty(parent))
            Directory.CreateDirectory(parent);
        File.WriteAllBytes(target, bytes);
    }
}
