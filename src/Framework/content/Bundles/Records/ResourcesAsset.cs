using Engine;

namespace Vek;

/// <summary>An object from the engine's built-in resources.</summary>
public class ResourcesAsset : Asset
{
    private const string ResourcesFolder = "/Resources/";

    public ResourcesAsset(string? path, Type? type)
        : base(path, type)
    {
    }

    /// <summary>The path without its extension and, when inside a "/Resources/" folder, only the part after the last one.</summary>
    public static string? GetResourcesPath(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return path;
        int dot = path.LastIndexOf('.');
        string result = dot > 0 ? path[..dot] : path;
        int folder = result.LastIndexOf(ResourcesFolder, StringComparison.Ordinal);
        if (folder >= 0)
            result = result[(folder + ResourcesFolder.Length)..];
        return result;
    }

    protected internal override void OnLoad()
    {
        asset = LoadBuiltIn(GetResourcesPath(assetPath), assetType);
    }

    protected internal override void OnUnload()
    {
        asset = null;
    }

    internal static EngineObject? LoadBuiltIn(string? path, Type type)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var found = BuiltInResources.Load(path) as EngineObject;
        return found is not null && type.IsInstanceOfType(found) ? found : null;
    }
}
