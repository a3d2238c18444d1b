namespace Engine;

/// <summary>How far an extraction has got: entries handled so far, the number to handle, and the entry just done.</summary>
/// <param name="Done">Entries handled so far, 1 after the first.</param>
/// <param name="Total">Entries the extraction handles.</param>
/// <param name="EntryName">The entry just handled.</param>
public readonly record struct ZipExtractProgress(int Done, int Total, string EntryName);
