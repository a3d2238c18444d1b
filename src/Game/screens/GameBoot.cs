using Engine;
using Vek;

/// <summary>What the window does before the first frame: the content's scenes, then the first scene, whose loader
/// opens "init" and so starts the boot.</summary>
public static class GameBoot
{
    /// <summary>The built-in scene the game starts in.</summary>
    public const string FirstScene = "launch";

    /// <summary>The preference file's name in the data folder.</summary>
    public const string PreferenceFileName = "prefs.json";

    /// <summary>Exit code when another running copy of the game holds the data folder, or it cannot be made or locked.</summary>
    public const int DataFolderInUseExitCode = 3;

    /// <summary>Takes the data folder for this process and points the preferences at its file; null, with the reason
    /// in <paramref name="refusal"/>, when another copy of the game holds the folder. Dispose the result at exit.</summary>
    public static DataFolderLock? TakeDataFolder(out string? refusal)
    {
        string path;
        try
        {
            path = AppPaths.PersistentDataPath;
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException)
        {
            refusal = ex.Message;
            return null;
        }
        var folder = DataFolderLock.TryTake(path, out refusal);
        if (folder is not null)
            Prefs.Store = PreferenceStore.OpenFile(folder.Folder + "/" + PreferenceFileName);
        return folder;
    }

    /// <summary>Registers the content's scenes and loads the first one. When the scenes cannot be read from an installed
    /// content folder (one with its file list) the damaged files are named and shown on screen; false, with an error line,
    /// when there is no content at all (build the game again so its content is generated).</summary>
    public static bool Start(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        AppSavedTypes.Register();
        GameSavedTypes.Register();
        UpdateAnalytics.Current = new UpdateAnalyticsForwarder();
        var content = AppPaths.PackagedContentPath;
        try
        {
            BuiltInScenes.RegisterFrom(content);
        }
        catch (Exception ex) when (ex is IOException or SceneDataException)
        {
            if (!File.Exists(content + "/" + PackagedContentCheck.MANIFEST))
            {
                ConsoleLog.Error("The game's content could not be read (" + ex.Message + "): build the game again so its content folder is made.");
                return false;
            }
            var damaged = PackagedContentCheck.Run(content);
            Log.Init(true, true);
            DamagedContent.StopBeforeScenes(damaged.Count > 0 ? damaged : [new DamagedFile(BuiltInScenes.Folder + "/" + BuiltInScenes.ListFile, "cannot be read (" + ex.Message + ")")]);
            return true;
        }
        Scenes.Load(FirstScene);
        return true;
    }
}
