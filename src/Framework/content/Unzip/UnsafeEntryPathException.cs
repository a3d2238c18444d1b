namespace Vek;

/// <summary>An archive entry or copy target whose name would reach outside its destination folder.</summary>
public sealed class UnsafeEntryPathException : IOException
{
    public UnsafeEntryPathException() { }

    public UnsafeEntryPathException(string message) : base(message) { }

    public UnsafeEntryPathException(string message, Exception inner) : base(message, inner) { }

    public UnsafeEntryPathException(string entryName, string message) : base(message) => EntryName = entryName;

    public string EntryName { get; } = string.Empty;
}
