/*
 * Serves packaged files straight from disk by joining a relative path to the root folder; nothing
 * is cached or held open between calls, so Dispose has nothing to release.
 */
namespace Engine;

// Packaged files in a folder; the root is read on each call so a default follows AppPaths.
internal sealed class PackagedFolderSource : IPackagedSource
{
    private readonly string? m_folder;

    public PackagedFolderSource(string? folder) => m_folder = folder;

    private string Root => m_folder ?? AppPaths.PackagedContentPath;

    public string Describe() => $"the folder '{Root}'";

    public bool FileExists(string relative) => relative.Length > 0 && File.Exists(Full(relative));

    public bool FolderExists(string relative) => Directory.Exists(Full(relative));

    public byte[] ReadAllBytes(string relative)
    {
        var full = Full(relative);
        // An empty path would resolve to the root folder, so it is refused here just as FileExists
        // answers false for it.
        if (relative.Length == 0 || !File.Exists(full))
            throw new FileNotFoundException($"There is no packaged file '{relative}' in {Describe()}: check the name or the packaged content.", full);
        return File.ReadAllBytes(full);
    }

    public void Dispose()
    {
    }

    /// <summary>
    /// With root "/data", "ui/a.png" gives "/data/ui/a.png"; an empty path gives "/data", which
    /// lets FolderExists test the root itself.
    /// </summary>
    private string Full(string relative) => relative.Length == 0 ? Root : Root + "/" + relative;
}
