using System.Globalization;
using System.IO.Compression;

namespace Engine;

/// <summary>A zip archive opened for reading: its entries in archive order, and a safe extraction into a folder.</summary>
/// <remarks>
/// One thread at a time: the archive reads from a single stream. When two entries share a name, the later one wins, in
/// <see cref="Find"/> and in extraction alike (the earlier copy is <see cref="ZipPackageEntry.IsShadowed"/>).
/// </remarks>
public sealed class ZipPackage : IDisposable
{
    /// <summary>The default of <see cref="MaxExtractedBytes"/>: 512 MiB, far above any content update, far below what a zip bomb writes.</summary>
    public const long DefaultMaxExtractedBytes = 512L << 20;

    private static long s_maxExtractedBytes = DefaultMaxExtractedBytes;

    private readonly ZipArchive m_archive;
    private readonly ZipPackageEntry[] m_entries;
    private readonly Dictionary<string, ZipPackageEntry> m_byName = new(StringComparer.Ordinal);
    private long m_written;

    static ZipPackage() => StaticResets.Register(ResetSettings);

    private ZipPackage(ZipArchive archive, string? path, ZipCentralDirectory.Record[]? records)
    {
        m_archive = archive;
        SourcePath = path;
        var entries = archive.Entries;
        if (records is not null && records.Length != entries.Count)
            records = null;
        m_entries = new ZipPackageEntry[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = new ZipPackageEntry(i, entries[i], records?[i].Method ?? -1);
            m_entries[i] = entry;
            if (m_byName.TryGetValue(entry.Name, out var earlier))
                earlier.IsShadowed = true;
            m_byName[entry.Name] = entry;
        }
    }

