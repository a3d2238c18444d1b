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

    /// <summary>Registers the content's scenes and loads the first one; false, with an error line, when the content
    /// folder cannot be read (rebuild the game so its content is generated).</summary>
    public static bool Start(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        AppSavedTypes.Register();
        GameSavedTypes.Register();
        try
        {
            BuiltInScenes.RegisterFrom(AppPaths.PackagedContentPath);
        }
        catch (Exception ex) when (ex is IOException or SceneDataException)
        {
            ConsoleLog.Error("The game's content could not be read (" + ex.Message + "): build the game again so its content folder is made.");
            return false;
        }
        Scenes.Load(FirstScene);
        return true;
    }
}
