namespace Engine;

/// <summary>Holds a data folder for one process: a lock file inside it, locked until this is disposed or the process ends.</summary>
/// <remarks>Two processes over one folder would overwrite each other's saves and interleave one log; the lock is released
/// by the system even when the process is killed, so a crash never leaves the folder held.</remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the folder.</summary>
    public const string FileName = ".instance-lock";

    private readonly FileStream m_file;

    private DataFolderLock(string folder, FileStream file)
    {
        Folder = folder;
        m_file = file;
    }

    /// <summary>The folder held.</summary>
    public string Folder { get; }

    /// <summary>Takes the folder (creating it); null, with the reason in <paramref name="refusal"/>, when another process holds it or it cannot be locked.</summary>
    public static DataFolderLock? TryTake(string folder, out string? refusal)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        var full = Path.GetFullPath(folder);
        var path = Path.Combine(full, FileName);
        try
        {
            Directory.CreateDirectory(full);
            // No sharing: on Linux this is an exclusive lock on the file, refused to every other opener.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
            file.Write(pid);
            file.Flush();
            refusal = null;
            return new DataFolderLock(full, file);
        }
        catch (IOException ex) when (File.Exists(path) && !Directory.Exists(path))
        {
            refusal = $"The data folder '{full}' is in use by another running copy of the game ({ex.Message}). "
                + "Only one copy can run over a data folder: close the other one, or give this one its own folder (XDG_DATA_HOME), then start again.";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            refusal = $"The data folder '{full}' cannot be locked for this game ({ex.Message}): make it writable, then start again.";
            return null;
        }
    }

    /// <summary>Releases the folder.</summary>
    public void Dispose() => m_file.Dispose();
}
