namespace Engine;

// Every distinct asset key a file mentions, in order of first appearance.
internal sealed class AssetKeyList
{
    private readonly List<string> m_keys = new();
    private readonly HashSet<string> m_seen = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Keys => m_keys;

    public void Add(string key)
    {
        if (m_seen.Add(key))
            m_keys.Add(key);
    }
}
