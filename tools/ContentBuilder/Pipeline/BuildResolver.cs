using Engine;

namespace ContentBuilder;

// Resolves asset keys against what the build has made so far, the way the engine resolves them against open containers.
internal sealed class BuildResolver : IAssetResolver
{
    private readonly Dictionary<string, EngineObject> m_objects = new(StringComparer.Ordinal);

    public void Add(string key, EngineObject asset)
    {
        m_objects[key] = asset;
        AssetKeys.Set(asset, key);
    }

    public bool Contains(string key) => m_objects.ContainsKey(key);

    public EngineObject? Find(string key) => m_objects.GetValueOrDefault(key);

    public EngineObject? Resolve(string key, Type expectedType)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(expectedType);
        if (!m_objects.TryGetValue(key, out var asset))
            return null;
        // A component-typed reference to a template is answered with the root; the loader takes the component.
        if (asset is SceneObject && typeof(Component).IsAssignableFrom(expectedType))
            return asset;
        return expectedType.IsInstanceOfType(asset) ? asset : null;
    }
}
