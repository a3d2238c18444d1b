/*
 * Loads a file manifest into a table of path to hash and size, and compares such tables to find
 * what must be fetched, copied or deleted. Parse gets the text from ReadText, has Read deserialize
 * and check it, and only then replaces the version and the table. The comparisons are static, work
 * on any two tables and leave both unchanged. PackagedContentCheck uses the parsed table to verify
 * the shipped files.
 */
using System.Text.Json;
using Engine;

namespace Vek;

/// <summary>One resource manifest ("meta.json"): its version and the hash and size of every file, plus the comparisons between two of them.</summary>
public class ResManifest
{
    /// <summary>The manifest's file name, in the packaged content folder and the data folder alike.</summary>
    public const string FileName = "meta.json";

    private const string c_zipSuffix = ".zip";

    /// <summary>
    /// IncludeFields is needed because MetaInfo.Info and MetaInfo.Header hold their data in public
    /// fields, which the serializer skips by default.
    /// </summary>
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        // Strict: "hash" and "size" must be texts, "version" a number.
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict,
    };

    private int m_appVersionCode;
    private readonly Dictionary<string, MetaInfo.Header> m_allResMd5 = new(StringComparer.Ordinal);

    public ResManifest() { }

    public int AppVersionCode
    {
        get => m_appVersionCode;
        set => m_appVersionCode = value;
    }

    /// <summary>
    /// Hands out the live table, not a copy: a caller's change alters this manifest, and the next
    /// Parse clears and refills the same dictionary.
    /// </summary>
    public Dictionary<string, MetaInfo.Header> AllResMd5() => m_allResMd5;

    /// <summary>The written manifest in the data folder when there is one, else the packaged one.</summary>
    public static string LocalPath()
    {
        // The folder and file name are joined without a separator, so DataPath and AppContentPath
        // must end with one.
        var path = PathHelper.DataPath + FileName;
        return File.Exists(path) ? path : PathHelper.AppContentPath + FileName;
    }

    /// <summary>Fills the manifest from a file; a missing or unreadable file leaves it as it was, invalid JSON throws <see cref="JsonException"/>.</summary>
    public void Parse(string resFullPath)
    {
        ArgumentNullException.ThrowIfNull(resFullPath);
        var text = ReadText(resFullPath);
        if (text is null)
            return;
        // Read whole before touching the table, so a bad file changes nothing.
        var info = Read(text);
        m_appVersionCode = info.version;
        // Paths that the new file no longer lists must not survive from an earlier Parse.
        m_allResMd5.Clear();
        foreach (var (path, header) in info.files)
            m_allResMd5[path] = new MetaInfo.Header { hash = header.hash, size = header.size };
    }

    /// <summary>
    /// Lists what turns local into cloud. With cloud a:h1, b:h2, d:h4 and local a:h1, b:h9, c:h3, a
    /// is skipped, b gets state 0, d gets state 1 and c gets state -1. Changed and new files come
    /// first, deletions last.
    /// </summary>
    public static List<MetaInfo.MetaDiff> CloudDiffWithLocal(Dictionary<string, MetaInfo.Header> cloud, Dictionary<string, MetaInfo.Header> local)
    {
        ArgumentNullException.ThrowIfNull(cloud);
        ArgumentNullException.ThrowIfNull(local);
        var result = new List<MetaInfo.MetaDiff>();
        foreach (var (path, header) in cloud)
        {
            int state;
            if (local.TryGetValue(path, out var mine))
            {
                // Only the hash decides, compared case-sensitively; a differing size alone does
                // not make a file changed.
                if (string.Equals(mine.hash, header.hash, StringComparison.Ordinal))
                    continue;
                state = 0;
            }
            else
            {
                state = 1;
            }
            result.Add(new MetaInfo.MetaDiff { isZip = IsZip(path), state = state, url = path, hash = header.hash, size = header.size });
        }
        foreach (var path in local.Keys)
        {
            // A deleted file has nothing to fetch, so its hash stays empty and its size is "0".
            if (!cloud.ContainsKey(path))
                result.Add(new MetaInfo.MetaDiff { isZip = IsZip(path), state = -1, url = path, size = "0" });
        }
        return result;
    }

    /// <summary>
    /// Returns the bundle entries that writable lacks or holds with another hash. It looks one way
    /// only: a path found just in writable is not reported. The result shares its Header objects
    /// with bundle.
    /// </summary>
    public static Dictionary<string, MetaInfo.Header> Diff(Dictionary<string, MetaInfo.Header> bundle, Dictionary<string, MetaInfo.Header> writable)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        ArgumentNullException.ThrowIfNull(writable);
        var result = new Dictionary<string, MetaInfo.Header>(StringComparer.Ordinal);
        foreach (var (path, header) in bundle)
        {
            if (!writable.TryGetValue(path, out var mine) || !string.Equals(mine.hash, header.hash, StringComparison.Ordinal))
                result[path] = header;
        }
        return result;
    }

    public static Dictionary<string, MetaInfo.Header> DiffAll(Dictionary<string, MetaInfo.Header> bundle, Dictionary<string, MetaInfo.Header> writable) =>
        Diff(bundle, writable);

    /// <summary>
    /// Goes by presence alone, unlike Diff: a path that both tables hold is left out even when the
    /// hashes differ.
    /// </summary>
    public static Dictionary<string, MetaInfo.Header> DiffAllByFile(Dictionary<string, MetaInfo.Header> bundle, Dictionary<string, MetaInfo.Header> writable)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        ArgumentNullException.ThrowIfNull(writable);
        var result = new Dictionary<string, MetaInfo.Header>(StringComparer.Ordinal);
        foreach (var (path, header) in bundle)
        {
            if (!writable.ContainsKey(path))
                result[path] = header;
        }
        return result;
    }

    public static Dictionary<string, MetaInfo.Header> CheckAdd(Dictionary<string, MetaInfo.Header> bundle, Dictionary<string, MetaInfo.Header> writable) =>
        DiffAllByFile(bundle, writable);

    private static bool IsZip(string path) => path.EndsWith(c_zipSuffix, StringComparison.Ordinal);

    /// <summary>
    /// Null means there is no text to use, and Parse then keeps its current content. On Android a
    /// path outside the data folder is fetched through PackagedFiles; other paths must pass the
    /// existence check first.
    /// </summary>
    private static string? ReadText(string path)
    {
        if (Platform.Current == RuntimePlatformKind.Android && !path.Contains(PathHelper.DataPath, StringComparison.Ordinal))
        {
            var read = PackagedFiles.Fetch(path);
            if (!read.Succeeded)
            {
                ConsoleLog.Warning("ResManifest: cannot read " + path + ": " + read.Error);
                return null;
            }
            return read.Text;
        }
        if (!FileHelper.IsFileExist(path))
            return null;
        try
        {
            return FileHelper.IsAndroidStreamingAssets(path) ? PackagedFiles.ReadAllText(path) : File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ConsoleLog.Warning("ResManifest: cannot read " + path + ": " + ex.Message);
            return null;
        }
    }

    private static MetaInfo.Info Read(string text)
    {
        var info = JsonSerializer.Deserialize<MetaInfo.Info>(text, s_options)
            ?? throw new JsonException("meta.json holds null instead of a manifest object: rewrite it with \"version\" and \"files\".");
        if (info.files is null)
            throw new JsonException("meta.json has \"files\": null: it must be an object of path to hash and size.");
        foreach (var (path, header) in info.files)
        {
            // An explicit null in the JSON overwrites the empty-string defaults of these fields,
            // so it is rejected here before Parse copies the entry.
            if (header is null || header.hash is null || header.size is null)
                throw new JsonException("meta.json entry '" + path + "' lacks a text \"hash\" or \"size\": both must be strings.");
        }
        return info;
    }
}
