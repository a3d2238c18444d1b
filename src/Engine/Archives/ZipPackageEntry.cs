using System.IO.Compression;

namespace Engine;

/// <summary>One entry of a <see cref="ZipPackage"/>: its place in the archive, name, kind, size and data.</summary>
public sealed class ZipPackageEntry
{
    private readonly ZipArchiveEntry m_entry;

    internal ZipPackageEntry(int index, ZipArchiveEntry entry)
    {
        m_entry = entry;
        Index = index;
        Name = entry.FullName.Replace('\\', '/');
        IsFolder = Name.EndsWith('/');
    }

    /// <summary>The entry's position in the archive, from 0.</summary>
    public int Index { get; }

    /// <summary>The full name as stored, with "/" separators; folders end with "/".</summary>
    public string Name { get; }

    /// <summary>The last part of the name ("" for a folder).</summary>
    public string FileName => IsFolder ? "" : Name[(Name.LastIndexOf('/') + 1)..];

    /// <summary>True for a folder entry.</summary>
    public bool IsFolder { get; }

    /// <summary>The uncompressed size in bytes.</summary>
    public long Size => m_entry.Length;

    /// <summary>The stored (compressed) size in bytes.</summary>
    public long CompressedSize => m_entry.CompressedLength;

    /// <summary>Opens the entry's uncompressed data; dispose it before opening another entry of the same archive.</summary>
    public Stream OpenRead() => m_entry.Open();

    /// <summary>The whole uncompressed data.</summary>
    /// <exception cref="InvalidDataException">The entry is larger than a byte array can hold, or its data is damaged.</exception>
    public byte[] ReadAllBytes()
    {
        if (Size > Array.MaxLength)
            throw new InvalidDataException($"Zip entry '{Name}' holds {Size} bytes, too many for one array: stream it with OpenRead instead.");
        var bytes = new byte[Size];
        using var stream = OpenRead();
        // A single read may return less than asked; fill the whole array.
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
