using System.Globalization;
using Engine;
using Engine.Raylib;
using Vek;

namespace GameWindowHost;

// Opens the real window and boots the real game from its first scene. Once the boot has reached the start scene it
// shows the framework's alert page of one kind (or, with --toast, a toast line; with --boot, nothing), saves the screen
// after a number of frames and ends the run as closing the window does; then it reports the quit event and the
// database state. With --level NAME it loads that level's scene from bundle "level" instead, as the game enters a race
// (adding --end-pose puts the level camera straight at its end pose over the places, to look at the show's framing).
// With --play BEFORE AFTER it lets the game enter its first level by itself and taps the play area once the level
// screen is up, saving the screen before and after the first tap. With --page NAME it lets the game enter its first
// level and shows that page over it (the failure and result pages as a loss or a win routes them; see PageMode).
// With --claim it lets the game enter its first level, routes a win and taps the result page's claim and next buttons.
// With --saved-data it first takes the data folder and its preference file as the shipped game does (so a second copy
// over the same folder is refused), and the level screen reports the saved progress. With --damaged SHOT it boots and,
// once the damaged-content message is up, saves the screen to SHOT and taps the message's quit button. --content FOLDER
// reads the game's content from FOLDER instead of the folder beside the host. With --turn N AFTER the game enters level N
// by itself, and the host plays its reference route until the camera has swung round at the first turn, then saves
// the screen.
// With --update it opens the resource-update page once the level screen is up, its bar at 60 %.
// With --player SHOT it scripts nothing: a player outside (a test clicking the display) plays, and the host says what
// is on screen and where to click; SHOT is saved once the settings page is up.
// Usage: GameWindowHost (--alert GameWin|OfflineReconnect | --toast TEXT | --boot | --level NAME [--end-pose] | --play BEFORE AFTER | --page Level|Failed|Result|GameManager|KeyStore|Home|Toast|WinAlert|OfflineAlert|Result2|Result3|Replay|Reward|Select|Skin|SkinClick|Signin | --claim | --damaged SHOT | --turn N AFTER | --update | --player SHOT) [--saved-data] [--content FOLDER] [--frames N] --screenshot PATH
internal static class Program
{
    private const int DefaultFrames = 8;
    private const string Usage = "Usage: GameWindowHost (--alert GameWin|OfflineReconnect | --toast TEXT | --boot | --level NAME [--end-pose] | --play BEFORE AFTER | --page Level|Failed|Result|GameManager|KeyStore|Home|Toast|WinAlert|OfflineAlert|Result2|Result3|Replay|Reward|Select|Skin|SkinClick|Signin | --claim | --damaged SHOT | --turn N AFTER | --update | --player SHOT) [--saved-data] [--content FOLDER] [--frames N] --screenshot PATH";
    private static bool s_quitPublished;
    private static bool s_endPose;
    private static string s_screenshot = "";

