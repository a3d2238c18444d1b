namespace Vek;

/// <summary>Loads the start scene "start" from the bundle "Level" in place of the current scene.</summary>
public class EnterGameCommand : Mvc.Command
{
    public const string BUNDLE = "Level";
    public const string SCENE = "start";

    public override void Execute(string notificationName, object? body, string? notiType)
    {
        if (AssetBundleManager.Instance is { } manager)
            manager.LoadScene(BUNDLE, SCENE, false);
        else
            Log.Error("enterGame before the asset-bundle manager exists: the start scene cannot load.");
    }
}
