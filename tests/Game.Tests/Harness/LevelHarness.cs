using ContentBuilder.GameContent.Levels;
using Engine;
using Game.Tests.Loop;
using Vek;

namespace Game.Tests.Harness;

/// <summary>
/// Plays a level of the built content headless at 1/30 s: loads it as the game does, feeds scripted presses (at a frame,
/// or when the player's preview passes an angle for the n-th time) and steps until the race and the camera's end travel
/// are over. All process-wide state is reset on both ends, and an error line the test did not declare fails it at its end.
/// </summary>
internal sealed class LevelHarness : IDisposable
{
    public const float Delta = 1f / 30f;

    private readonly TestChecks m_checks;
    private RoutePresser? m_presser;

    public LevelHarness(string level)
    {
        m_checks = TestChecks.Begin();
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: AppPaths.PackagedContentPath);
        PackagedFiles.UseFolder(AppPaths.PackagedContentPath);
        Host = EngineHost.Create();
        Rendering.Install(Host);
        AudioSystem.Install(Host);
        UiSystem.Install(Host);
        UiEvents.Install(Host);
        InputSystem.Install(Host);
        PhysicsSystem.Install(Host);
        AnimationSystem.Install(Host);
        AppSavedTypes.Register();
        GameSavedTypes.Register();
        PathHelper.Init(EnumI18nType.kDefault);
        var boot = new SceneObject("Boot");
        EngineObject.KeepAcrossScenes(boot);
        var bundles = boot.AddComponent<AssetBundleManager>();
        AssetBundleManager.Initialize();
        Host.Step(Delta);
        Plan = ReferenceRoute.PlanOf(level);
        Route = Plan.Racers[0].Steps;
        bundles.LoadScene("Level", level, false);
        Host.Step(Delta);
        Manager = LevelMgr.Instance ?? throw new InvalidOperationException($"{level} has no LevelMgr");
    }

    public EngineHost Host { get; }

    public LevelMgr Manager { get; }

    /// <summary>The level's plan, drawn again from its recipe: the same the content build drew.</summary>
    public LevelPlan Plan { get; }

    public IReadOnlyList<RouteStep> Route { get; }

    public int Frame { get; private set; }

    public AICharacter Player => Manager.Player!;

    public static EnumAIState StateOf(AICharacter racer) => racer.AI?.CurrentState is { } state ? (EnumAIState)state.StateID : EnumAIState.kNone;

    /// <summary>Queues the player's reference route: each step presses when its angle is passed for the (count + 1)-th time.</summary>
    public void FollowRoute() => m_presser = new RoutePresser(Manager, Route);

    /// <summary>A press on the next frame, not over the UI.</summary>
    public static void Press() => RoutePresser.Press();

    /// <summary>Every racer finished with places 1..N, the game is over and the show has started (the end travel's arrival starts it).</summary>
    public bool Over =>
        Manager.Characters.All(c => StateOf(c) == EnumAIState.kFinish)
        && Manager.Characters.Select(c => c.Attributes!.Rank).Order().SequenceEqual(Enumerable.Range(1, Manager.Characters.Count))
        && Manager.IsGameOver
        && Manager.ShowTimeIndex > 0
        && Manager.Characters[^1] == Player;

    public void Step()
    {
        m_presser?.BeforeStep();
        Host.Step(Delta);
        Frame++;
    }

    /// <summary>Steps until <see cref="Over"/>; fails after <paramref name="limit"/> frames.</summary>
    public void RunToEnd(int limit = 30 * 240)
    {
        while (!Over)
        {
            if (Frame >= limit)
                throw new InvalidOperationException($"the race was not over after {limit} frames: " + string.Join(", ", Manager.Characters.Select(c => $"{c.Owner.Name} {StateOf(c)} rank {c.Attributes!.Rank}")));
            Step();
        }
    }

    public Dictionary<string, int> Places() => Manager.Characters.ToDictionary(c => c.Owner.Name, c => c.Attributes!.Rank);

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
        Host.Dispose();
        m_checks.End();
    }
}
