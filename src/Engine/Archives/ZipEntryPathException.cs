namespace Engine;

/// <summary>A zip entry whose name would write outside the folder it is extracted to (rooted, "..", or escaping).</summary>
public sealed class ZipEntryPathException : IOException
{
    /// <summary>Creates the exception with a message only.</summary>
    public ZipEntryPathException()
    {
    }

    /// <summary>Creates the exception with a message.</summary>
    public ZipEntryPathException(string message) : base(message)
    {
    }

    /// <summary>Creates the exception with a message and the failure behind it.</summary>
    public ZipEntryPathException(string message, Exception inner) : base(message, inner)
    {
    }

    /// <summary>Creates the exception for a named entry.</summary>
    public ZipEntryPathException(string entryName, string message) : base(message) => EntryName = entryName;

    /// <summary>The refused entry's name, as the package lists it ("\" read as "/").</summary>
    public string? EntryName { get; }
}
