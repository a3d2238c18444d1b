using Engine;

namespace Vek;

/// <summary>Reads the installed package as a zip archive and copies its "assets/" entries out to the writable folders.</summary>
public partial class ApkReader
{
    static ApkReader() => StaticResets.Register(ResetForTests);

    private const string c_assetsRoot = "assets/";
    private const int c_copyChunk = 81920;
    private const int c_directoryChunk = 8192;

    private static readonly Lock s_lock = new();
    private static ApkReader? s_instance;

    private string m_streamingAssetsPath = string.Empty;
    private string m_dataPath = string.Empty;
    private string m_persistentDataPath = string.Empty;
    private ZipPackage? m_zipFile;
    private readonly Dictionary<string, long> m_nameIndex = new(StringComparer.Ordinal);

    public static ApkReader Instance()
    {
        lock (s_lock)
            return s_instance ??= new ApkReader();
    }

    /// <summary>True once <see cref="Setup"/> has opened a package.</summary>
    public bool IsSetUp => m_zipFile is not null;

    public string StreamingAssetsPath => m_streamingAssetsPath;

    public string DataPath => m_dataPath;

    public string PersistentDataPath => m_persistentDataPath;

    /// <summary>Opens the package zip at <paramref name="dataPath"/> and indexes its "assets/" entries; a second call fails on the first name already indexed.</summary>
    public void Setup(string streamingAssetsPath, string dataPath, string persistentDataPath)
    {
        ArgumentNullException.ThrowIfNull(streamingAssetsPath);
        ArgumentException.ThrowIfNullOrEmpty(dataPath);
        ArgumentException.ThrowIfNullOrEmpty(persistentDataPath);
        m_streamingAssetsPath = streamingAssetsPath;
        m_dataPath = dataPath;
        m_persistentDataPath = persistentDataPath;
        var opened = ZipPackage.Open(dataPath);
        // The old handle would otherwise stay open for the rest of the process.
        m_zipFile?.Dispose();
        m_zipFile = opened;
        foreach (var entry in opened.Entries)
        {
            if (entry.Name.Contains(c_assetsRoot, StringComparison.Ordinal) && !m_nameIndex.TryAdd(entry.Name, entry.Index))
                throw new ArgumentException($"Package entry '{entry.Name}' is already indexed: call ApkReader.Setup once per process.", nameof(dataPath));
        }
    }

    public ZipPackageEntry? GetEntry(string pathOrName)
    {
        ArgumentNullException.ThrowIfNull(pathOrName);
        var name = c_assetsRoot + pathOrName;
        if (m_zipFile is null || !m_nameIndex.TryGetValue(name, out var index))
        {
            ConsoleLog.Warning("Can not find entry " + name);
            return null;
        }
        return m_zipFile.Entries[(int)index];
    }

    public Stream? GetInputStream(string pathOrName) => GetEntry(pathOrName)?.OpenRead();

    public byte[]? ReadAll(string pathOrName) => GetEntry(pathOrName)?.ReadAllBytes();

    /// <summary>Copies one packaged file to <paramref name="dest"/> (under the persistent folder); false when the entry is missing, a folder, or the target would leave the writable folders.</summary>
    public bool CopyFile(string srcName, string dest)
    {
        ArgumentNullException.ThrowIfNull(srcName);
        ArgumentNullException.ThrowIfNull(dest);
        var entry = GetEntry(srcName);
        if (entry is null || entry.IsFolder)
            return false;
        var target = CompleteDest(dest);
        if (target is null)
            return false;
        var parent = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(parent))
            Directory.CreateDirectory(parent);
        using (var source = entry.OpenRead())
        using (var output = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, c_copyChunk))
            source.CopyTo(output, c_copyChunk);
        return true;
    }

    /// <summary>Copies a packaged folder's entries under <paramref name="dest"/>, skipping folders that already exist.</summary>
    public bool CopyDirectory(string subPath, string dest)
    {
        ArgumentNullException.ThrowIfNull(dest);
        if (string.IsNullOrEmpty(subPath))
            return false;
        if (!subPath.EndsWith('/'))
            subPath += "/";
        var folder = GetEntry(subPath);
        if (folder is null || !folder.IsFolder || m_zipFile is null)
            return false;
        var root = CompleteDest(dest);
        if (root is null)
            return false;
        var prefix = c_assetsRoot + subPath;
        var entries = m_zipFile.Entries;
        for (var i = folder.Index; i < entries.Count && entries[i].Name.StartsWith(prefix, StringComparison.Ordinal); i++)
        {
            var entry = entries[i];
            // Names relative to the packaged-content root, as callers use them.
            var target = ZipEntryTarget.Resolve(root, entry.Name[c_assetsRoot.Length..]);
            if (Directory.Exists(target))
                continue;
            if (entry.IsFolder)
            {
                Directory.CreateDirectory(target);
                continue;
            }
            var parent = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(parent))
                Directory.CreateDirectory(parent);
            using var source = entry.OpenRead();
            using var output = new FileStream(target, FileMode.Create, FileAccess.Write, FileShare.None, c_directoryChunk);
            source.CopyTo(output, c_directoryChunk);
        }
        return true;
    }

    public void AsynCopyFiles(IEnumerable<string> files, string dataPath, OnCopyProgress? copyProgress, OnCopyFinish? copyFinish)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(dataPath);
        // Created here on the main thread: a worker cannot create the run loop.
        _ = Runloop.Instance;
        var task = new AysnCopyTask
        {
            dataPath = dataPath,
            copyProgress = copyProgress,
            copyFinish = copyFinish,
            files = files.ToList(),
        };
        WorkerThreads.Queue(task.Run, task.Fail);
    }

    /// <summary>The full target for a copy, or null (logged) when it would land outside the persistent or data folder.</summary>
    private string? CompleteDest(string dest)
    {
        var persistent = m_persistentDataPath.Length > 0 ? m_persistentDataPath : AppPaths.PersistentDataPath;
        if (IsUnder(dest, persistent) || IsUnder(dest, PathHelper.DataPath))
            return Path.GetFullPath(dest);
        var completed = persistent + "/" + dest;
        if (IsUnder(completed, persistent))
            return Path.GetFullPath(completed);
        ConsoleLog.Error("ApkReader: copy target '" + dest + "' is outside the persistent data folder; nothing is copied.");
        return null;
    }

    internal static bool IsUnder(string path, string root)
    {
        if (string.IsNullOrEmpty(path) || string.IsNullOrEmpty(root) || !Path.IsPathRooted(path))
            return false;
        try
        {
            var full = Path.GetFullPath(path);
            var rootFull = Path.GetFullPath(root).TrimEnd('/', '\\') + Path.DirectorySeparatorChar;
            var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
            return full.StartsWith(rootFull, comparison) && full.Length > rootFull.Length;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    internal static void ResetForTests()
    {
        lock (s_lock)
        {
            s_instance?.m_zipFile?.Dispose();
            s_instance = null;
        }
    }
}
