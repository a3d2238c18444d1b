using Engine;
using Engine.Raylib;

namespace BridgeRace;

internal static class Program
{
    private static int Main()
    {
        Prefs.Store = PreferenceStore.OpenFile(AppPaths.PersistentDataPath + "/prefs.json");
        return DesktopWindow.Run(GameBoot.Start, AppInfo.ProductName);
    }
}
