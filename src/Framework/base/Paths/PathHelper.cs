using System.Globalization;
using Engine;

namespace Vek;

/// <summary>The game's folders and the ordered search list that resolves a relative file name, so patched or downloaded files shadow packaged ones.</summary>
/// <remarks>Main thread only: a resolution uses shared working fields and an unguarded cache.</remarks>
public static class PathHelper
{
    static PathHelper() => StaticResets.Register(ResetForTests);

    private const string s_appName = "QoFramework";
    private const string m_s_platformName = "StandaloneWindows/";

    private static readonly List<string> m_s_searchPath = [];
    private static readonly ResFile m_s_emptyResFile = new();
    private static readonly Dictionary<string, ResFile> m_s_fullPathCache = new(StringComparer.Ordinal);

    private static readonly HashSet<string> m_s_fileTypes = new(StringComparer.Ordinal);

    private static readonly string[] s_knownSuffixes =
    [
        "db", "json", "xml", "csv", "txt", "plist", "qo", "png", "jpg", "bmp", "gif", "ccz", "pvr", "etc1", "webp", "tga",
        "psd", "html", "htm", "pdf", "doc", "docx", "xls", "xlsm", "xlsx", "xltx", "pptx", "js", "lua", "luac", "py", "mp3",
        "mp4", "ogg", "tar", "zip", "gz", "bz2", "rar", "7z", "meta", "template", "fbx", "qoob", "fnt", "ttf", "manifest",
        "bytes", "dll", "pdb", "mdb", string.Empty,
    ];

    private static string? m_s_streamingAssetsPath;
    private static string? m_s_dataPath;
    private static string? m_s_persistentDataPath;
    private static string m_s_extPath = string.Empty;
    private static string m_s_curLangPath = I18nHelper.GetCurLangFolder(EnumI18nType.kDefault);
    private static string m_s_defaultLangPath = I18nHelper.GetCurLangFolder(EnumI18nType.kDefault);

    // Working values of the resolution in progress.
    private static string s_suffix = string.Empty;
    private static bool s_isValidSuffix;
    private static string s_fullPath = string.Empty;

    /// <summary>The writable data folder, always ending with "/".</summary>
    public static string DataPath
    {
        get
        {
            if (Platform.IsEditor)
            {
                return StreamingAssets + "/";
            }

            string root = Platform.IsPhone ? Persistent : AppData;
            return root + "/" + s_appName.ToLowerInvariant() + "/";
        }
    }

    /// <summary>The patch folder searched first.</summary>
    public static string PatchPath => Platform.IsEditor
        ? AppData.Replace("Assets", "Patch", StringComparison.Ordinal) + "/"
        : DataPath + "Patch/";

    /// <summary>The download folder.</summary>
    public static string DownloadPath => DataPath + "Update/";

    /// <summary>The platform folder name with a trailing "/".</summary>
    public static string PlatformName => Platform.Current switch
    {
        RuntimePlatformKind.IPhone => "iOS/",
        RuntimePlatformKind.Android => "Android/",
        _ => m_s_platformName,
    };

    /// <summary>"AssetBundles/" plus <see cref="PlatformName"/>.</summary>
    public static string AssetBundlePath => "AssetBundles/" + PlatformName;

    /// <summary>Where the packaged content is read from; on Android a location inside the installed package.</summary>
    public static string AppContentPath => Platform.Current switch
    {
        RuntimePlatformKind.IPhone => AppData + "/Raw/",
        RuntimePlatformKind.Android => "jar:file://" + AppData + PackagedFiles.PackageMarker,
        _ => StreamingAssets + "/",
    };

    /// <summary>The search list in order (copy).</summary>
    public static IReadOnlyList<string> SearchPaths => m_s_searchPath.ToArray();

    private static string StreamingAssets => m_s_streamingAssetsPath ??= AppPaths.PackagedContentPath;

    private static string AppData => m_s_dataPath ??= AppPaths.DataPath;

    private static string Persistent => m_s_persistentDataPath ??= AppPaths.PersistentDataPath;

    /// <summary>Sets the language, captures the engine's folders and builds the six-entry search list.</summary>
    public static void Init(EnumI18nType language)
    {
        I18nHelper.s_curLang = language;
        m_s_streamingAssetsPath = AppPaths.PackagedContentPath;
        m_s_dataPath = AppPaths.DataPath;
        m_s_persistentDataPath = AppPaths.PersistentDataPath;
        m_s_curLangPath = I18nHelper.GetCurLangFolder(language);
        m_s_defaultLangPath = I18nHelper.GetCurLangFolder(EnumI18nType.kDefault);

        m_s_searchPath.Clear();
        m_s_searchPath.Add(PatchPath);
        m_s_searchPath.Add(DataPath + AssetBundlePath);
        m_s_searchPath.Add(DataPath);
        m_s_searchPath.Add(AppContentPath + AssetBundlePath);
        m_s_searchPath.Add(AppContentPath);
        m_s_searchPath.Add(StreamingAssets + "/");

        m_s_fileTypes.Clear();
        m_s_fileTypes.UnionWith(s_knownSuffixes);

        Log.InfoFormat("{0} {1} {2}", m_s_defaultLangPath, m_s_curLangPath, AssetBundlePath);
        PrintPath();
    }

