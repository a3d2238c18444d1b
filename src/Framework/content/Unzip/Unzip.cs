using Engine;

namespace Vek;

/// <summary>Extracts a downloaded zip archive into a folder on the thread pool, reporting progress and the finish on the main thread.</summary>
public partial class Unzip
{
    private ZipPackage? m_zipFile;
    private readonly string m_srcZipPath;
    private readonly string m_destPath;
    private Error? m_error;
    private int m_progress;
    private IEnumerator<ZipPackageEntry>? m_iterator;
    private HashSet<string>? m_ignoreFile;
    private readonly string m_persistentDataPath;
    private OnUnzipProgress? m_onUnzipProgress;
    private OnUnzipFinish? m_onUnzipFinish;
    // Whether the enumerator stands on an entry not yet extracted.
    private bool m_hasNext;

    public Unzip(string srcZipPath, string destPath)
    {
        ArgumentNullException.ThrowIfNull(srcZipPath);
        ArgumentNullException.ThrowIfNull(destPath);
        m_persistentDataPath = AppPaths.PersistentDataPath;
        m_srcZipPath = srcZipPath;
        if (destPath.Length > 0 && !destPath.EndsWith('/') && !destPath.EndsWith('\\'))
            destPath += "/";
        m_destPath = destPath;
    }

    public static Unzip Create(string srcZipPath, string destPath)
    {
        var unzip = new Unzip(srcZipPath, destPath);
        if (!string.IsNullOrEmpty(destPath) && !Directory.Exists(destPath))
            Directory.CreateDirectory(destPath);
        return unzip;
    }

    public Error? Error => m_error;

    public string SrcZipPath => m_srcZipPath;

    public string DestPath => m_destPath;

    public string PersistentDataPath => m_persistentDataPath;

    public OnUnzipProgress? OnUnzipProgressCallback { set => m_onUnzipProgress = value; }

    public OnUnzipFinish? OnUnzipFinishCallback { set => m_onUnzipFinish = value; }

    public void Start(string? ignoreFileName, OnUnzipFinish? finishCallback, OnUnzipProgress? progressCallback)
    {
        AddIgnoreEntry(ignoreFileName);
        m_onUnzipFinish = finishCallback;
        m_onUnzipProgress = progressCallback;
        Open();
        AsynUnzip();
    }

    /// <summary>Skips entries whose names begin with <paramref name="fileName"/>; an empty name is ignored, as it would skip everything.</summary>
    public void AddIgnoreEntry(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName))
            return;
        m_ignoreFile ??= new HashSet<string>(StringComparer.Ordinal);
        m_ignoreFile.Add(fileName.Replace('\\', '/'));
    }

    public bool Open()
    {
        try
        {
            m_zipFile = ZipPackage.Open(m_srcZipPath);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            RecordError(0, ex.Message);
            return false;
        }
    }

    public bool OpenWithStream(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            m_zipFile = ZipPackage.Open(stream);
            return true;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            RecordError(0, ex.Message);
            return false;
        }
    }

    public void AsynUnzip()
    {
        // Created here on the main thread: a worker cannot create the run loop.
        _ = Runloop.Instance;
        WorkerThreads.Queue(RunExtraction, ex =>
        {
            RecordError(0, ex.Message);
            Post(UnzipEvent.UnzipFinish, 0, 0, m_error);
        });
    }

    public void RecordError(int code, string message)
    {
        // The code is not stored: callers only read the text.
        _ = code;
        m_error = new Error { Description = message };
    }

    public int EntryCount() => m_zipFile?.Count ?? 0;

    public void BeginUnzip()
    {
        m_iterator = m_zipFile?.Entries.GetEnumerator();
        m_hasNext = m_iterator?.MoveNext() ?? false;
    }

    public bool HasNextEntry() => m_hasNext;

    public void UnzipNextEntry()
    {
        if (m_iterator is null || !m_hasNext)
            return;
        if (!m_iterator.Current.IsShadowed)
            ExtractEntry(m_iterator.Current);
        m_hasNext = m_iterator.MoveNext();
    }

    public bool UnzipEntry(string entryName)
    {
        var entry = m_zipFile?.Find(entryName);
        return entry is not null && ExtractEntry(entry);
    }

    public void EndUnzip() => BeginUnzip();

    public void Close()
    {
        m_iterator?.Dispose();
        m_iterator = null;
        m_hasNext = false;
        m_zipFile?.Dispose();
        m_zipFile = null;
    }

    public void UnZipSync()
    {
        BeginUnzip();
        if (HasNextEntry())
            UnzipNextEntry();
    }

    /// <summary>Main-thread side of an <see cref="UnzipEvent"/>.</summary>
    public void Operate(UnzipEvent unzipEvent)
    {
        ArgumentNullException.ThrowIfNull(unzipEvent);
        if (unzipEvent.EventType == UnzipEvent.UnzipProgress)
        {
            m_onUnzipProgress?.Invoke(this, unzipEvent.CurCount, unzipEvent.TotalCount);
        }
        else if (unzipEvent.EventType == UnzipEvent.UnzipFinish && m_onUnzipFinish is not null)
        {
            Close();
            m_onUnzipFinish(this, unzipEvent.Error);
        }
    }

    private void RunExtraction()
    {
        var archive = m_zipFile;
        if (archive is null)
        {
            Post(UnzipEvent.UnzipFinish, 0, 0, m_error);
            return;
        }
        var total = archive.Count;
        var n = 0;
        foreach (var entry in archive.Entries)
        {
            n++;
            var percent = (int)(((long)n * 100 + total - 1) / total);
            if (percent != m_progress)
            {
                m_progress = percent;
                Post(UnzipEvent.UnzipProgress, n, total, null);
            }
            // Of two entries with one name the later is written, as the package's lookup finds it.
            if (!IsIgnored(entry.Name) && !entry.IsShadowed)
                ExtractEntry(entry);
        }
        Post(UnzipEvent.UnzipFinish, n, total, m_error);
    }

    private bool IsIgnored(string name)
    {
        if (m_ignoreFile is null)
            return false;
        foreach (var prefix in m_ignoreFile)
        {
            if (name.StartsWith(prefix, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Extracts one entry; an unsafe name or a file failure is recorded and answers false.</summary>
    private bool ExtractEntry(ZipPackageEntry entry)
    {
        if (m_zipFile is null)
            return false;
        try
        {
            // Checked before anything is written: no entry may reach outside the destination.
            var target = ZipEntryTarget.Resolve(m_destPath, entry.Name);
            if (entry.IsFolder)
            {
                Directory.CreateDirectory(target);
                return true;
            }
            // Written to a temporary file, checked against its size and checksum, then moved over the old one: a
            // damaged entry leaves nothing behind, and the package's bound on bytes written holds across entries.
            m_zipFile.WriteEntry(entry, target);
            return true;
        }
#pragma warning disable CA1031 // A failed entry is recorded and the extraction goes on.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            RecordError(0, ex.Message);
            return false;
        }
    }

    private void Post(int eventType, int cur, int total, Error? error)
    {
        var item = Runloop.Create<UnzipEvent>();
        if (item is null)
            return;
        item.Unzip = this;
        item.EventType = eventType;
        item.CurCount = cur;
        item.TotalCount = total;
        item.Error = error;
        Runloop.Add(item);
    }
}
