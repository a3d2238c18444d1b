namespace Vek;

/// <summary>One update's remote manifest address, the folder its files are fetched from, and the files to update.</summary>
public class UpdateCheckData
{
    private readonly int m_version = 0;
    private readonly string m_metaBasePath;
    private readonly string m_updateUrl;
    private readonly List<UpdateContent> m_updateContentList = [];

    public UpdateCheckData(string url)
    {
        m_updateUrl = url ?? string.Empty;
        var slash = m_updateUrl.LastIndexOf('/');
        m_metaBasePath = slash < 0 ? string.Empty : m_updateUrl[..(slash + 1)];
    }

    /// <summary>Always 0: the version is the manifest's, not the address's.</summary>
    public int Version => m_version;

    /// <summary>The entry at the index, or null outside the list.</summary>
    public UpdateContent? GetUpdateContentByIndex(int index) =>
        index >= 0 && index < m_updateContentList.Count ? m_updateContentList[index] : null;

    public bool IsLast(int index) => index >= m_updateContentList.Count - 1;

    public List<UpdateContent> GetUpdateContentList() => m_updateContentList;

    /// <summary>The update address up to and including its last "/".</summary>
    public string GetMetaBasePath() => m_metaBasePath;

    public string GetUpdateUrl() => m_updateUrl;
}
