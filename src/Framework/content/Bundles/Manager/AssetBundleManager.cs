using System.Globalization;
using Engine;

namespace Vek;

/// <summary>Static front that turns (bundle path, asset name) pairs into counted asset records and loads scenes from bundles.</summary>
public sealed partial class AssetBundleManager : BaseAsssetBundleManager
{
    static AssetBundleManager() => StaticResets.Register(ResetForTests);

    public const string NULL_SPRITE = "res_uicommon/btn_com_1009";
    public const string SUFFIX = ".qo";

    // The engine names scene assets by their file name; their paths end with this.
    internal const string SceneFileSuffix = Assets.SceneSuffix;

    private const string LoadFailureFormat = "could not load res {0} from {1}";

    private static AssetBundleManager? m_s_instance;
    private static Dictionary<string, List<string>> m_s_buildInfos = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> m_s_res_path_cache = new(StringComparer.Ordinal);

    public static AssetBundleManager? Instance => m_s_instance.IsAlive() ? m_s_instance : null;

    public static bool Initialize()
    {
        m_s_buildInfos = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        string path = PathHelper.FullPathForFileName("buildInfo.json").FullPath;
        if (path.Length == 0)
        {
            // Going on with an empty table: every load then fails with its own log line.
            Log.Error("could not load buildInfo.json");
        }
        else
        {
            m_s_buildInfos = ReadBuildInfo(path);
        }

        // The asset system gives back scene-bound references through the release helper after each scene unload.
        Assets.SceneBoundRelease ??= go => ReleaseAssetOnDestroy.Instance.ReleaseAssetsByRefGO(go);
        Assets.Initialize();
        return true;
    }

    public static string GetResPath(string? rawPath, string? realName)
    {
        string key = BuildInfo.MakeKey(rawPath, realName);
        if (m_s_res_path_cache.TryGetValue(key, out var cached))
            return cached;
        if (!m_s_buildInfos.TryGetValue(key, out var list) || list.Count == 0)
            return string.Empty;

        string def = I18nHelper.GetCurLangFolder(EnumI18nType.kDefault).Replace("/", string.Empty, StringComparison.Ordinal);
        string result = BuildInfo.PickCandidate(list, PathHelper.GetCurLangPath(), def);
        m_s_res_path_cache[key] = result;
        return result;
    }

    public static void AutoReleaseOnDestroy(SceneObject? go, Asset? asset) =>
        ReleaseAssetOnDestroy.Instance.Register(go, asset);

    public static void ClearResPathCache() => m_s_res_path_cache.Clear();

    public static Dictionary<string, List<string>> GetBuildInfosDic() => m_s_buildInfos;

    protected override void OnWake() => m_s_instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(m_s_instance, this))
            m_s_instance = null;
    }

    internal static void ResetForTests()
    {
        m_s_instance = null;
        m_s_buildInfos = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        m_s_res_path_cache.Clear();
        ResetTables();
    }

    private static Dictionary<string, List<string>> ReadBuildInfo(string path)
    {
        try
        {
            string text = FileHelper.IsAndroidStreamingAssets(path) ? PackagedFiles.ReadAllText(path) : File.ReadAllText(path);
            return BuildInfo.Parse(text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or BuildInfoFormatException)
        {
            Log.Error("could not load buildInfo.json", path, ex.Message);
            return new Dictionary<string, List<string>>(StringComparer.Ordinal);
        }
    }

    private static void LogLoadFailure(string? realName, string? rawPath) =>
        Log.ErrorFormat(LoadFailureFormat, realName ?? string.Empty, rawPath ?? string.Empty);

    // Routines run on the manager's component; one is made and kept when boot has not created it yet.
    private static Component RoutineHost()
    {
        if (Instance is { } existing)
            return existing;
        var go = new SceneObject(nameof(AssetBundleManager));
        EngineObject.KeepAcrossScenes(go);
        return go.AddComponent<AssetBundleManager>();
    }

    private static string Lower(string? text) => (text ?? string.Empty).ToLower(CultureInfo.InvariantCulture);
}
