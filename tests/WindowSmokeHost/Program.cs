using System.Globalization;
using Engine;
using Engine.Raylib;

namespace WindowSmokeHost;

// Opens the real window, draws the smoke scene (or, with --page, the sample UI page) for a number of frames, saves the
// screen and exits 0. With --capture it draws the capture scene and prints what the screenshot manager captured.
// Usage: WindowSmokeHost [--page | --console | --capture | --overlays | --soft-bodies | --placement] --frames N [--screenshot PATH]
internal static class Program
{
    private const int DefaultFrames = 8;

    private static int Main(string[] args)
    {
        var frames = DefaultFrames;
        string? screenshot = null;
        var page = false;
        var capture = false;
        var console = false;
        var overlays = false;
        var softBodies = false;
        var placement = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture);
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    break;
                case "--page":
                    page = true;
                    break;
                case "--capture":
                    capture = true;
                    break;
                case "--console":
                    console = true;
                    break;
                case "--overlays":
                    overlays = true;
                    break;
                case "--soft-bodies":
                    softBodies = true;
                    break;
                case "--placement":
                    placement = true;
                    break;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'. Usage: WindowSmokeHost [--page | --console | --capture | --overlays | --soft-bodies | --placement] --frames N [--screenshot PATH]");
                    return 64;
            }
        }
        return DesktopWindow.Run(placement ? BootPlacement : softBodies ? BootSoftBodies : overlays ? BootOverlays : capture ? BootCapture : console ? BootConsole : page ? BootPage : Boot, new DesktopWindowOptions
        {
            Title = placement ? "Placement kit" : softBodies ? "Soft bodies" : overlays ? "Overlays" : capture ? "Capture test" : console ? "Log console" : page ? "Sample page" : "Window smoke test",
            FrameLimit = frames,
            ScreenshotPath = screenshot,
            FixedFrameSeconds = 1f / 30f,
        });
    }

    private static bool Boot(EngineHost host)
    {
        AppInfo.TargetFrameRate = 30;
        Scenes.RegisterBuiltIn("smoke", SmokeScene.Build);
        Scenes.Load("smoke");
        return true;
    }

    private static bool BootPage(EngineHost host)
    {
        AppInfo.TargetFrameRate = 30;
        UiSystem.Install(host);
        Scenes.RegisterBuiltIn("page", SamplePage.Build);
        Scenes.Load("page");
        return true;
    }

    private static bool BootConsole(EngineHost host)
    {
        AppInfo.TargetFrameRate = 30;
        Scenes.RegisterBuiltIn("console", ConsoleScene.Build);
        Scenes.Load("console");
        return true;
    }

    private static bool BootCapture(EngineHost host)
    {
        AppInfo.TargetFrameRate = 30;
        UiSystem.Install(host);
        Scenes.RegisterBuiltIn("capture", CaptureScene.Build);
        Scenes.Load("capture");
        return true;
    }

    private static bool BootOverlays(EngineHost host)
    {
        AppInfo.TargetFrameRate = 30;
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        Scenes.RegisterBuiltIn("overlays", OverlayScene.Build);
        Scenes.Load("overlays");
        return true;
    }

    private static bool BootSoftBodies(EngineHost host)
    {
        AppInfo.TargetFrameRate = 30;
        Scenes.RegisterBuiltIn("softbodies", SoftBodyScene.Build);
        Scenes.Load("softbodies");
        return true;
    }

    private static bool BootPlacement(EngineHost host)
    {
        AppInfo.TargetFrameRate = 30;
        Scenes.RegisterBuiltIn("placement", PlacementScene.Build);
        Scenes.Load("placement");
        return true;
    }
}
