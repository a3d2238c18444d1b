/*
 * Answers file and folder queries from a zip through two sets of relative names, built on first
 * need. Each query takes the gate and goes through Index, which opens the archive, scans its
 * entries once and keeps the package and both sets until Dispose clears them. Index takes no lock
 * itself, so its callers must already hold the gate.
 */
namespace Engine;

// Packaged files inside a package zip, under an entry root such as "assets/". The archive stays open until reset;
// reads are serialised because the archive reads from one stream and copies may run on pool threads.
internal sealed class PackagedZipSource : IPackagedSource
{
    private readonly string? m_zipPath;
    private readonly string m_entryRoot;
    private readonly Lock m_gate = new();
    private ZipPackage? m_package;
    private HashSet<string>? m_files;
    private HashSet<string>? m_folders;
    private bool m_disposed;

    public PackagedZipSource(string? zipPath, string entryRoot)
    {
        m_zipPath = zipPath;
        m_entryRoot = entryRoot;
    }

    private string ZipPath => m_zipPath ?? AppPaths.PackageFilePath;

    public string Describe() => $"the package zip '{ZipPath}' under '{m_entryRoot}'";

    public bool FileExists(string relative)
    {
        lock (m_gate)
            return relative.Length > 0 && Index().Files.Contains(relative);
    }

    public bool FolderExists(string relative)
    {
        // The empty path names the root and answers true without opening the zip.
        lock (m_gate)
            return relative.Length == 0 || Index().Folders.Contains(relative);
    }

    public byte[] ReadAllBytes(string relative)
    {
        lock (m_gate)
        {
            var (files, _) = Index();
            if (!files.Contains(relative))
                throw new FileNotFoundException($"There is no packaged file '{relative}' in {Describe()}: check the name or the package.", relative);
            // The sets hold names with the entry root cut off, so it is put back to find the
            // entry.
            return m_package!.Find(m_entryRoot + relative)!.ReadAllBytes();
        }
    }

    public void Dispose()
    {
        lock (m_gate)
        {
            // Stops Index from opening the zip again once the package is gone; a read that arrives
            // later throws instead.
            m_disposed = true;
            m_package?.Dispose();
            m_package = null;
            m_files = null;
            m_folders = null;
        }
    }

    private (HashSet<string> Files, HashSet<string> Folders) Index()
    {
        // The package and both sets are assigned and cleared together under the gate, so a
        // non-null package means the sets are ready.
        if (m_package is not null)
            return (m_files!, m_folders!);
        if (m_disposed)
            throw new InvalidOperationException("The packaged-file source changed during this read: read the file again.");
        var path = ZipPath;
        if (!File.Exists(path))
            throw new FileNotFoundException($"The package zip '{path}' does not exist: build the package or point PackagedFiles.UseZip at it.", path);
        var package = ZipPackage.Open(path);
        var files = new HashSet<string>(StringComparer.Ordinal);
        var folders = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in package.Entries)
        {
            if (!entry.Name.StartsWith(m_entryRoot, StringComparison.Ordinal))
                continue;
            // Under "assets/", "assets/ui/a.png" becomes "ui/a.png" and the folder entry
            // "assets/ui/" becomes "ui"; the root's own entry becomes empty and is skipped.
            var relative = entry.Name[m_entryRoot.Length..].TrimEnd('/');
            if (relative.Length == 0)
                continue;
            // For "ui/icons/a.png" this adds the file, then the loop below adds "ui/icons" and
            // "ui".
            if (!entry.IsFolder)
                files.Add(relative);
            else
                folders.Add(relative);
            // Archives often omit folder entries: every parent of an entry counts as a folder.
            for (var slash = relative.LastIndexOf('/'); slash > 0; slash = relative.LastIndexOf('/', slash - 1))
                folders.Add(relative[..slash]);
        }
        m_package = package;
        m_files = files;
        m_folders = folders;
        return (files, folders);
    }
}
