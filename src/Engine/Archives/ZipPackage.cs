using System.IO.Compression;

namespace Engine;

/// <summary>A zip archive opened for reading: its entries in archive order, and a safe extraction into a folder.</summary>
/// <remarks>One thread at a time: the archive reads from a single stream.</remarks>
public sealed class ZipPackage : IDisposable
{
    private readonly ZipArchive m_archive;
    private readonly ZipPackageEntry[] m_entries;
    private readonly Dictionary<string, ZipPackageEntry> m_byName = new(StringComparer.Ordinal);

    private ZipPackage(ZipArchive archive, string? path)
    {
        m_archive = archive;
        SourcePath = path;
        var entries = archive.Entries;
        m_entries = new ZipPackageEntry[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = new ZipPackageEntry(i, entries[i]);
            m_entries[i] = entry;
            m_byName.TryAdd(entry.Name, entry);
        }
    }

    /// <summary>The file the archive was opened from, or null for a stream.</summary>
    public string? SourcePath { get; }

    /// <summary>Every entry, in archive order (index = position).</summary>
    public IReadOnlyList<ZipPackageEntry> Entries => m_entries;

    /// <summary>The number of entries.</summary>
    public int Count => m_entries.Length;

    /// <summary>Opens a zip file for reading.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="InvalidDataException">The file is not a zip archive.</exception>
    public static ZipPackage Open(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no zip file at '{path}': check the path or download it first.", path);
        var stream = File.OpenRead(path);
        try
        {
            return new ZipPackage(new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: false), path);
        }
        catch (InvalidDataException ex)
        {
            stream.Dispose();
            throw new InvalidDataException($"'{path}' is not a readable zip archive ({ex.Message}).", ex);
        }
    }

    /// <summary>Opens a zip archive held in a readable, seekable stream.</summary>
    /// <exception cref="InvalidDataException">The stream does not hold a zip archive.</exception>
    public static ZipPackage Open(Stream stream, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            return new ZipPackage(new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen), null);
        }
        catch (InvalidDataException ex)
        {
            throw new InvalidDataException($"The stream does not hold a readable zip archive ({ex.Message}).", ex);
        }
    }

    /// <summary>The entry with exactly this name ("\" read as "/"), or null.</summary>
    public ZipPackageEntry? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return m_byName.GetValueOrDefault(name.Replace('\\', '/'));
    }

    /// <summary>Where an entry would be written under the folder.</summary>
    /// <exception cref="ZipEntryPathException">The name is rooted, holds "..", or would land outside the folder.</exception>
    public static string TargetPath(string folder, string entryName)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(entryName);
        var root = FullFolder(folder);
        var name = entryName.Replace('\\', '/');
        if (name.Length == 0)
            throw new ZipEntryPathException(entryName, "A zip entry has an empty name: rebuild the archive without it.");
        if (name[0] == '/' || Path.IsPathRooted(name) || (name.Length >= 2 && name[1] == ':'))
            throw new ZipEntryPathException(entryName, $"Zip entry '{entryName}' has a rooted name: entries must be relative to the archive's root.");
        foreach (var part in name.Split('/'))
        {
            if (part == "..")
                throw new ZipEntryPathException(entryName, $"Zip entry '{entryName}' climbs out with '..': entries must stay inside the target folder.");
        }
        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(root, name));
        }
        catch (ArgumentException ex)
        {
            throw new ZipEntryPathException(entryName, $"Zip entry '{entryName}' is not a valid file name ({ex.Message}).");
        }
        var inside = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!full.StartsWith(inside, comparison) && !string.Equals(full.TrimEnd(Path.DirectorySeparatorChar), root.TrimEnd(Path.DirectorySeparatorChar), comparison))
            throw new ZipEntryPathException(entryName, $"Zip entry '{entryName}' would be written outside '{folder}': the archive is unsafe, do not extract it.");
        return full;
    }

    /// <summary>Extracts one entry under the folder (a folder entry creates its folder) and returns the written path.</summary>
    /// <remarks>A file is written to a temporary name beside its target and then moved over it, so a failed write never leaves a half file in place.</remarks>
    /// <exception cref="ZipEntryPathException">The entry's name is unsafe; nothing is written.</exception>
    public string ExtractEntry(ZipPackageEntry entry, string folder)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.Index >= m_entries.Length || !ReferenceEquals(m_entries[entry.Index], entry))
            throw new ArgumentException($"Zip entry '{entry.Name}' belongs to another archive.", nameof(entry));
        var target = TargetPath(folder, entry.Name);
        if (entry.IsFolder)
        {
            Directory.CreateDirectory(target);
            return target;
        }
        var parent = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(parent))
            Directory.CreateDirectory(parent);
        var temporary = $"{target}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var source = entry.OpenRead())
            using (var output = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 8192))
                source.CopyTo(output, 8192);
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        return target;
    }

    /// <summary>Extracts the entries (all, or those <paramref name="include"/> accepts) under the folder, in archive order; returns how many were handled.</summary>
    /// <remarks>
    /// Every name is checked before anything is written, so an unsafe archive leaves the folder untouched. Progress is
    /// reported after each handled entry, on the calling thread.
    /// </remarks>
    /// <exception cref="ZipEntryPathException">An entry's name is rooted, holds "..", or would land outside the folder.</exception>
    public int ExtractTo(string folder, IProgress<ZipExtractProgress>? progress = null, Func<ZipPackageEntry, bool>? include = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var chosen = include is null ? m_entries : Array.FindAll(m_entries, e => include(e));
        foreach (var entry in chosen)
            TargetPath(folder, entry.Name);
        Directory.CreateDirectory(folder);
        for (var i = 0; i < chosen.Length; i++)
        {
            ExtractEntry(chosen[i], folder);
            progress?.Report(new ZipExtractProgress(i + 1, chosen.Length, chosen[i].Name));
        }
        return chosen.Length;
    }

    /// <summary>Closes the archive and its file.</summary>
    public void Dispose() => m_archive.Dispose();

    private static string FullFolder(string folder) => Path.GetFullPath(folder);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
