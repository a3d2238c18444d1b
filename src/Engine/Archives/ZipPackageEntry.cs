using System.Globalization;
using System.IO.Compression;

namespace Engine;

/// <summary>One entry of a <see cref="ZipPackage"/>: its place in the archive, name, kind, size and data.</summary>
public sealed class ZipPackageEntry
{
    private readonly ZipArchiveEntry m_entry;

    internal ZipPackageEntry(int index, ZipArchiveEntry entry, int method)
    {
        m_entry = entry;
        Index = index;
        Name = entry.FullName.Replace('\\', '/');
        IsFolder = Name.EndsWith('/');
        Method = method;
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

    /// <summary>The stored CRC-32 of the uncompressed data.</summary>
    public uint Crc32 => m_entry.Crc32;

    /// <summary>The compression method as stored (0 stored, 8 deflate), or -1 when the directory could not be read for it.</summary>
    public int Method { get; }

    /// <summary>True when the entry is password-protected; its data cannot be read.</summary>
    public bool IsEncrypted => m_entry.IsEncrypted;

    /// <summary>True when a later entry has the same name: the later copy is the one found and extracted.</summary>
    public bool IsShadowed { get; internal set; }

    /// <summary>Opens the entry's uncompressed data; dispose it before opening another entry of the same archive.</summary>
    /// <remarks>The stream is not checked; <see cref="ReadAllBytes"/> and extraction check the size and checksum.</remarks>
    /// <exception cref="InvalidDataException">The entry is password-protected, uses a method that is not read, or its data is damaged.</exception>
    public Stream OpenRead()
    {
        if (IsEncrypted)
            throw new InvalidDataException($"Zip entry '{Name}' is password-protected, which is not supported: rebuild the archive without a password.");
        if (Method is not (-1 or 0 or 8 or 9))
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"Zip entry '{Name}' uses compression method {Method} ({MethodName(Method)}), which is not supported: rebuild the archive with deflate or no compression."));
        try
        {
            return m_entry.Open();
        }
        catch (InvalidDataException ex)
        {
            throw Damaged(ex.Message, ex);
        }
    }

    /// <summary>The whole uncompressed data, checked against the stored size and checksum.</summary>
    /// <exception cref="InvalidDataException">The entry is larger than a byte array can hold, cannot be read, or its data is damaged.</exception>
    public byte[] ReadAllBytes()
    {
        if (Size > Array.MaxLength)
            throw new InvalidDataException($"Zip entry '{Name}' holds {Size} bytes, too many for one array: stream it with OpenRead instead.");
        var bytes = new byte[Size];
        using var memory = new MemoryStream(bytes);
        CopyVerified(memory, long.MaxValue);
        return bytes;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    /// <summary>Copies the data into the output, failing past <paramref name="budget"/> bytes or when size or checksum do not match; returns the bytes copied.</summary>
    internal long CopyVerified(Stream output, long budget)
    {
        using var source = OpenRead();
        var buffer = new byte[81920];
        var crc = 0u;
        long written = 0;
        while (true)
        {
            int count;
            try
            {
                count = source.Read(buffer);
            }
            catch (InvalidDataException ex)
            {
                throw Damaged(ex.Message, ex);
            }
            if (count == 0)
                break;
            written += count;
            if (written > budget)
                throw new ZipSizeLimitException(Name, ZipPackage.MaxExtractedBytes);
            crc = Engine.Crc32.Append(crc, buffer.AsSpan(0, count));
            output.Write(buffer, 0, count);
        }
        if (written != Size)
            throw Damaged(string.Create(CultureInfo.InvariantCulture, $"it gave {written} bytes but declares {Size}"), null);
        if (crc != Crc32)
            throw Damaged(string.Create(CultureInfo.InvariantCulture, $"its data does not match its checksum (stored {Crc32:X8}, read {crc:X8}), so it is damaged or inflates past its declared size"), null);
        return written;
    }

    private InvalidDataException Damaged(string problem, Exception? inner) =>
        new($"Zip entry '{Name}' is damaged: {problem}. Nothing of it is kept; download or build the archive again.", inner);

    private static string MethodName(int method) => method switch
    {
        1 => "shrink",
        6 => "implode",
        12 => "BZip2",
        14 => "LZMA",
        93 => "Zstandard",
        95 => "XZ",
        98 => "PPMd",
        _ => "unknown",
    };
}
