namespace Engine;

/// <summary>Writes a file whole or not at all: into a temporary file beside it, then moved over it in one rename.</summary>
/// <remarks>
/// Readers see the old file or the new one, never half of one. Every call writes a temporary file of its own, so two
/// writers never share one; a failed write deletes it and leaves the target as it was. The folder is created when missing.
/// </remarks>
public static class AtomicFile
{
    /// <summary>A fresh temporary path beside the target, "&lt;target&gt;.&lt;32 hex digits&gt;.tmp": unique per call, found again by "&lt;target&gt;.*.tmp".</summary>
    public static string TemporaryPathFor(string target)
    {
        ArgumentException.ThrowIfNullOrEmpty(target);
        return target + "." + Guid.NewGuid().ToString("N") + ".tmp";
    }

    /// <summary>A fresh temporary path in the target's folder, ".&lt;16 hex digits&gt;.part", for targets whose names leave no room for a suffix.</summary>
    public static string ShortTemporaryPathFor(string target)
    {
        ArgumentException.ThrowIfNullOrEmpty(target);
        string folder = Path.GetDirectoryName(Path.GetFullPath(target)) ?? "";
        return Path.Combine(folder, "." + Guid.NewGuid().ToString("N")[..16] + ".part");
    }

    /// <summary>Writes the target through a new temporary file (<see cref="TemporaryPathFor"/> unless one is given) and moves it over the target.</summary>
    /// <param name="target">The file to write.</param>
    /// <param name="write">Writes the content; the stream is closed after it returns.</param>
    /// <param name="flushToDisk">Forces the content to the disk before the rename, so a power loss cannot leave an empty file.</param>
    /// <param name="backupPath">When set and the target exists, the old target is kept there (<see cref="File.Replace(string, string, string)"/>).</param>
    /// <param name="temporaryPath">The temporary file to write; it must not exist yet.</param>
    /// <exception cref="IOException">The file could not be written or moved; the target is unchanged and the temporary file is gone (so for whatever the writer throws).</exception>
    public static void Write(string target, Action<Stream> write, bool flushToDisk = false, string? backupPath = null, string? temporaryPath = null)
    {
        ArgumentNullException.ThrowIfNull(write);
        WriteByPath(target, temporary =>
        {
            using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            write(stream);
            if (flushToDisk)
                stream.Flush(flushToDisk: true);
        }, backupPath, temporaryPath);
    }

    /// <summary>Like <see cref="Write"/>, for writers that open the file themselves: <paramref name="writeTemporary"/> gets the temporary path to create.</summary>
    /// <exception cref="IOException">The file could not be written or moved; the target is unchanged and the temporary file is gone (so for whatever the writer throws).</exception>
    public static void WriteByPath(string target, Action<string> writeTemporary, string? backupPath = null, string? temporaryPath = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(target);
        ArgumentNullException.ThrowIfNull(writeTemporary);
        string temporary = temporaryPath ?? TemporaryPathFor(target);
        if (File.Exists(temporary))
        {
            // Another writer's file: neither written into nor deleted.
            throw new IOException($"The temporary file '{temporary}' already exists; pass a fresh path ({nameof(TemporaryPathFor)} gives one).");
        }

        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(target));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            writeTemporary(temporary);
            if (backupPath is not null && File.Exists(target))
                File.Replace(temporary, target, backupPath);
            else
                File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The write's own error is the one to report; a stray temporary file is never read.
        }
    }
}
