using Engine;

namespace Vek;

/// <summary>The asset list "Manifest.txt": which bundle holds each full asset path, and under which object name.</summary>
public sealed class Manifest
{
    static Manifest() => StaticResets.Register(ResetMaps);

    private string[] m_allBundles = [];
    private string[] m_allAssets = [];

    /// <summary>Asset path → index in <see cref="allBundles"/> of the bundle line it followed.</summary>
    public static Dictionary<string, int> amap { get; } = new(StringComparer.Ordinal);

    /// <summary>Bundle name → indices in <see cref="allAssets"/> of its asset lines.</summary>
    public static Dictionary<string, List<int>> bmap { get; } = new(StringComparer.Ordinal);

    /// <summary>Bundle names in file order; a repeated bundle line is listed again.</summary>
    public string[] allBundles => m_allBundles;

    /// <summary>Asset paths in file order.</summary>
    public string[] allAssets => m_allAssets;

    public void Load(TextReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        amap.Clear();
        bmap.Clear();
        m_allBundles = [];
        m_allAssets = [];

        var bundles = new List<string>();
        var assets = new List<string>();
        string? current = null;
        string? line;
        int lineNumber = 0;
        while ((line = reader.ReadLine()) != null)
        {
            lineNumber++;
            if (line.Length == 0)
                continue;

            int colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon >= 0)
            {
                string name = line[..colon];
                bundles.Add(name);
                if (bmap.ContainsKey(name))
                    ConsoleLog.Error("发现重复的包名字，需要检查：" + name);
                else
                    bmap.Add(name, []);
                current = name;
                continue;
            }

            string path = line.TrimStart('\t');
            if (current is null)
            {
                // The format has no bundle-less assets; keeping one would map it to a bundle it is not in.
                ConsoleLog.Error("Manifest.txt line " + lineNumber + ": asset '" + path + "' comes before any bundle line and is skipped; rebuild the content.");
                continue;
            }

            bmap[current].Add(assets.Count);
            assets.Add(path);
            amap[path] = bundles.Count - 1;
        }

        m_allBundles = bundles.ToArray();
        m_allAssets = assets.ToArray();
    }

    /// <summary>The bundle holding the path, or the empty string when the path is not listed.</summary>
    public string GetBundleName(string? assetPath)
    {
        if (assetPath is null || !amap.TryGetValue(assetPath, out int index) || index < 0 || index >= m_allBundles.Length)
            return string.Empty;
        return m_allBundles[index];
    }

    /// <summary>The object name inside the bundle: the part after the last "/", extension kept.</summary>
    public string GetAssetName(string? assetPath)
    {
        if (string.IsNullOrEmpty(assetPath))
            return string.Empty;
        int slash = assetPath.LastIndexOf('/');
        return slash < 0 ? assetPath : assetPath[(slash + 1)..];
    }

    public bool ContainsBundle(string bundle) => bundle is not null && bmap.ContainsKey(bundle);

    public bool ContainsAsset(string assetPath) => assetPath is not null && amap.ContainsKey(assetPath);

    /// <summary>The asset paths of the bundle in file order.</summary>
    /// <exception cref="UnknownBundleException">The bundle is not listed in "Manifest.txt".</exception>
    public string[] GetBundleAssets(string bundleName)
    {
        if (bundleName is null || !bmap.TryGetValue(bundleName, out var indices))
            throw new UnknownBundleException(bundleName);
        return indices.Select(i => m_allAssets[i]).ToArray();
    }

    internal static void ResetMaps()
    {
        amap.Clear();
        bmap.Clear();
    }
}
