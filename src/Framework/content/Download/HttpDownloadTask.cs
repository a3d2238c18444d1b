using System.Net.Http;
using System.Text;
using Engine;

namespace Vek;

/// <summary>Downloads one file into target + ".download", resumable by range request from the partial file's trailer.</summary>
/// <remarks>A resume sends the first answer's validator (kept in target + ".download.validator") in If-Range, and the
/// whole exchange ends by <see cref="HttpUtil.TransferDeadline"/>.</remarks>
public sealed partial class HttpDownloadTask
{
    public delegate void OnTaskProgress(HttpDownloadTask task, int current, int total);

    public delegate void OnTaskFinish(HttpDownloadTask task, Error? error);

    public const int MaxRead = 8192;
    public const int FileTailLength = 20;
    public static readonly byte[] VerifyCode = "wurn"u8.ToArray();

    internal OnTaskProgress? m_onTaskProgress;
    internal OnTaskFinish? m_onTaskFinish;
    private HttpRequestMessage? m_webRequest;
    private HttpResponseMessage? m_response;
    private HttpBodyReader? m_stream;
    private readonly byte[] m_byteBuffer = new byte[MaxRead + FileTailLength];
    private Error? m_error;
    private string? m_filePath;
    private string? m_fileName;
    private string? m_midFileName;
    private string? m_midFilePath;
    private string? m_validatorPath;
    // The first answer's ETag (strong) or Last-Modified: a resume sends it in If-Range so a changed file is never spliced.
    private string? m_validator;
    private long m_askedFrom;
    private long m_totalBytes;
    private long m_writedBytes;
    private int m_curProcess = -1;
    private FileStream? m_midFile;
    private HttpRequest? m_rawRequest;

    // Guards "exactly one finish" per attempt: a worker failure after a posted finish must not post again.
    private int m_finishPosted;

    public string? SavePath
    {
        get => m_filePath;
        set => m_filePath = value;
    }

    public string? FileName => m_fileName;

    public OnTaskProgress? OnTaskProgressCallback
    {
        set => m_onTaskProgress = value;
    }

    public OnTaskFinish? OnTaskFinishCallback
    {
        set => m_onTaskFinish = value;
    }

    /// <summary>The partial file's path, target + ".download" (none before a start).</summary>
    public string? MidFilePath => m_midFilePath;

    /// <summary>Expected size of the whole resource.</summary>
    public long TotalBytes => m_totalBytes;

    /// <summary>Bytes of the resource written to the partial file so far.</summary>
    public long WritedBytes => m_writedBytes;

    public Error? LastError => m_error;

    public void SetError(Error? error) => m_error = error;

    public void Start(HttpRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // Worker threads can only reach a run loop the main thread created.
        if (EngineThread.IsMain)
            _ = Runloop.Instance;
        m_error = null;
        if (!InitNamesAndPaths())
        {
            SendFinishMsg();
            return;
        }
        m_rawRequest = request;
        try
        {
            ClearInterferenceFile();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RecordHttpError(-1, ex.Message);
            SendFinishMsg();
            return;
        }
        m_webRequest = HttpUtil.GenHttpWebRequest(request, out m_error);
        StartWithHttpURL(request.GetFinalURL());
    }

    /// <summary>Starts again on the request's current candidate URL; the argument is not used.</summary>
    public void Start(string url)
    {
        _ = url;
        var candidate = m_rawRequest?.CurCandidateURL();
        if (candidate is null)
        {
            RecordHttpError(-1, "No candidate URL to start on");
            SendFinishMsg();
            return;
        }
        m_webRequest = HttpUtil.GenCandidateHttpWebRequest(m_rawRequest!, out m_error);
        StartWithHttpURL(candidate);
    }

    public bool InitNamesAndPaths()
    {
        if (string.IsNullOrEmpty(m_filePath))
        {
            RecordHttpError(-1, "File path is empty");
            return false;
        }
        m_filePath = m_filePath.Replace('\\', '/');
        var slash = m_filePath.LastIndexOf('/');
        if (slash >= 0)
            m_fileName = m_filePath[(slash + 1)..];
        m_midFileName = m_fileName + ".download";
        m_midFilePath = m_filePath + ".download";
        m_validatorPath = m_midFilePath + ".validator";
        return true;
    }

    public void ClearInterferenceFile()
    {
        if (File.Exists(m_filePath))
        {
            File.SetAttributes(m_filePath, FileAttributes.Normal);
            File.Delete(m_filePath);
        }
        // A partial file without the validator of its first answer cannot be resumed safely: start over.
        m_validator = null;
        if (IsMidFile(m_midFilePath!))
            m_validator = ReadValidator();
        if (m_validator is null)
        {
            m_totalBytes = 0;
            m_writedBytes = 0;
            DeleteMidFile();
        }
    }

    /// <summary>The partial file's validator file: target + ".download.validator" (none before a start).</summary>
    public string? ValidatorPath => m_validatorPath;

    private string? ReadValidator()
    {
        if (m_validatorPath is null || !File.Exists(m_validatorPath))
            return null;
        var text = File.ReadAllText(m_validatorPath).Trim();
        return text.Length == 0 ? null : text;
    }

    private void SaveValidator()
    {
        if (m_validator is null)
        {
            DeleteValidator();
            return;
        }
        // Written whole or not at all, like the partial file's trailer.
        var text = Encoding.UTF8.GetBytes(m_validator);
        AtomicFile.Write(m_validatorPath!, stream => stream.Write(text));
    }

    private void DeleteValidator()
    {
        if (m_validatorPath is not null && File.Exists(m_validatorPath))
            File.Delete(m_validatorPath);
    }

    /// <summary>True when the file ends with a trailer consistent with its length; the task then takes its totals.</summary>
    public bool IsMidFile(string path)
    {
        m_totalBytes = 0;
        m_writedBytes = 0;
        if (!File.Exists(path))
            return false;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var length = file.Length;
        if (length < FileTailLength)
            return false;
        var trailer = new byte[FileTailLength];
        file.Seek(length - FileTailLength, SeekOrigin.Begin);
        file.ReadExactly(trailer);
        if (!HasVerifyCode(trailer))
            return false;
        var total = GetTotalBytes(trailer);
        var written = GetWritedBytes(trailer);
        if (written < 0 || written >= total || written != length - FileTailLength)
            return false;
        m_totalBytes = total;
        m_writedBytes = written;
        return true;
    }

    private void DeleteMidFile()
    {
        DeleteValidator();
        if (m_midFilePath is null || !File.Exists(m_midFilePath))
            return;
        File.SetAttributes(m_midFilePath, FileAttributes.Normal);
        File.Delete(m_midFilePath);
    }
}
