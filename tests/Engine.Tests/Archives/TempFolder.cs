/*
 * Gives archive tests a private folder with helpers to place files, build zips and list what is
 * there; disposing it removes the lot.
 */
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Archives;

// A fresh folder under the system's temporary folder, removed with everything in it.
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string relative, string? text = null)
    {
        var full = System.IO.Path.Combine(Path, relative);
        // Without a text this just works out the path and creates nothing, which Zip relies on:
        // opening an archive in Create mode fails if the file exists.
        if (text is not null)
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            System.IO.File.WriteAllText(full, text);
        }
        return full;
    }

    // Writes a zip whose entries are (name, text); a null text makes a folder entry.
    public string Zip(string name, params (string Name, string? Text)[] entries)
    {
        var path = File(name);
        using var archive = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var (entryName, text) in entries)
        {
            var entry = archive.CreateEntry(entryName);
            if (text is null)
                continue;
            // Closed at the end of each pass, since a zip being created allows one open entry at a
            // time.
            using var stream = entry.Open();
            stream.Write(Encoding.UTF8.GetBytes(text));
        }
        return path;
    }

    /// <summary>
    /// Forward slashes and ordinal order make the list the same on every platform; empty folders
    /// don't appear in it.
    /// </summary>
    public string[] AllFiles() => Directory.GetFiles(Path, "*", SearchOption.AllDirectories)
        .Select(f => System.IO.Path.GetRelativePath(Path, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        // A file still held open, or a folder already gone, must not fail the test that used it.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
