using Engine;

namespace BridgeRace;

internal static class Program
{
    private const float FrameSeconds = 1f / 30f;

    private static int Main()
    {
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("No display found (DISPLAY and WAYLAND_DISPLAY are unset): the game needs a desktop session or Xvfb to open its window.");
            return 2;
        }

        Prefs.Store = PreferenceStore.OpenFile(AppPaths.PersistentDataPath + "/prefs.json");
        using var host = EngineHost.Create();
        Scenes.RegisterBuiltIn("init", static _ => { });
        Scenes.RegisterBuiltIn("example", static _ => { });
        Scenes.Load("init");
        // The window backend is not part of this build yet: run a second of frames headless and report.
        host.RunFrames(30, FrameSeconds);
        host.RaiseQuit();
        Console.WriteLine("The engine ran 30 frames headless; the game window arrives with the rendering backend.");
        return 0;
    }
}