    /// <summary>The most bytes one package writes while extracting (all entries of one <see cref="ExtractTo"/>, or all single-entry writes together); passing it fails the entry being written.</summary>
    public static long MaxExtractedBytes
    {
        get => s_maxExtractedBytes;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 0);
            s_maxExtractedBytes = value;
        }
    }

    /// <summary>The file the archive was opened from, or null for a stream.</summary>
    public string? SourcePath { get; }

    /// <summary>Every entry, in archive order (index = position).</summary>
    public IReadOnlyList<ZipPackageEntry> Entries => m_entries;

    /// <summary>The number of entries.</summary>
    public int Count => m_entries.Length;

    /// <summary>Bytes written by extraction so far (since the last <see cref="ExtractTo"/> began).</summary>
    public long ExtractedBytes => m_written;

    /// <summary>Opens a zip file for reading.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    /// <exception cref="InvalidDataException">The file is not a zip archive, or has bytes in front of it.</exception>
    public static ZipPackage Open(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no zip file at '{path}': check the path or download it first.", path);
        var stream = File.OpenRead(path);
        try
        {
            return OpenChecked(stream, leaveOpen: false, path);
        }
        catch (InvalidDataException ex)
        {
            stream.Dispose();
            throw new InvalidDataException($"'{path}' is not a readable zip archive ({ex.Message}).", ex);
        }
    }

    /// <summary>Opens a zip archive held in a readable, seekable stream.</summary>
    /// <exception cref="InvalidDataException">The stream does not hold a zip archive, or has bytes in front of it.</exception>
    public static ZipPackage Open(Stream stream, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(stream);
        try
        {
            return OpenChecked(stream, leaveOpen, null);
        }
        catch (InvalidDataException ex)
        {
            throw new InvalidDataException($"The stream does not hold a readable zip archive ({ex.Message}).", ex);
        }
    }

    private static ZipPackage OpenChecked(Stream stream, bool leaveOpen, string? path)
    {
        ZipCentralDirectory.Record[]? records = null;
        if (stream.CanSeek)
        {
            records = ZipCentralDirectory.TryRead(stream, out var prefix);
            // Offsets that miss by a prefix would read every entry from the wrong place.
            if (prefix > 0)
                throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"it has {prefix} bytes in front of the archive (a prefix such as a self-extractor's stub), which is not read; rebuild it as a plain zip"));
            stream.Position = 0;
        }
        return new ZipPackage(new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen), path, records);
    }

    /// <summary>The entry with exactly this name ("\" read as "/"), or null; of two with one name, the later.</summary>
    public ZipPackageEntry? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return m_byName.GetValueOrDefault(name.Replace('\\', '/'));
    }

    /// <summary>Where an entry would be written under the folder.</summary>
    /// <exception cref="ZipEntryPathException">The name is rooted, holds "..", or would land outside the folder, also through a symbolic link already there.</exception>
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
        if (!ContainedPath.StaysInside(root, full))
            throw new ZipEntryPathException(entryName, $"Zip entry '{entryName}' would be written outside '{folder}' through a symbolic link already in it: remove the link or extract elsewhere.");
        return full;
    }

    /// <summary>Extracts one entry under the folder (a folder entry creates its folder) and returns the written path.</summary>
    /// <remarks>A file is written to a temporary name beside its target, checked, and then moved over it, so a failed or damaged write never leaves a half file in place.</remarks>
    /// <exception cref="ZipEntryPathException">The entry's name is unsafe; nothing is written.</exception>
    /// <exception cref="InvalidDataException">The entry cannot be read or its data is damaged; nothing of it is kept.</exception>
    /// <exception cref="ZipSizeLimitException">The package would write more than <see cref="MaxExtractedBytes"/>.</exception>
    public string ExtractEntry(ZipPackageEntry entry, string folder)
    {
        ArgumentNullException.ThrowIfNull(entry);
        CheckOwn(entry);
        var target = TargetPath(folder, entry.Name);
        if (entry.IsFolder)
        {
            Directory.CreateDirectory(target);
            return target;
        }
        WriteEntry(entry, target);
        return target;
    }

    /// <summary>Writes a file entry to a target its caller has already checked, through a checked temporary file; counts toward <see cref="MaxExtractedBytes"/>.</summary>
    /// <exception cref="InvalidDataException">The entry cannot be read or its data is damaged; the target is untouched.</exception>
    /// <exception cref="ZipSizeLimitException">The package would write more than <see cref="MaxExtractedBytes"/>; the target is untouched.</exception>
    public void WriteEntry(ZipPackageEntry entry, string target)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentException.ThrowIfNullOrEmpty(target);
        CheckOwn(entry);
        // A short temporary name, so a target name near the file system's limit still has room for it.
        AtomicFile.Write(target, output => m_written += entry.CopyVerified(output, s_maxExtractedBytes - m_written),
            temporaryPath: AtomicFile.ShortTemporaryPathFor(target));
    }

    /// <summary>Extracts the entries (all, or those <paramref name="include"/> accepts) under the folder, in archive order; returns how many were handled.</summary>
    /// <remarks>
    /// Every name is checked before anything is written, so an unsafe archive leaves the folder untouched. An earlier
    /// copy of a repeated name is skipped (the later one is written). Progress is reported after each handled entry,
    /// on the calling thread. The bytes written start again from 0 and are bound by <see cref="MaxExtractedBytes"/>.
    /// </remarks>
    /// <exception cref="ZipEntryPathException">An entry's name is rooted, holds "..", or would land outside the folder.</exception>
    /// <exception cref="InvalidDataException">An entry cannot be read or is damaged; the entries before it stay written.</exception>
    /// <exception cref="ZipSizeLimitException">The archive would write more than <see cref="MaxExtractedBytes"/>.</exception>
    public int ExtractTo(string folder, IProgress<ZipExtractProgress>? progress = null, Func<ZipPackageEntry, bool>? include = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var chosen = Array.FindAll(m_entries, e => !e.IsShadowed && (include is null || include(e)));
        foreach (var entry in chosen)
            TargetPath(folder, entry.Name);
        Directory.CreateDirectory(folder);
        m_written = 0;
        for (var i = 0; i < chosen.Length; i++)
        {
            ExtractEntry(chosen[i], folder);
            progress?.Report(new ZipExtractProgress(i + 1, chosen.Length, chosen[i].Name));
        }
        return chosen.Length;
    }

    /// <summary>Closes the archive and its file.</summary>
    public void Dispose() => m_archive.Dispose();

    private void CheckOwn(ZipPackageEntry entry)
    {
        if (entry.Index >= m_entries.Length || !ReferenceEquals(m_entries[entry.Index], entry))
            throw new ArgumentException($"Zip entry '{entry.Name}' belongs to another archive.", nameof(entry));
    }

    private static void ResetSettings() => s_maxExtractedBytes = DefaultMaxExtractedBytes;

    private static string FullFolder(string folder) => Path.GetFullPath(folder);
}
