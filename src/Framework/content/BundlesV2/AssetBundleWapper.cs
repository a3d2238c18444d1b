/*
 * Wraps one open bundle so callers can ask for assets by short name. LoadAsset turns the request
 * into a full name through FullName, which searches the bundle once per name and caches the
 * answer, misses included. Use and Unuse only move the counter; closing the bundle takes a
 * separate UnLoad call.
 */
using Engine;

namespace Vek;

/// <summary>An open bundle with its use count and the full names it resolved requests to.</summary>
public sealed class AssetBundleWapper
{
    public AssetBundleWapper(AssetContainer bundle) => AssetBundle = bundle;

    public AssetContainer AssetBundle { get; }

    /// <summary>Requested name to the full name inside the bundle, ignoring case; a failed search is remembered as none.</summary>
    public Dictionary<string, string?> assetNameMap { get; } = new(StringComparer.OrdinalIgnoreCase);

    public int UseCounter { get; set; }

    public EngineObject? LoadAsset(string name, Type type)
    {
        var full = FullName(name);
        return full is null ? null : AssetBundle.Load(full, type);
    }

    /// <summary>
    /// Treats the last asset name in the bundle as the atlas and looks the sprite up by bare file
    /// name, so "UI\Icons\sword.png" asks for "sword".
    /// </summary>
    public Sprite? LoadTextureFormAtlas(string texName)
    {
        var names = AssetBundle.GetAllAssetNames();
        if (names.Length == 0)
            return null;
        var atlas = AssetBundle.Load(names[^1], typeof(SpriteAtlas)) as SpriteAtlas;
        return atlas?.GetSprite(Path.GetFileNameWithoutExtension(texName.Replace('\\', '/')));
    }

    public void Use() => UseCounter++;

    public void Unuse() => UseCounter--;

    public void UnLoad()
    {
        UseCounter = 0;
        AssetBundle.Unload(true);
    }

    private string? FullName(string name)
    {
        if (assetNameMap.TryGetValue(name, out var known))
            return known;
        var names = AssetBundle.GetAllAssetNames();
        string? found = null;
        // A bundle with a single asset answers every request with it, whatever the name.
        if (names.Length == 1)
        {
            found = names[0];
        }
        else
        {
            // The slash and dot pin a whole file name: "icon" finds "assets/ui/icon.png" but not
            // "assets/ui/icon2.png". The first match wins.
            var part = "/" + name + ".";
            foreach (var candidate in names)
            {
                if (candidate.Contains(part, StringComparison.OrdinalIgnoreCase))
                {
                    found = candidate;
                    break;
                }
            }
        }
        assetNameMap[name] = found;
        return found;
    }
}
