using Engine;
using Vek;

/// <summary>What the window does before the first frame: the content's scenes, then the first scene, whose loader
/// opens "init" and so starts the boot.</summary>
public static class GameBoot
{
    /// <summary>The built-in scene the game starts in.</summary>
    public const string FirstScene = "launch";

    /// <summary>Registers the content's scenes and loads the first one; false, with an error line, when the content
    /// folder cannot be read (rebuild the game so its content is generated).</summary>
    public static bool Start(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        AppSavedTypes.Register();
        GameSavedTypes.Register();
        UpdateAnalytics.Current = new UpdateAnalyticsForwarder();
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
