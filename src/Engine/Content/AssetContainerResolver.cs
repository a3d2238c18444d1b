namespace Engine;

// Resolves asset keys for data read from one container: "container:asset", "container:asset#sub-asset",
// or a bare "asset" meaning the home container. Keys name open containers only.
internal sealed class AssetContainerResolver : IAssetResolver
{
    private readonly AssetContainer m_home;

    public AssetContainerResolver(AssetContainer home) => m_home = home;

    public EngineObject? Resolve(string key, Type expectedType)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(expectedType);
        var colon = key.IndexOf(':', StringComparison.Ordinal);
        var container = colon < 0 ? m_home : FindOpen(key[..colon]);
        if (container is null)
            return null;
        var asset = colon < 0 ? key : key[(colon + 1)..];
        var hash = asset.IndexOf('#', StringComparison.Ordinal);
        return hash < 0
            ? container.Resolve(asset, null, expectedType)
            : container.Resolve(asset[..hash], asset[(hash + 1)..], expectedType);
    }

    private AssetContainer? FindOpen(string name)
    {
        if (name == m_home.Name && !m_home.IsUnloaded)
            return m_home;
        foreach (var c in AssetContainer.AllOpen)
        {
            if (c.Name == name)
                return c;
        }
        return null;
    }
}
