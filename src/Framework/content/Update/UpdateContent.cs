using System.Globalization;

namespace Vek;

/// <summary>One file of a resource update: its manifest key, size, state and where its download lies.</summary>
public class UpdateContent
{
    private string m_url = string.Empty;
    private long m_fileSize;
    private string m_fileName = string.Empty;
    private string m_downloadDir = string.Empty;
    private float m_downloadProgress;
    private int m_state;
    private bool m_isZip;
    private string m_fullFilePath = string.Empty;

    /// <summary>Takes key, state and archive flag of a diff entry and parses its size text.</summary>
    /// <exception cref="FormatException">The size is not a decimal byte count.</exception>
    public void GetResult(MetaInfo.MetaDiff metaDiff)
    {
        ArgumentNullException.ThrowIfNull(metaDiff);
        m_url = metaDiff.url;
        m_state = metaDiff.state;
        m_isZip = metaDiff.isZip;
        m_fileSize = long.Parse(metaDiff.size, NumberStyles.None, CultureInfo.InvariantCulture);
    }

    public string Url() => m_url;

    public long FileSize() => m_fileSize;

    /// <summary>The key's last segment with its leading "/", cached; empty for a key without "/".</summary>
    public string FileName()
    {
        if (m_fileName.Length == 0 && m_url.Contains('/', StringComparison.Ordinal))
            m_fileName = m_url[m_url.LastIndexOf('/')..];
        return m_fileName;
    }

    /// <summary>The key before its last "/", or empty.</summary>
    public string Dir()
    {
        var slash = m_url.LastIndexOf('/');
        return slash < 0 ? string.Empty : m_url[..slash];
    }

    public string FullFilePath() => m_fullFilePath;

    public void SetFullFilePath(string path) => m_fullFilePath = path ?? string.Empty;

    /// <summary>0 changed, 1 new, -1 deleted.</summary>
    public int State() => m_state;

    public bool IsZip() => m_isZip;

    public void SetDownloadDir(string dir) => m_downloadDir = dir ?? string.Empty;

    public string GetDownloadDir() => m_downloadDir;

    public void SetProgress(float value) => m_downloadProgress = value;

    public float DownloadProgress() => m_downloadProgress;
}
