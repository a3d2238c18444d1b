namespace ContentBuilder;

/// <summary>A finished build in memory: every file of the content folder by its relative path ("/" separators).</summary>
public sealed class ContentOutput
{
    private readonly SortedDictionary<string, byte[]> m_files;

    internal ContentOutput(SortedDictionary<string, byte[]> files) => m_files = files;

    /// <summary>The files by relative path, in ordinal order.</summary>
    public IReadOnlyDictionary<string, byte[]> Files => m_files;

    /// <summary>The bytes of one file; throws when the build has no such file.</summary>
    public byte[] this[string path] => m_files.TryGetValue(path, out var bytes)
        ? bytes
        : throw new KeyNotFoundException($"The build has no file '{path}'.");
}
