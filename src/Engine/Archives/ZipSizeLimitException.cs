using System.Globalization;

namespace Engine;

/// <summary>An extraction stopped because it would write more than <see cref="ZipPackage.MaxExtractedBytes"/>.</summary>
public sealed class ZipSizeLimitException : IOException
{
    /// <summary>Creates the exception with a message only.</summary>
    public ZipSizeLimitException()
    {
    }

    /// <summary>Creates the exception with a message.</summary>
    public ZipSizeLimitException(string message) : base(message)
    {
    }

    /// <summary>Creates the exception with a message and the failure behind it.</summary>
    public ZipSizeLimitException(string message, Exception inner) : base(message, inner)
    {
    }

    /// <summary>Creates the exception for the entry being written when the bound was passed.</summary>
    public ZipSizeLimitException(string entryName, long limit)
        : base(string.Create(CultureInfo.InvariantCulture, $"Extracting zip entry '{entryName}' would write more than {limit} bytes in all (ZipPackage.MaxExtractedBytes): the archive inflates far past what it should, so the entry is refused. Raise the setting only for archives you trust."))
    {
        EntryName = entryName;
    }

    /// <summary>The entry being written when the bound was passed.</summary>
    public string? EntryName { get; }
}
