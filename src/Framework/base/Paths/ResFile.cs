namespace Vek;

/// <summary>The result of resolving a file name through the search paths; an empty <see cref="FullPath"/> means not found.</summary>
/// <remarks>Records are shared (cached, and one empty record for every miss), so only the resolver may change them.</remarks>
public sealed class ResFile
{
    private bool m_isAbsolutePath;
    private string m_fullPath = string.Empty;
    private string m_fileName = string.Empty;

    /// <summary>The resolved full path, or empty.</summary>
    public string FullPath
    {
        get => m_fullPath;
        internal set => m_fullPath = value ?? string.Empty;
    }

    /// <summary>The last "/"-separated segment of the requested name.</summary>
    public string FileName
    {
        get => m_fileName;
        internal set => m_fileName = value ?? string.Empty;
    }

    /// <summary>Whether the full path lies in the packaged content or persistent data folder.</summary>
    public bool IsAbsolutePath
    {
        get => m_isAbsolutePath;
        internal set => m_isAbsolutePath = value;
    }
}