    // One line per mode: its argument, how many values follow it and which it takes, its window title and its boot
    // (both given the values).
    private static readonly (string Arg, int Values, Func<string[], bool> Takes, Func<string[], string> Title, Func<EngineHost, string[], bool> Boot)[] Modes =
    [
        ("--alert", 1, v => v[0] is NotificationConstant.GAME_WIN or NotificationConstant.OFFLINE_RECONNECT, v => "Alert " + v[0], (h, v) => Boot(h, v[0], null, null)),
        ("--toast", 1, Any, _ => "Toast", (h, v) => Boot(h, null, v[0], null)),
        ("--boot", 0, Any, _ => "Boot", (h, _) => Boot(h, null, null, null)),
        ("--level", 1, Any, v => "Level " + v[0], (h, v) => Boot(h, null, null, v[0])),
        ("--play", 2, Any, _ => "Play", (h, v) => Play(h, v[0], v[1])),
        ("--page", 1, v => PageMode.IsKnown(v[0]), v => "Page " + v[0], (h, v) => ShowPage(h, v[0])),
        ("--claim", 0, Any, _ => "Claim", (h, _) => Claim(h)),
        ("--damaged", 1, Any, _ => "Damaged", (h, v) => Damaged(h, v[0])),
        ("--turn", 2, v => int.TryParse(v[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out _), _ => "Turn", (h, v) => Turn(h, int.Parse(v[0], NumberStyles.Integer, CultureInfo.InvariantCulture), v[1])),
        ("--update", 0, Any, _ => "Update page", (h, _) => ShowUpdatePage(h)),
        ("--player", 1, Any, _ => "Player", (h, v) => PlayAsPlayer(h, v[0])),
    ];

    private static int Main(string[] args)
    {
        var frames = DefaultFrames;
        string? screenshot = null;
        // Without a mode the host shows the win alert.
        var mode = Modes[0];
        string[] values = [NotificationConstant.GAME_WIN];
        var savedData = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length:
                    frames = int.Parse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture);
                    continue;
                case "--screenshot" when i + 1 < args.Length:
                    screenshot = args[++i];
                    continue;
                case "--end-pose":
                    s_endPose = true;
                    continue;
                case "--saved-data":
                    savedData = true;
                    continue;
                case "--content" when i + 1 < args.Length:
                    AppPaths.Configure(packagedContent: args[++i]);
                    continue;
            }
            var found = Array.FindIndex(Modes, m => m.Arg == args[i]);
            var given = found < 0 || i + Modes[found].Values >= args.Length ? null : args[(i + 1)..(i + 1 + Modes[found].Values)];
            if (given is null || !Modes[found].Takes(given))
            {
                Console.Error.WriteLine($"Unknown argument '{args[i]}'. {Usage}");
                return 64;
            }
            (mode, values) = (Modes[found], given);
            i += given.Length;
        }
        s_screenshot = screenshot ?? "";
        string? refusal = null;
        using var folder = savedData ? GameBoot.TakeDataFolder(out refusal) : null;
        if (savedData && folder is null)
        {
            Console.Error.WriteLine(refusal);
            return GameBoot.DataFolderInUseExitCode;
        }
        var code = DesktopWindow.Run(host => mode.Boot(host, values), new DesktopWindowOptions
        {
            Title = mode.Title(values),
            FrameLimit = frames,
            ScreenshotPath = screenshot,
            FixedFrameSeconds = 1f / 30f,
            UseAudioDevice = false,
        });
        Console.WriteLine("applicationQuit published: " + s_quitPublished + "; database open: " + (DataSqlite.DB is not null));
        return code;
    }

    private static bool Any(string[] _) => true;

    private static bool Boot(EngineHost host, string? alert, string? toast, string? level) => StartWith<PageOnBoot>(host, clicks: false, page =>
    {
        if (level is not null)
            page.show = () => LoadLevel(level);
        else if (toast is not null)
            page.show = () => UIManager.Instance.ShowUI(UI.s_toastView, _ => AppFacade.Instance!.SendNotification(NotificationConstant.TOAST_NOTI, new ToastAttr(toast, 30f)));
        else if (alert is not null)
            page.show = () => UIManager.Instance.ShowUI(UI.s_alertView, _ => AppFacade.Instance!.SendNotification(alert));
    });

    private static bool Play(EngineHost host, string before, string after) => StartWith<PlayDriver>(host, clicks: true, play =>
    {
        play.before = before;
        play.after = after;
    });

    private static bool Damaged(EngineHost host, string shot) => StartWith<DamagedDriver>(host, clicks: true, d => d.shot = shot);

    private static bool Claim(EngineHost host) => StartWith<ClaimDriver>(host, clicks: true);

    private static bool Turn(EngineHost host, int level, string after) => StartWith<TurnDriver>(host, clicks: true, turn =>
    {
        // The level counter for this run only: the saved one is left as it is.
        GameData.Instance()._curId = level;
        turn.level = level;
        turn.shot = after;
    });

    // A player outside plays: no scripted clicks, and the quit is not watched.
    private static bool PlayAsPlayer(EngineHost host, string screenshot) =>
        StartWith<PlayerMode>(host, clicks: false, p => p.screenshot = screenshot, watchQuit: false);

    private static bool ShowPage(EngineHost host, string page) => StartWith<PageMode>(host, PageMode.Clicks(page), mode =>
    {
        mode.page = page;
        mode.screenshot = s_screenshot;
    });

    private static bool ShowUpdatePage(EngineHost host) => StartWith<UpdatePageMode>(host, clicks: false);

    // Boots the game, then adds the mode's driver on an object that outlives scene changes; with clicks the driver's
    // scripted clicks reach the game.
    private static bool StartWith<T>(EngineHost host, bool clicks, Action<T>? setup = null, bool watchQuit = true) where T : Component
    {
        if (!GameBoot.Start(host))
            return false;
        if (watchQuit)
            CrossCtxEvtManager.AddNoArgEvtListener(CommonConst.APPLICATION_QUIT, () => s_quitPublished = true);
        if (clicks)
            Input.Backend = new TestSupport.ScriptedInput(Input.Backend);
        var driver = new SceneObject(typeof(T).Name);
        EngineObject.KeepAcrossScenes(driver);
        var mode = driver.AddComponent<T>();
        setup?.Invoke(mode);
        return true;
    }

    private static void LoadLevel(string level)
    {
        var bundles = AssetBundleManager.Instance ?? throw new InvalidOperationException("The boot made no AssetBundleManager; the level cannot load.");
        bundles.LoadScene("level", level, false);
        Console.WriteLine(LevelMgr.Instance is null
            ? "level \"" + level + "\" did not load"
            : "level \"" + level + "\" loaded with " + LevelMgr.Instance.Characters.Count + " racers");
        if (s_endPose && LevelMgr.Instance?.Camera is { } camera)
        {
            // The follow would pull the camera back to the player every frame.
            camera.Enabled = false;
            camera.Transform.Position = camera.cameraEndPosition;
            camera.Transform.LocalEulerAngles = camera.cameraEndRotation;
        }
    }
}
