namespace Vek;

/// <summary>Folder creation one level at a time.</summary>
public static class IOUtils
{
    public static void CreatePath(string path, char separator = '/')
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new ArgumentException("The folder path is empty: pass the folder to create.", nameof(path));
        if (Directory.Exists(path))
            return;
        var parts = path.Split(separator);
        var prefix = parts[0];
        CreateIfMissing(prefix);
        for (var i = 1; i < parts.Length; i++)
        {
            if (parts[i].Length == 0)
                continue;
            prefix += "/" + parts[i];
            CreateIfMissing(prefix);
        }
    }

    // An empty first part is the root of an absolute path, which always exists.
    private static void CreateIfMissing(string folder)
    {
        if (folder.Length > 0 && !Directory.Exists(folder))
            Directory.CreateDirectory(folder);
    }
}