    /// <summary>Adds a search path at the front or the end, dropping an equal entry first.</summary>
    public static void AddSearchPath(string path, bool isFront)
    {
        ArgumentNullException.ThrowIfNull(path);
        string normalized = path.Replace('\\', '/');
        m_s_searchPath.Remove(normalized);
        if (isFront)
        {
            m_s_searchPath.Insert(0, normalized);
        }
        else
        {
            m_s_searchPath.Add(normalized);
        }
    }

    /// <summary>Logs every search path in order on the TU channel.</summary>
    public static void PrintPath()
    {
        foreach (string entry in m_s_searchPath)
        {
            Log.TU(string.Format(CultureInfo.InvariantCulture, "---------FileSearchPath:  {0}", entry));
        }
    }

    /// <summary>The current language's folder name.</summary>
    public static string GetCurLangPath() => m_s_curLangPath;

    /// <summary>Sets the extension path (the boot uses "/BundleEditing/Ext/").</summary>
    public static void SetExtPath(string value) => m_s_extPath = value ?? string.Empty;

    /// <summary>Whether the language's bundle folder exists in the packaged content (inside the package on Android).</summary>
    public static bool IsLangExist(EnumI18nType language) =>
        FileHelper.IsFolderExits(LangFolder(language));

    /// <summary>The folder <see cref="IsLangExist"/> looks for.</summary>
    internal static string LangFolder(EnumI18nType language) =>
        AppContentPath + AssetBundlePath + "assets" + m_s_extPath.ToLowerInvariant() + I18nHelper.GetCurLangFolder(language).ToLowerInvariant();

    /// <summary>Resolves a relative name through the search list; the shared empty record when nothing holds it.</summary>
    /// <remarks>Rooted names and ".." segments are refused (logged), since names may come from downloaded manifests.</remarks>
    public static ResFile FullPathForFileName(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            return m_s_emptyResFile;
        }

        string name = fileName.Replace('\\', '/');
        if (m_s_fullPathCache.TryGetValue(name, out ResFile? cached))
        {
            return cached;
        }

        if (!IsSafeRelativeName(name))
        {
            Log.Warn("FullPathForFileName refused '" + name + "': names must be relative and must not contain '..'.");
            return m_s_emptyResFile;
        }

        s_suffix = FileHelper.GetSuffix(name);
        s_isValidSuffix = m_s_fileTypes.Contains(s_suffix);
        s_fullPath = string.Empty;
        foreach (string entry in m_s_searchPath)
        {
            if (entry.Length == 0)
            {
                if (s_isValidSuffix)
                {
                    continue;
                }

                break;
            }

            string candidate = entry + name;
            if (FileHelper.IsFileExist(candidate))
            {
                s_fullPath = candidate;
                break;
            }
        }

        if (s_fullPath.Length == 0)
        {
            return m_s_emptyResFile;
        }

        int slash = name.LastIndexOf('/');
        var result = new ResFile
        {
            FullPath = s_fullPath,
            FileName = slash >= 0 ? name[(slash + 1)..] : name,
            IsAbsolutePath = IsAbsolutePath(s_fullPath),
        };
        m_s_fullPathCache[name] = result;
        return result;
    }

    /// <summary>True when the path contains the packaged content folder or the persistent data folder.</summary>
    public static bool IsAbsolutePath(string? fullPath)
    {
        if (string.IsNullOrEmpty(fullPath))
        {
            return false;
        }

        return fullPath.Contains(AppPaths.PackagedContentPath, StringComparison.Ordinal)
            || fullPath.Contains(AppPaths.PersistentDataPath, StringComparison.Ordinal);
    }

    /// <summary>Empties the resolution cache.</summary>
    public static void PurgeCachedEntries() => m_s_fullPathCache.Clear();

    /// <summary>Forgets the captured folders, the search list, the cache and the language.</summary>
    internal static void ResetForTests()
    {
        m_s_streamingAssetsPath = null;
        m_s_dataPath = null;
        m_s_persistentDataPath = null;
        m_s_extPath = string.Empty;
        m_s_searchPath.Clear();
        m_s_fileTypes.Clear();
        m_s_fullPathCache.Clear();
        m_s_curLangPath = I18nHelper.GetCurLangFolder(EnumI18nType.kDefault);
        m_s_defaultLangPath = m_s_curLangPath;
        I18nHelper.s_curLang = EnumI18nType.kDefault;
    }

    private static bool IsSafeRelativeName(string name)
    {
        if (name.StartsWith('/') || Path.IsPathRooted(name) || (name.Length >= 2 && name[1] == ':') || name.Contains("://", StringComparison.Ordinal))
        {
            return false;
        }

        foreach (string part in name.Split('/'))
        {
            if (part == "..")
            {
                return false;
            }
        }

        return true;
    }
}
