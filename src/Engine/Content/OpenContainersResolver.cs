namespace Engine;

// Resolves "container:asset" and "container:asset#sub-asset" keys against every open container, for data read from
// outside a container (the built-in scene files).
internal sealed class OpenContainersResolver : IAssetResolver
{
    public static readonly OpenContainersResolver Instance = new();

    public EngineObject? Resolve(string key, Type expectedType)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(expectedType);
        var colon = key.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
            return null;
        var name = key[..colon];
        var asset = key[(colon + 1)..];
        var hash = asset.IndexOf('#', StringComparison.Ordinal);
        foreach (var container in AssetContainer.AllOpen)
        {
            if (container.Name == name && !container.IsUnloaded)
                return hash < 0 ? container.Resolve(asset, null, expectedType) : container.Resolve(asset[..hash], asset[(hash + 1)..], expectedType);
        }
        return null;
    }
}
