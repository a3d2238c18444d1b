/*
 * Runs the built game from its first scene inside a BootScope and checks what the boot leaves
 * behind: engine settings, the shared holder, log lines, loaded scenes and sent notifications.
 * Inputs such as AppInfo.Version or AppInfo.Reachability are set between creating the scope and
 * calling BootToStart, because the boot reads them as it runs. Afterwards the tests read
 * scope.Texts, scope.Journal and scope.Loaded, stepping further frames where an effect comes
 * later. The facade test skips the boot and constructs RecordingFacade, which notes each
 * registration before passing it to AppFacade.
 */
using Engine;
using Vek;

namespace Game.Tests.Boot;

// The built game from its first scene to "start", frame by frame, as the window runs it.
public sealed class BootToStartTests
{
    [Fact]
    public void The_boot_runs_every_step_in_order_and_leaves_its_holder_set_up()
    {
        using var scope = new BootScope();
        // Starts from an orientation the boot must change; otherwise the Portrait check below
        // could pass without the boot doing anything.
        ScreenInfo.Orientation = ScreenOrientationKind.LandscapeLeft;
        AppInfo.Version = "2.3.4";
        ThreadPool.GetMaxThreads(out var workersBefore, out _);

        scope.BootToStart();

        // What the boot leaves in the engine.
        Assert.Equal(ScreenOrientationKind.Portrait, ScreenInfo.Orientation);
        Assert.Equal("2.3.4", AppIniter.VERSION);
        Assert.EndsWith("/bundleediting/ext/default/", PathHelper.LangFolder(EnumI18nType.kDefault), StringComparison.Ordinal);
        Assert.Equal(6, PathHelper.SearchPaths.Count);
        Assert.True(Log.OpenWarn && Log.OpenError);
        Assert.StartsWith(scope.DataFolder + "/", Log.FilePath, StringComparison.Ordinal);
        ThreadPool.GetMaxThreads(out var workers, out _);
        // The cap is refused below the processor count; the boot asks for it all the same.
        Assert.Equal(Environment.ProcessorCount <= 4 ? 4 : workersBefore, workers);
        Assert.Equal(30, AppInfo.TargetFrameRate);
        Assert.Equal((false, false, TweenLogLevel.ErrorsOnly, TweenUpdate.Fixed), (Tweens.Recycle, Tweens.SafeMode, Tweens.LogLevel, Tweens.DefaultUpdate));
        Assert.Equal(ScreenInfo.NeverSleep, ScreenInfo.SleepTimeout);

        // The shared holder and what it carries.
        var holder = AppIniter.Instance.Owner;
        Assert.Equal(AppIniter.OBJECT_NAME, holder.Name);
        Assert.NotNull(holder.GetComponent<DownloadManager>());
        Assert.NotNull(holder.GetComponent<AssetBundleManager>());
        Assert.Same(holder.GetComponent<Runloop>(), Runloop.Instance);
        Assert.Same(holder, Reachability.Instance.Owner);
        Assert.NotNull(DataSqlite.DB);
        Assert.Equal(Path.GetFullPath(scope.Content + "/Settings/config.db"), Path.GetFullPath(DataSqlite.s_path));

        // The logged steps, in the boot's order.
        string[] order =
        [
            "Check Version: none -> 2.3.4",
            "---------FileSearchPath:",
            "logs/WEX-",
            "current device level: " + PerformanceUtil.GetDevicePerformanceLevel(),
            "dataSqlitePath: ",
            "InitUIRoot",
            "AssetBundleManager.Initialize",
        ];
        // Turns each expected fragment into its position in the log. A fragment that was not found
        // is negative, and that is checked first because -1, 3, 5 would pass as ascending.
        var at = order.Select(scope.IndexOf).ToArray();
        Assert.All(at, i => Assert.True(i >= 0, string.Join(" | ", order.Zip(at))));
        Assert.Equal(at.Order(), at);
        Assert.Contains(scope.Texts, t => t.Contains("[TU ", StringComparison.Ordinal) && t.Contains("current device level: ", StringComparison.Ordinal));
        // Compares the last step's index with a line count: a step at index 11 passes only if at
        // least 12 lines were logged before STARTUP.
        Assert.True(at[^1] < scope.LinesBefore[AppFacade.STARTUP], "the start-up notification goes out last");
    }

    [Fact]
    public void Reachability_is_polled_every_two_seconds_after_the_boot()
    {
        using var scope = new BootScope();
        scope.BootToStart();
        AppInfo.Reachability = ReachabilityKind.NotReachable;

        // Seven frames of 0.25 s make 1.75 s, just short of the interval, and the eighth reaches
        // 2.0 s. A quarter is exact in binary, so no rounding moves the sum across the limit.
        scope.Host.RunFrames(7, 0.25f);
        Assert.Equal(0, scope.Count("NetStatusChange!"));
        scope.Host.RunFrames(1, 0.25f);
        Assert.Equal(1, scope.Count("NetStatusChange! From ReachableViaLocalAreaNetwork to NotReachable."));
    }

