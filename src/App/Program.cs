using Engine;
using Engine.Raylib;

namespace BridgeRace;

internal static class Program
{
    private const int FrameRate = 30;

    private static int Main()
    {
        Prefs.Store = PreferenceStore.OpenFile(AppPaths.PersistentDataPath + "/prefs.json");
        return DesktopWindow.Run(Boot, AppInfo.ProductName);
    }

    // The built-in scene list; until the game's content arrives, "init" shows the demo scene.
    private static bool Boot(EngineHost host)
    {
        AppInfo.TargetFrameRate = FrameRate;
        Scenes.RegisterBuiltIn("init", DemoScene.Build);
        Scenes.RegisterBuiltIn("example", static _ => { });
        Scenes.Load("init");
        return true;
    }
}
