using System.Globalization;
using System.IO.Compression;

namespace Engine;

/// <summary>Builds a container file: collects assets, then writes the optional prefix, the archive and its index.</summary>
/// <remarks>It checks names the way the reader does, so whatever it writes opens.</remarks>
public sealed class AssetContainerWriter
{
    // A fixed entry time keeps the output byte-identical for identical input, so content hashes are stable.
    private static readonly DateTimeOffset EntryTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly List<(ContainerIndexEntry Entry, byte[] Bytes)> m_assets = new();
    private readonly ContainerIndex.ClashChecker m_clashes = new();

    /// <summary>Creates a writer for a container of that name.</summary>
    public AssetContainerWriter(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (ContainerNames.CheckContainerName(name) is { } problem)
            throw new ArgumentException(Capitalise(problem) + ".", nameof(name));
        Name = name;
    }

    /// <summary>The container's name.</summary>
    public string Name { get; }

    /// <summary>Number of assets added.</summary>
    public int Count => m_assets.Count;

    /// <summary>Adds an asset: its file name, full path, kind, declared type name and stored bytes (copied).</summary>
    public void Add(string name, string path, string kind, string typeName, byte[] bytes, IEnumerable<string>? dependencies = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(kind);
        ArgumentNullException.ThrowIfNull(typeName);
        ArgumentNullException.ThrowIfNull(bytes);
        var entryName = "a/" + m_assets.Count.ToString(CultureInfo.InvariantCulture);
        var entry = new ContainerIndexEntry(name, path, kind, typeName, entryName, dependencies?.ToArray() ?? []);
        if (ContainerNames.CheckAsset(name, path, kind, typeName, entryName) is { } problem)
            throw new ArgumentException(Capitalise(problem) + ".", nameof(name));
        if (m_clashes.Add(entry) is { } clash)
            throw new ArgumentException(Capitalise(clash) + ".", nameof(name));
        m_assets.Add((entry, (byte[])bytes.Clone()));
    }

    /// <summary>Writes the prefix and then the archive to a stream.</summary>
    public void WriteTo(Stream stream, ReadOnlySpan<byte> prefix = default)
    {
        ArgumentNullException.ThrowIfNull(stream);
        // The archive is built apart so its offsets start at 0 whatever the prefix is.
        using var archive = new MemoryStream();
        using (var zip = new ZipArchive(archive, ZipArchiveMode.Create, leaveOpen: true))
        {
            var index = new ContainerIndex(Name, m_assets.Select(a => a.Entry).ToArray());
            AddEntry(zip, ContainerNames.IndexEntry, index.ToUtf8Json());
            foreach (var (entry, bytes) in m_assets)
                AddEntry(zip, entry.Entry, bytes);
        }
        stream.Write(prefix);
        archive.Position = 0;
        archive.CopyTo(stream);
    }

    /// <summary>Writes the container to a file through a temporary file in the same folder, so readers never see half a file.</summary>
    public void WriteFile(string path, ReadOnlySpan<byte> prefix = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // The span cannot be captured by the writing lambda.
        var head = prefix.ToArray();
        AtomicFile.Write(System.IO.Path.GetFullPath(path), file => WriteTo(file, head), flushToDisk: true);
    }

    private static void AddEntry(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = EntryTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }

    private static string Capitalise(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
