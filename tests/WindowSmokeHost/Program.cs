using System.Globalization;
using Engine;
using Engine.Raylib;

namespace WindowSmokeHost;

// Opens the real window, draws the smoke scene for a number of frames, saves the screen and exits 0.
// Usage: WindowSmokeHost --frames N --screenshot PATH
internal static class Program
{
    private const int DefaultFrames = 8;

    private static int Main(string[] args)
    {
        var frames = DefaultFrames;
        string? screenshot = null;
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
                default:
                    Console.Error.WriteLine($"Unknown argument '{args[i]}'. Usage: WindowSmokeHost --frames N --screenshot PATH");
                    return 64;
            }
        }
        return DesktopWindow.Run(Boot, new DesktopWindowOptions
        {
            Title = "Window smoke test",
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
}
