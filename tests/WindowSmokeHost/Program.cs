/*
 * Runs one chosen scene in a real window for a fixed number of frames and returns the window's
 * result as the exit code. Main reads the arguments and picks a boot function from Modes; Run
 * passes it to DesktopWindow, which calls it with the engine host. A boot function prepares the
 * services its scene needs and ends in Open, which registers and loads the scene. The geometry
 * mode takes a detour through RunGeometry, which builds content on disk first and removes it
 * afterwards.
 */
using System.Globalization;
using Engine;
using Engine.Raylib;

namespace WindowSmokeHost;

// Opens the real window, draws the smoke scene (or the scene of the mode given) for a number of frames, saves the
// screen and exits 0. With --capture it draws the capture scene and prints what the screenshot manager captured.
// With --cameras it walks the camera kit through its shots, saved beside PATH.
// Usage: WindowSmokeHost [MODE] --frames N [--screenshot PATH]; the modes are listed in Modes.
internal static class Program
{
    private const int DefaultFrames = 8;

    /// <summary>
    /// Carries the content folder from RunGeometry to BootGeometry, since a boot function receives
    /// nothing but the host. It must be set before Run is called.
    /// </summary>
    private static string s_geometryRoot = "";

    // One line per mode: its argument, its window title and its boot.
    private static readonly (string Arg, string Title, Func<EngineHost, bool> Boot)[] Modes =
    [
        ("--page", "Sample page", BootPage),
        ("--console", "Log console", BootConsole),
        ("--capture", "Capture test", BootCapture),
        ("--overlays", "Overlays", BootOverlays),
        ("--soft-bodies", "Soft bodies", BootSoftBodies),
        ("--widgets", "Widgets", BootWidgets),
        ("--mesh", "Mesh deformers", BootMesh),
        ("--cameras", "Cameras", BootCameras),
        ("--geometry", "Geometry", BootGeometry),
        ("--placement", "Placement kit", BootPlacement),
        ("--glyphs", "Glyphs", BootGlyphs),
    ];

    /// <summary>
    /// Arguments may come in any order, and if several modes are given the last one wins. An option
    /// that lacks its value, such as a final --frames, is not taken as an option and ends in the
    /// unknown argument message.
    /// </summary>
    private static int Main(string[] args)
    {
        var frames = DefaultFrames;
        string? screenshot = null;
        var title = "Window smoke test";
        Func<EngineHost, bool> boot = Boot;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length)
            {
                // Stepping i here consumes the value, so the loop does not go on to read it as a
                // mode.
                frames = int.Parse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture);
                continue;
            }
            if (args[i] == "--screenshot" && i + 1 < args.Length)
            {
                screenshot = args[++i];
                continue;
            }
            var mode = Array.FindIndex(Modes, m => m.Arg == args[i]);
            if (mode < 0)
            {
                var modes = string.Join(" | ", Modes.Select(m => m.Arg));
                Console.Error.WriteLine($"Unknown argument '{args[i]}'. Usage: WindowSmokeHost [{modes}] --frames N [--screenshot PATH]");
                return 64;
            }
            (title, boot) = (Modes[mode].Title, Modes[mode].Boot);
        }
        // Delegates made from the same static method compare equal, so this tells which mode was
        // picked. The camera scene saves several shots itself and needs the path before it is
        // built.
        if (boot == BootCameras && screenshot is not null)
            CameraScene.Screenshot = screenshot;
        return boot == BootGeometry ? RunGeometry(frames, screenshot) : Run(boot, title, frames, screenshot);
    }

    /// <summary>
    /// Time advances by 1/30 s per frame however long a frame really takes, so 30 frames are one
    /// second of scene time on a fast or a slow machine.
    /// </summary>
    private static int Run(Func<EngineHost, bool> boot, string title, int frames, string? screenshot) =>
        DesktopWindow.Run(boot, new DesktopWindowOptions
        {
            Title = title,
            FrameLimit = frames,
            ScreenshotPath = screenshot,
            FixedFrameSeconds = 1f / 30f,
        });

    // The queue's templates come from a test-only content set, built before the window opens.
    private static int RunGeometry(int frames, string? screenshot)
    {
        // A new GUID gives each run its own folder, so runs at the same time do not share files.
        // Backslashes become slashes because the paths below are joined with slashes.
        var content = Path.Combine(Path.GetTempPath(), "vek-geometry-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        try
        {
            ContentBuilder.ContentPipeline.BuildInto([new Framework.Tests.Geometry.QueueContentSource()], content + "/content");
            s_geometryRoot = content;
            return Run(BootGeometry, "Geometry", frames, screenshot);
        }
        finally
        {
            try
            {
                // Runs after the window has closed, or after a failed build. An IOException, which
                // includes a missing folder, is swallowed so that cleanup cannot replace the run's
                // exit code or hide an earlier exception.
                Directory.Delete(content, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static bool Boot(EngineHost host) => Open("smoke", SmokeScene.Build);

    private static bool BootPage(EngineHost host)
    {
        UiSystem.Install(host);
        return Open("page", SamplePage.Build);
    }

    private static bool BootConsole(EngineHost host) => Open("console", ConsoleScene.Build);

    private static bool BootCapture(EngineHost host)
    {
        UiSystem.Install(host);
        return Open("capture", CaptureScene.Build);
    }

    private static bool BootOverlays(EngineHost host)
    {
        // Set before the scene loads, so that tweens started by the scene take this default.
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        return Open("overlays", OverlayScene.Build);
    }

    private static bool BootSoftBodies(EngineHost host) => Open("softbodies", SoftBodyScene.Build);

    private static bool BootWidgets(EngineHost host)
    {
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        Vek.AppSavedTypes.Register();
        return Open("widgets", WidgetScene.Build);
    }

    private static bool BootMesh(EngineHost host) => Open("mesh", MeshScene.Build);

    private static bool BootCameras(EngineHost host)
    {
        // A fixed seed repeats the same random sequence in every run, so the shots can be
        // compared.
        Rng.InitState(7);
        // Wraps the backend that is current at this moment, so this must come after the host has
        // installed its own.
        Input.Backend = new TestSupport.ScriptedInput(Input.Backend);
        return Open("cameras", CameraScene.Build);
    }

    private static bool BootGeometry(EngineHost host)
    {
        var root = s_geometryRoot;
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        // The paths must point into the temporary folder before the Vek helpers below start up, as
        // the content they are to find was built there.
        AppPaths.Configure(packagedContent: root + "/content", persistent: root + "/persistent", data: root + "/data");
        PackagedFiles.UseFolder(root + "/content");
        Vek.PathHelper.Init(Vek.EnumI18nType.kDefault);
        Vek.AssetBundleManager.Initialize();
        return Open("geometry", GeometryScene.Build);
    }

    private static bool BootPlacement(EngineHost host) => Open("placement", PlacementScene.Build);

    private static bool BootGlyphs(EngineHost host)
    {
        UiSystem.Install(host);
        return Open("glyphs", GlyphScene.Build);
    }

    // Every mode runs at the window's 30 frames a second.
    private static bool Open(string scene, Action<Scene> build)
    {
        AppInfo.TargetFrameRate = 30;
        // The name is registered first because Load looks the scene up by it.
        Scenes.RegisterBuiltIn(scene, build);
        Scenes.Load(scene);
        return true;
    }
}