    [Theory]
    [InlineData(false, new[] { AppFacade.STARTUP, AppFacade.ENTER_GAME })]
    [InlineData(true, new[] { AppFacade.STARTUP, AppFacade.GAME_CONFIG_REQUEST, AppFacade.ENTER_GAME })]
    public void Either_network_state_enters_start_once_leaving_inits_objects_behind(bool online, string[] sent)
    {
        using var scope = new BootScope();
        // Must be set before the boot, since the network state decides whether GAME_CONFIG_REQUEST
        // goes out between STARTUP and ENTER_GAME.
        AppInfo.Reachability = online ? ReachabilityKind.ReachableViaLocalAreaNetwork : ReachabilityKind.NotReachable;

        scope.BootToStart();
        scope.Step(5);

        // Compares the whole sequence, so a repeated or extra notification fails as well as a
        // missing one.
        Assert.Equal(sent, scope.Journal);
        // Past "start" the game start enters the first level.
        Assert.Equal([GameBoot.FirstScene, InitLoader.INIT_SCENE, EnterGameCommand.SCENE, "level001"], scope.Loaded);
        Assert.Equal("level001", Scenes.ActiveScene.Name);
        Assert.Null(SceneObject.Find("VersionGuard"));
        Assert.Null(SceneObject.Find("EventSystem"));
        Assert.Null(SceneObject.Find("InitLoader"));
        Assert.Single(SceneObject.FindAll<Camera>(), c => c.Owner.Name == "Main Camera");
        Assert.NotNull(UIRoot2d.Instance);
        Assert.Equal("UIRoot", UIRoot2d.Instance.Owner.Name);
    }

    [Fact]
    public void Opening_init_again_later_does_not_boot_a_second_time()
    {
        using var scope = new BootScope();
        scope.BootToStart();

        Scenes.Load(InitLoader.INIT_SCENE);
        scope.Step(5);

        // Init itself has been loaded twice by now, so the predicates count only what a second
        // boot would repeat: the start-up notification and the start scene.
        Assert.Single(scope.Journal, n => n == AppFacade.STARTUP);
        Assert.Single(scope.Loaded, n => n == EnterGameCommand.SCENE);
        Assert.Equal(1, GameApp.InstanceCount);
        Assert.Single(SceneObject.FindAll<UIRoot2d>());
    }

    [Fact]
    public void The_console_wakes_disabled_keeps_game_app_and_catches_the_boots_lines()
    {
        using var scope = new BootScope();

        scope.BootToStart();

        var console = SceneObject.FindAll<InGameLog>(includeInactive: true);
        var log = Assert.Single(console);
        // It wakes disabled; the game start enables it once it enters the game.
        Assert.True(log.Enabled);
        Assert.True(InGameLog.created);
        Assert.Equal("GameApp", log.Owner.Name);
        Assert.NotNull(GameApp.Instance);
        Assert.True(log.PendingCount > 0);

        // A second console, in any scene, removes itself.
        var second = new SceneObject("Second");
        // No frame is stepped after this call, so the second console must log its line and destroy
        // its owner while it is being added.
        second.AddComponent<InGameLog>();
        Assert.Equal(1, scope.Count("two manager is exists delete the second"));
        Assert.False(second.IsAlive());
    }

    // Each damage takes one path, whatever ran before (the scope resets every registered static): the lines it
    // logs are its own, in this order, and no other error line may appear.
    public static TheoryData<string, string[]> DamagedDatabases => new()
    {
        { "garbage", ["dataSqlite: cannot open '", "file is not a database", "Sql加载失败，请检查!", "GameStart: the switches could not be read"] },
        { "empty", ["dataSqlite: cannot open '", "the file holds no tables", "Sql加载失败，请检查!", "GameStart: the switches could not be read"] },
        { "absent", ["dataSqlite: no path for Settings/config.db; the configuration database stays closed", "Sql加载失败，请检查!", "GameStart: the switches could not be read"] },
    };

