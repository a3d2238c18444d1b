/*
 * Brings the application up from GameApp's start call and then stays to answer application events.
 * StartGame sets paths and language, checks the packaged files, and only then creates the
 * managers, opens the database and hands over to AppFacade. Later steps rely on earlier ones, so
 * the order matters. The database opened here is closed on pause and quit and reopened on resume.
 */
using Engine;

namespace Vek;

/// <summary>Runs every start-up step once, in a fixed order, and relays the application's pause, focus and quit.</summary>
public sealed class AppIniter : SingletonComponentAutoCreateNoDestroy<AppIniter>
{
    public const string LANGUAGE_KEY = "CUR_LANGUAGE_TYPE";
    public const string EXT_PATH = "/BundleEditing/Ext/";
    public const string DATABASE_FILE = "Settings/config.db";
    public const string OBJECT_NAME = "AppIniter";

    /// <summary>
    /// Passed as the default when reading LANGUAGE_KEY, so it must differ from the number of every
    /// EnumI18nType member, or a missing choice would look like a stored one.
    /// </summary>
    private const int AbsentLanguage = -2;

    public ScreenOrientationKind currOrientation = ScreenOrientationKind.Portrait;

    /// <summary>
    /// Empty until StartGame copies the application version into it; the static constructor
    /// registers a reset that empties it again.
    /// </summary>
    public static string VERSION = string.Empty;

    static AppIniter() => StaticResets.Register(static () => VERSION = string.Empty);

    /// <summary>The game's key at the back end: a deployment setting, read once when the class is first used.</summary>
    public static string GAMEKEY = DeploymentSettings.GameKey;

    public void StartGame()
    {
        ScreenInfo.Orientation = currOrientation;
        VERSION = AppInfo.Version;
        PathHelper.SetExtPath(EXT_PATH);
        PackagedFiles.Init();
        SetCurLanguage();
        Log.Init(true, true);
        Log.TU("current device level: " + PerformanceUtil.GetDevicePerformanceLevel());
        // The platform refuses a cap below the processor count; no step checks its result.
        WorkerThreads.TryCap(4, 4);
        AppInfo.TargetFrameRate = 30;
        // Damaged files would leave the player on a dead screen: the check says which, and nothing else starts.
        var damaged = Directory.Exists(AppPaths.PackagedContentPath) ? PackagedContentCheck.Run(AppPaths.PackagedContentPath) : [];
        // A missing packaged content folder gives an empty list, so the boot then goes on as with
        // whole files.
        if (damaged.Count > 0)
        {
            // Set here too, because the return below skips the assignment on the normal path.
            Owner.Name = OBJECT_NAME;
            DamagedContent.Stop(Owner, damaged);
            return;
        }
        Owner.GetOrAddComponent<DownloadManager>();
        Owner.GetOrAddComponent<AssetBundleManager>();
        // Only the effect of reading Instance is wanted; the value is discarded.
        _ = Runloop.Instance;
        DataSqlite.Init(PathHelper.FullPathForFileName(DATABASE_FILE).FullPath);
        if (UIRoot2d.Instance is { } root)
            root.InitUIRoot();
        else
            Log.Error("No UI root in the start-up scene: pages cannot be shown.");
        Owner.Name = OBJECT_NAME;
        Tweens.Setup(false, false, TweenLogLevel.ErrorsOnly);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        Reachability.Instance.Init(2);
        ScreenInfo.SleepTimeout = ScreenInfo.NeverSleep;
        InitABMgr();
        // The first use of AppFacade builds it and registers its commands, so STARTUP already has
        // its command when sent. Instance is null if another kind of facade holds the shared slot.
        AppFacade.Instance!.StartUp();
    }

    /// <summary>
    /// With no stored choice the system language decides, and that result is not written back, so
    /// it is worked out again on the next boot.
    /// </summary>
    public void SetCurLanguage()
    {
        var stored = Prefs.GetInt(LANGUAGE_KEY, AbsentLanguage);
        if (stored == (int)EnumI18nType.kBr)
            SetI18nPath(EnumI18nType.kBr);
        else if (stored == AbsentLanguage)
            AutoI18nPath();
        else
            SetI18nPath(EnumI18nType.kDefault);
    }

    public void AutoI18nPath()
    {
        var type = AppInfo.SystemLanguage switch
        {
            SystemLanguageKind.Chinese or SystemLanguageKind.ChineseSimplified or SystemLanguageKind.ChineseTraditional => EnumI18nType.kZh_cn,
            SystemLanguageKind.Portuguese => EnumI18nType.kBr,
            _ => EnumI18nType.kDefault,
        };
        SetI18nPath(type);
    }

    /// <summary>
    /// A language without files falls back: Portuguese gives kBr, but if IsLangExist(kBr) is false,
    /// PathHelper gets kDefault, which is not checked itself.
    /// </summary>
    public void SetI18nPath(EnumI18nType type) =>
        PathHelper.Init(PathHelper.IsLangExist(type) ? type : EnumI18nType.kDefault);

    public void InitABMgr()
    {
        Log.Info("AssetBundleManager.Initialize");
        AssetBundleManager.Initialize();
    }

    protected override void OnApplicationPause(bool paused)
    {
        CrossCtxEvtManager.PubEvt(CommonConst.APPLICATION_PAUSE, paused);
        if (paused)
            DataSqlite.Close();
        else
            DataSqlite.Init(PathHelper.FullPathForFileName(DATABASE_FILE).FullPath);
    }

    protected override void OnApplicationFocus(bool focused) =>
        CrossCtxEvtManager.PubEvt(CommonConst.APPLICATION_FOCUS, focused);

    /// <summary>
    /// The database is closed last, after the quit event has been published.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        PathHelper.PurgeCachedEntries();
        CrossCtxEvtManager.PubNoArgEvt(CommonConst.APPLICATION_QUIT);
        DataSqlite.Close();
    }
}
