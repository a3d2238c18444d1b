using Engine;
using Engine.Raylib;

namespace BridgeRace;

internal static class Program
{
    private const int FrameRate = 30;
    private const string DemoSceneName = "demo";

    private static int Main()
    {
        Prefs.Store = PreferenceStore.OpenFile(AppPaths.PersistentDataPath + "/prefs.json");
        return DesktopWindow.Run(Boot, AppInfo.ProductName);
    }

    // The built-in scenes come from the content folder ("init" first); until the boot is built the window shows the demo scene.
    private static bool Boot(EngineHost host)
    {
        AppInfo.TargetFrameRate = FrameRate;
        try
        {
            BuiltInScenes.RegisterFrom(AppPaths.PackagedContentPath);
        }
        catch (Exception ex) when (ex is IOException or SceneDataException)
        {
            ConsoleLog.Error(ex.Message);
        }
        Scenes.RegisterBuiltIn(DemoSceneName, DemoScene.Build);
        Scenes.Load(DemoSceneName);
        return true;
    }
}
