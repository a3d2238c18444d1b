using System.Globalization;

namespace ContentBuilder;

// Puts a build on disk without ever leaving a half-written content folder: everything is written to a sibling
// folder, then the old folder is moved aside, the new one moved in, and the old one deleted.
internal static class ContentFolder
{
    public static void Replace(string folder, ContentOutput output)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(output);
        var target = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        var parent = Path.GetDirectoryName(target) ?? throw new ArgumentException($"'{folder}' has no parent folder to write beside.", nameof(folder));
        Directory.CreateDirectory(parent);
        var suffix = Random.Shared.Next().ToString("x8", CultureInfo.InvariantCulture);
        var temp = target + ".tmp-" + suffix;
        var old = target + ".old-" + suffix;
        try
        {
            foreach (var (path, bytes) in output.Files)
            {
                var file = Path.Combine(temp, path.Replace('/', Path.DirectorySeparatorChar));
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                using var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Directory.CreateDirectory(temp); // an empty build is still a folder
            if (Directory.Exists(target))
                Directory.Move(target, old);
            Directory.Move(temp, target);
        }
        catch
        {
            if (!Directory.Exists(target) && Directory.Exists(old))
                Directory.Move(old, target);
            throw;
        }
        finally
        {
            if (Directory.Exists(temp))
                Directory.Delete(temp, recursive: true);
        }
        if (Directory.Exists(old))
            Directory.Delete(old, recursive: true);
        DeleteLeftovers(parent, Path.GetFileName(target));
    }

    // Folders of earlier runs that were killed half-way; recent ones may belong to a build still running.
    private static void DeleteLeftovers(string parent, string name)
    {
        foreach (var dir in Directory.EnumerateDirectories(parent, name + ".tmp-*").Concat(Directory.EnumerateDirectories(parent, name + ".old-*")))
        {
            if (DateTime.UtcNow - Directory.GetLastWriteTimeUtc(dir) < TimeSpan.FromHours(1))
                continue;
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Could not delete the leftover folder '{dir}': {ex.Message}");
            }
        }
    }
}
