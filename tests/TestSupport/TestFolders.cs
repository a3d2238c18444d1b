namespace TestSupport;

/// <summary>Temporary folders for tests: made fresh, copied, built once per run, and deleted without failing a test.</summary>
public static class TestFolders
{
    /// <summary>A new empty folder under the system's temporary folder, with forward slashes.</summary>
    public static string Create(string prefix)
    {
        var folder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>A folder filled by <paramref name="build"/> and deleted when the test run ends: for a fixture built once per run.</summary>
    public static string BuiltForRun(string prefix, Action<string> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var folder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        build(folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(folder);
        return folder;
    }

    /// <summary>Copies every file of <paramref name="from"/> into <paramref name="to"/>, creating folders.</summary>
    public static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>A private copy of <paramref name="from"/> in a new temporary folder, with forward slashes.</summary>
    public static string CopyOf(string from, string prefix)
    {
        var target = Create(prefix);
        Copy(from, target);
        return target;
    }

    /// <summary>Deletes the folder and what it holds; one still in use is left for the system's temporary clean-up.</summary>
    public static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
