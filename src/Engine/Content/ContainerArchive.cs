using System.IO.Compression;

namespace Engine;

// The open file and its zip directory. Entries are read into memory by name, checked against their checksum,
// and never extracted to disk.
internal sealed class ContainerArchive : IDisposable
{
    private readonly ZipArchive m_zip;

    private ContainerArchive(string filePath, ZipArchive zip)
    {
        FilePath = filePath;
        m_zip = zip;
    }

    public string FilePath { get; }

    public static ContainerArchive Open(string filePath, long offset, bool checkBundlePrefix = false)
    {
        FileStream file;
        try
        {
            file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new AssetContainerException($"Asset container '{filePath}' could not be opened: {ex.Message} Check the path and the file's permissions.", ex);
        }
        try
        {
            // Bundle files carry the game's own prefix: check it before reading the archive behind it.
            if (checkBundlePrefix)
            {
                BundlePrefix.Check(file);
                file.Position = 0;
            }
            if (offset >= file.Length)
                throw new AssetContainerException(
                    $"Asset container '{filePath}': offset {offset} is at or past the end of the file ({file.Length} bytes); pass the size of the file's prefix (0 for none).");
            var window = new OffsetStream(file, offset);
            try
            {
                var zip = new ZipArchive(window, ZipArchiveMode.Read, leaveOpen: false);
                try
                {
                    // The directory is read lazily; reading it here makes a damaged one fail the open.
                    _ = zip.Entries.Count;
                }
                catch
                {
                    zip.Dispose();
                    throw;
                }
                return new ContainerArchive(filePath, zip);
            }
            catch (Exception ex) when (ex is InvalidDataException or NotSupportedException or IOException)
            {
                throw new AssetContainerException(
                    $"Asset container '{filePath}' holds no readable archive at offset {offset} ({ex.Message}): the file is truncated or corrupt, or the offset is not the size of its prefix.", ex);
            }
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public bool Contains(string entryName) => m_zip.GetEntry(entryName) is not null;

    // forWhat names the asset in messages ("asset 'x.png'" or "the index").
    public byte[] Read(string entryName, string forWhat)
    {
        var entry = m_zip.GetEntry(entryName)
            ?? throw new AssetContainerException($"Asset container '{FilePath}': {forWhat} is stored in entry '{entryName}', which the archive lacks; rebuild the container.");
        try
        {
            if (entry.Length > Array.MaxLength)
                throw new InvalidDataException($"the entry claims {entry.Length} bytes, more than one asset may hold");
            var bytes = new byte[entry.Length];
            using (var stream = entry.Open())
            {
                stream.ReadExactly(bytes);
                // Reading one byte more catches data longer than the directory claims.
                if (stream.ReadByte() != -1)
                    throw new InvalidDataException("the entry holds more data than the archive directory claims");
            }
            if (Crc32.Compute(bytes) != entry.Crc32)
                throw new InvalidDataException("the checksum does not match the data");
            return bytes;
        }
        catch (Exception ex) when (ex is InvalidDataException or NotSupportedException or IOException)
        {
            throw new AssetContainerException($"Asset container '{FilePath}': {forWhat} is corrupt ({ex.Message}); rebuild or download the container again.", ex);
        }
    }

    public void Dispose() => m_zip.Dispose();
}