    [Theory]
    [MemberData(nameof(DamagedDatabases))]
    public void A_broken_or_missing_database_still_enters_the_game(string damage, string[] lines)
    {
        var content = BootScope.CopyOfShipped();
        // Takes the database out of the build's record of files. A recorded file that is damaged
        // stops the boot at the content check, and the database code tested here would not be
        // reached.
        BootScope.Unrecord(content, "Settings/config.db");
        var db = content + "/Settings/config.db";
        switch (damage)
        {
            case "garbage":
                // Fills 4096 bytes with multiples of 7 wrapped to a byte: 0, 7, 14, and at index
                // 37, 259 becomes 3. The file has a plausible size but does not begin with
                // SQLite's header.
                File.WriteAllBytes(db, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]);
                break;
            case "empty":
                // SQLite opens a file of zero bytes as a valid database without tables, so this
                // case has to be caught by the table check and not by the open.
                File.WriteAllBytes(db, []);
                break;
            default:
                File.Delete(db);
                break;
        }
        using var scope = new BootScope(content, ownsContent: true);
        foreach (var line in lines)
            scope.Expect(line);

        scope.BootToStart();

        Assert.Contains(AppFacade.ENTER_GAME, scope.Journal);
        Assert.Equal(EnterGameCommand.SCENE, Scenes.ActiveScene.Name);
        var at = lines.Select(scope.IndexOf).ToArray();
        // Equal neighbours count as ordered, which allows two fragments to come from the same log
        // line.
        Assert.True(at.SequenceEqual(at.Order()), "the lines came in another order: " + string.Join(", ", at));
        Assert.Null(DataSqlite.DB);
        Assert.Equal(1, scope.Count("dataSqlite: "));
    }

    [Fact]
    public void The_first_use_of_the_facade_fills_the_request_identity_and_registers_in_order()
    {
        using var scope = new BootScope();
        // Clears the request and time state so that the values asserted below can only come from
        // constructing the facade.
        Vek.RequestCore.ResetForTests();
        Vek.TimeData.ResetForTests();
        // The log count is taken relative to this point, so lines logged while the scope was set
        // up do not matter.
        var before = scope.Count("InitializeFacade");

        var facade = new RecordingFacade();

        Assert.Equal(before + 1, scope.Count("InitializeFacade"));
        Assert.NotEqual(default, Vek.TimeData.Instance().m_beginTime);
        Assert.Equal((AppIniter.GAMEKEY, "10000", 10000), (Vek.RequestCore.REQUEST_GAMEKEY, Vek.RequestCore.REQUEST_SERVER_FLAG_ID, Vek.RequestCore.PRODUCT_ID));
        Assert.Equal(DeploymentSettings.DEFAULT_GAME_KEY, Vek.RequestCore.REQUEST_GAMEKEY);
        Assert.Equal(
            ["VersionUpdateProxy", "SettingProxy", AppFacade.STARTUP, AppFacade.GAME_CONFIG_REQUEST, AppFacade.START_CHECK_UPDATE,
                AppFacade.CHECK_UPDATE_FINISH, AppFacade.ENTER_GAME],
            facade.Registered);
        Assert.IsType<VersionUpdateProxy>(facade.RetrieveProxy("VersionUpdateProxy"));
        Assert.IsType<SettingProxy>(facade.RetrieveProxy("SettingProxy"));
        Assert.IsType<EnterGameCommand>(facade.CommandMap[AppFacade.ENTER_GAME]);
    }

    [Fact]
    public void The_game_key_never_reaches_a_log_line_or_the_log_file()
    {
        using var scope = new BootScope();

        scope.BootToStart();

        // Confirms that the key was really in use during the boot; without this the two absence
        // checks would prove nothing.
        Assert.Equal(DeploymentSettings.DEFAULT_GAME_KEY, Vek.RequestCore.REQUEST_GAMEKEY);
        Assert.DoesNotContain(scope.Texts, t => t.Contains(DeploymentSettings.DEFAULT_GAME_KEY, StringComparison.Ordinal));
        // The path is copied before the log is reset, so the read below does not depend on what
        // the reset leaves in Log.FilePath.
        var file = Log.FilePath!;
        Log.ResetForTests();
        using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.DoesNotContain(DeploymentSettings.DEFAULT_GAME_KEY, reader.ReadToEnd(), StringComparison.Ordinal);
    }
}

// The application facade with its registrations journalled; its list exists before the base constructor runs.
internal sealed class RecordingFacade : AppFacade
{
    /// <summary>
    /// C# runs this initializer before the base constructor. Creating the list in a constructor
    /// body would be too late, because the base constructor already registers through the overrides
    /// below and they would meet null.
    /// </summary>
    public List<string> Registered { get; } = [];

    public override void RegisterProxy(Mvc.Proxy proxy)
    {
        // Notes the name and then still calls the base, since RetrieveProxy must find the proxy
        // afterwards.
        Registered.Add(proxy.ProxyName);
        base.RegisterProxy(proxy);
    }

    public override void RegisterCommand(string notificationName, Mvc.Command command)
    {
        Registered.Add(notificationName);
        base.RegisterCommand(notificationName, command);
    }
}
