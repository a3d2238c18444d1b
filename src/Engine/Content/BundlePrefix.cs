using System.Globalization;

namespace Engine;

/// <summary>The 7 bytes in front of a ".qo" bundle file's container: the tag "QOB", a format version and three reserved zero bytes.</summary>
/// <remarks>Opening a container at offset <see cref="Length"/> checks the prefix first, so a wrong or stale file fails with a clear message.</remarks>
public static class BundlePrefix
{
    /// <summary>Size of the prefix in bytes; the offset bundle files are opened at.</summary>
    public const int Length = 7;

    /// <summary>The prefix version this engine writes and reads.</summary>
    public const byte CurrentVersion = 1;

    /// <summary>The three tag bytes, ASCII "QOB".</summary>
    public static ReadOnlySpan<byte> Tag => "QOB"u8;

    /// <summary>The prefix of the current version.</summary>
    public static byte[] Create() => [Tag[0], Tag[1], Tag[2], CurrentVersion, 0, 0, 0];

    /// <summary>Writes the prefix of the current version to a stream.</summary>
    public static void Write(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Write(Create());
    }

    /// <summary>Reads the prefix from the stream's current position and checks tag, version and reserved bytes.</summary>
    /// <exception cref="AssetContainerException">The prefix is short, has another tag, another version or non-zero reserved bytes; the message names the file when the stream is a file.</exception>
    public static void Check(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var what = stream is FileStream file ? $"Bundle file '{file.Name}'" : "Bundle data";
        Span<byte> prefix = stackalloc byte[Length];
        var read = 0;
        while (read < Length)
        {
            var n = stream.Read(prefix[read..]);
            if (n == 0)
                break;
            read += n;
        }
        if (read < Length)
            throw new AssetContainerException(string.Create(CultureInfo.InvariantCulture,
                $"{what} has {read} bytes, fewer than its {Length}-byte prefix: the file is truncated; rebuild the content."));
        if (!prefix[..3].SequenceEqual(Tag))
            throw new AssetContainerException(
                $"{what} does not start with the bundle tag \"QOB\" (found {Convert.ToHexString(prefix[..3])}): it is not a bundle file of this game; open it at offset 0 if it has no prefix, or rebuild the content.");
        var version = prefix[3];
        if (version > CurrentVersion)
            throw new AssetContainerException(string.Create(CultureInfo.InvariantCulture,
                $"{what} has bundle prefix version {version}, newer than this engine reads ({CurrentVersion}): update the game or build the content with a matching builder."));
        if (version < CurrentVersion)
            throw new AssetContainerException(string.Create(CultureInfo.InvariantCulture,
                $"{what} has bundle prefix version {version}, which this engine no longer reads ({CurrentVersion}): rebuild the content."));
        if (prefix[4] != 0 || prefix[5] != 0 || prefix[6] != 0)
            throw new AssetContainerException(
                $"{what} has non-zero reserved prefix bytes ({Convert.ToHexString(prefix[4..])}): the file is damaged; rebuild the content.");
    }
}
