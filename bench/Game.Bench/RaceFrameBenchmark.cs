using BenchmarkDotNet.Attributes;
using Engine;
using Vek;

namespace Game.Bench;

/// <summary>
/// Frames of a race, headless at 1/30 s: one generated level freshly loaded per iteration, the race started, then
/// <see cref="Frames"/> frames with all three racers on the course and the player pressing every half second.
/// </summary>
/// <remarks>In process: the level content is read from content/ beside this assembly.</remarks>
[InProcess]
[MemoryDiagnoser]
public class RaceFrameBenchmark
{
    /// <summary>Eight seconds of racing: every racer is still short of the line on every level at that point.</summary>
    public const int Frames = 240;

    private const float Delta = 1f / 30f;
    private const int PressEvery = 15;
    private const string EmptyScene = "benchEmpty";
    private static readonly Vector2 s_press = new(375f, 300f);
    // A tap as InputScript.Tap queues it, with its two frames made once: the figure is the game's, not the script's.
    private static readonly Action<InputFrameState> s_pressFrame = f => f.MouseDown(0, s_press);
    private static readonly Action<InputFrameState> s_releaseFrame = f => f.MouseAt(s_press);

    private EngineHost m_host = null!;
    private AssetBundleManager m_bundles = null!;

    [Params("level001", "level002", "level003")]
    public string Level { get; set; } = "level001";

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.Current?.Dispose();
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        var content = Path.Combine(Path.GetDirectoryName(typeof(RaceFrameBenchmark).Assembly.Location)!, "content");
        AppPaths.Configure(packagedContent: content);
        PackagedFiles.UseFolder(content);
        m_host = EngineHost.Create();
        Rendering.Install(m_host);
        AudioSystem.Install(m_host);
        UiSystem.Install(m_host);
        UiEvents.Install(m_host);
        InputSystem.Install(m_host);
        PhysicsSystem.Install(m_host);
        AnimationSystem.Install(m_host);
        AppSavedTypes.Register();
        GameSavedTypes.Register();
        PathHelper.Init(EnumI18nType.kDefault);
        var boot = new SceneObject("Boot");
        EngineObject.KeepAcrossScenes(boot);
        m_bundles = boot.AddComponent<AssetBundleManager>();
        AssetBundleManager.Initialize();
        Scenes.RegisterBuiltIn(EmptyScene, _ => { });
        m_host.Step(Delta);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
        m_host.Dispose();
    }

    [IterationSetup]
    public void LoadLevel()
    {
        InputScript.Clear();
        // As between two races in the game: leave through an empty scene so the last level's bundle is let go first.
        Tweens.KillAll(false);
        Scenes.Load(EmptyScene);
        m_host.Step(Delta);
        m_bundles.LoadScene("Level", Level, false);
        m_host.Step(Delta);
        InputScript.Tap(s_press); // the first press starts the race
        m_host.Step(Delta);
    }

    // Frames that end the race would measure the show instead: stop the run rather than report them.
    [IterationCleanup]
    public void CheckStillRacing()
    {
        if (LevelMgr.Instance is not { } level)
            throw new InvalidOperationException($"{Level} has no LevelMgr; build the content (dotnet build) first");
        foreach (var racer in level.Characters)
        {
            if (racer.Attributes is { IsReached: true })
                throw new InvalidOperationException($"{racer.Owner.Name} reached the line on {Level} within {Frames} frames; lower {nameof(Frames)}");
        }
    }

    /// <summary>One race frame; the figure is per frame.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public int RaceFrames()
    {
        for (var i = 1; i <= Frames; i++)
        {
            if (i % PressEvery == 0)
            {
                InputScript.Enqueue(s_pressFrame);
                InputScript.Enqueue(s_releaseFrame);
            }
            m_host.Step(Delta);
        }
        return LevelMgr.Instance?.Characters.Count ?? 0;
    }
}
