using System.Globalization;
using Engine;
using Engine.Raylib;

namespace WindowSmokeHost;

// Opens the real window, draws the smoke scene (or, with --page, the sample UI page) for a number of frames, saves the
// screen and exits 0. With --capture it draws the capture scene and prints what the screenshot manager captured.
// Usage: WindowSmokeHost [--page | --console | --capture | --overlays | --geometry] --frames N [--screenshot PATH]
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
        var geometry = false;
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
                case "--geometry":
                    geometry = true;
                    break;
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'. Usage: WindowSmokeHost [--page | --console | --capture | --overlays | --geometry] --frames N [--screenshot PATH]");
                    return 64;
            }
        }
        if (geometry)
            return RunGeometry(frames, screenshot);
        return DesktopWindow.Run(overlays ? BootOverlays : capture ? BootCapture : console ? BootConsole : page ? BootPage : Boot, new DesktopWindowOptions
        {
            Title = overlays ? "Overlays" : capture ? "Capture test" : console ? "Log console" : page ? "Sample page" : "Window smoke test",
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

    // The queue's templates come from a test-only content set, built before the window opens.
    private static int RunGeometry(int frames, string? screenshot)
    {
        var content = Path.Combine(Path.GetTempPath(), "vek-geometry-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        try
        {
            ContentBuilder.ContentPipeline.BuildInto([new Framework.Tests.Geometry.QueueContentSource()], content + "/content");
            return DesktopWindow.Run(host => BootGeometry(host, content), new DesktopWindowOptions
            {
                Title = "Geometry",
                FrameLimit = frames,
                ScreenshotPath = screenshot,
                FixedFrameSeconds = 1f / 30f,
            });
        }
        finally
        {
            try
            {
                Directory.Delete(content, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static bool BootGeometry(EngineHost host, string root)
    {
        AppInfo.TargetFrameRate = 30;
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: root + "/content", persistent: root + "/persistent", data: root + "/data");
        PackagedFiles.UseFolder(root + "/content");
        Vek.PathHelper.Init(Vek.EnumI18nType.kDefault);
        Vek.AssetBundleManager.Initialize();
        Scenes.RegisterBuiltIn("geometry", GeometryScene.Build);
        Scenes.Load("geometry");
        return true;
    }
}
