/*
 * Checks the lifetime rules of the component singletons: which copy wins, who creates a missing
 * one, and what survives a scene load. Each test opens a `SingletonScope`, places managers by hand
 * or through a registered scene, and steps a frame where a pending destruction has to be carried
 * out. The managers that create themselves share one holder object named "SingletonObject", so
 * several tests look at what one manager does to another on the same holder.
 */
using Engine;
using Vek;

namespace Framework.Tests.Singletons;

public sealed class ComponentSingletonTests
{
    private static void RegisterScene(string name, Action<Scene> populate) => Scenes.RegisterBuiltIn(name, populate);

    [Fact]
    public void Scene_placed_copies_keep_the_first_and_count_down_to_clearing()
    {
        using var scope = new SingletonScope();
        RegisterScene("two", s =>
        {
            s.CreateObject("first").AddComponent<SceneManager>();
            s.CreateObject("second").AddComponent<SceneManager>();
        });

        Scenes.Load("two");
        var first = SceneManager.Instance;

        Assert.NotNull(first);
        Assert.Equal("first", first.Owner.Name);
        // Only the copy that became the instance ran `Init`; the second woke as a surplus one.
        Assert.Equal(1, SceneManager.Woken);
        // The surplus copy is counted until a frame removes it, so the count runs 2, then 1, then
        // 0 once the first is destroyed too.
        Assert.Equal(2, SceneManager.InstanceCount);

        scope.Frame();
        // The null-conditional accepts either outcome: the whole object gone, or only its
        // component.
        Assert.Null(SceneObject.Find("second")?.GetComponent<SceneManager>());
        Assert.Equal(1, SceneManager.InstanceCount);
        Assert.Same(first, SceneManager.Instance);

        EngineObject.Destroy(first);
        scope.Frame();
        Assert.Null(SceneManager.Instance);
        Assert.Equal(0, SceneManager.InstanceCount);
    }

    [Fact]
    public void NoDestroy_keeps_the_old_instance_and_destroys_a_later_copy_without_Init()
    {
        using var scope = new SingletonScope();
        var old = new SceneObject("a").AddComponent<KeptManager>();
        var later = new SceneObject("b").AddComponent<KeptManager>();
        scope.Frame();

        Assert.Same(old, KeptManager.Instance);
        Assert.False(later.IsAlive());
        // The later copy is destroyed without running `Init`, so set-up work is not done twice.
        Assert.Equal(1, KeptManager.Inits);
    }

    [Fact]
    public void AutoCreate_adds_exactly_one_component_to_a_new_holder()
    {
        using var scope = new SingletonScope();

        var made = HolderManager.Instance;

        Assert.NotNull(made);
        Assert.Same(made, HolderManager.Instance);
        var holder = SceneObject.Find("SingletonObject");
        Assert.NotNull(holder);
        Assert.Same(holder, made.Owner);
        Assert.Single(holder.GetComponents<HolderManager>());
        Assert.Equal(1, HolderManager.Inits);
    }

    [Fact]
    public void AutoCreate_uses_a_holder_the_scene_already_has()
    {
        using var scope = new SingletonScope();
        var existing = new SceneObject("SingletonObject");

        Assert.Same(existing, HolderManager.Instance!.Owner);
        Assert.Same(existing, SceneBoundAutoManager.Instance!.Owner);
        // Both scenes are searched, because creating a kept manager can move the holder out of the
        // active scene; counting one scene alone could miss a second holder.
        var holders = Scenes.ActiveScene.GetRootObjects().Concat(Scenes.KeptScene.GetRootObjects()).Count(o => o.Name == "SingletonObject");
        Assert.Equal(1, holders);
    }

    [Fact]
    public void AutoCreate_adopts_a_woken_copy_and_ignores_unwoken_or_dying_ones()
    {
        using var scope = new SingletonScope();
        var woken = HolderManager.Instance!;
        // Clears the static reference while the component lives on in the scene, so the next ask
        // has to find it there instead of creating another.
        HolderManager.ResetForTests();

        Assert.Same(woken, HolderManager.Instance);
        Assert.Single(SceneObject.FindAll<HolderManager>());

        // A copy on an inactive object never woke; a released one is dying: neither is adopted.
        var inactive = new SceneObject("asleep");
        // Deactivated before the component is added; in the other order the component would wake
        // at once.
        inactive.SetActive(false);
        inactive.AddComponent<SceneBoundAutoManager>();
        var dying = SceneBoundAutoManager.Instance!;
        // No frame is stepped after this, so the next ask comes while the released copy is still
        // on its way out.
        SceneBoundAutoManager.ReleaseInstance();

        var fresh = SceneBoundAutoManager.Instance!;
        Assert.NotSame(dying, fresh);
        Assert.True(fresh.HasWoken);
        Assert.NotSame(inactive, fresh.Owner);
    }

    [Fact]
    public void An_inactive_holder_fails_clearly_and_the_component_takes_over_once_it_wakes()
    {
        using var scope = new SingletonScope();
        var holder = SceneBoundAutoManager.Instance.Owner;
        // The holder is shared, so switching it off through one manager also affects the other,
        // which has not been created yet.
        holder.SetActive(false);

        var ex = Assert.Throws<SingletonHolderException>(() => HolderManager.Instance);
        Assert.Contains("keep that object active", ex.Message, StringComparison.Ordinal);

        holder.SetActive(true);
        Assert.Same(holder, HolderManager.Instance.Owner);
        // One component and one `Init` show that the failed ask and the later one do not add up to
        // two.
        Assert.Single(holder.GetComponents<HolderManager>());
        Assert.Equal(1, HolderManager.Inits);
    }

    [Fact]
    public void ReleaseInstance_without_instance_does_nothing_and_with_one_makes_room_for_a_fresh_one()
    {
        using var scope = new SingletonScope();
        KeptManager.ReleaseInstance();
        HolderManager.ReleaseInstance();
        // Asking is harmless here because this kind does not create itself. `HolderManager` is not
        // asked, since that would build an instance.
        Assert.Null(KeptManager.Instance);

        var first = HolderManager.Instance!;
        HolderManager.ReleaseInstance();
        // The release only takes full effect with a frame, after which the old component counts as
        // dead.
        scope.Frame();

        Assert.False(first.IsAlive());
        var second = HolderManager.Instance!;
        Assert.NotSame(first, second);
        Assert.Equal(2, HolderManager.Inits);
    }

    [Fact]
    public void A_destroyed_instance_counts_as_empty()
    {
        using var scope = new SingletonScope();
        var first = SceneBoundAutoManager.Instance!;
        // Destroys at once, without a frame and without going through `ReleaseInstance`, so the
        // singleton itself has to notice that its instance is dead.
        EngineObject.DestroyNow(first);

        Assert.NotSame(first, SceneBoundAutoManager.Instance);
    }

    [Fact]
    public void Scene_bound_holder_goes_with_its_scene_until_a_kept_manager_lives_on_it()
    {
        using var scope = new SingletonScope();
        RegisterScene("empty", _ => { });
        var bound = SceneBoundAutoManager.Instance!;

        Scenes.Load("empty");
        // Loading alone ends the scene-bound instance; no frame is stepped in between.
        Assert.False(bound.IsAlive());
        var rebound = SceneBoundAutoManager.Instance!;
        Assert.True(rebound.IsAlive());

        // Once a kept manager is created, the shared holder and everything on it survive.
        _ = HolderManager.Instance;
        Scenes.Load("empty");
        Assert.True(rebound.IsAlive());
        // The scene-bound manager survives this load only because it shares the holder with a kept
        // one.
        Assert.Same(rebound, SceneBoundAutoManager.Instance);
    }

    [Fact]
    public void Scene_load_scenario_keeps_the_kept_managers_and_drops_the_scene_bound_ones()
    {
        using var scope = new SingletonScope();
        RegisterScene("level", s =>
        {
            s.CreateObject("camA").AddComponent<SceneManager>();
            s.CreateObject("camB").AddComponent<SceneManager>();
            s.CreateObject("sdk").AddComponent<KeptManager>();
        });
        RegisterScene("next", _ => { });

        Scenes.Load("level");
        // Asked for after the load, so it is created on demand, while the other managers were
        // placed by the scene.
        var auto = HolderManager.Instance!;
        var kept = KeptManager.Instance!;
        scope.Frame();
        Assert.Equal(1, SceneManager.InstanceCount);

        Scenes.Load("next");
        scope.Frame();

        Assert.Null(SceneManager.Instance);
        Assert.Equal(0, SceneManager.InstanceCount);
        Assert.Same(kept, KeptManager.Instance);
        Assert.Same(auto, HolderManager.Instance);
        Assert.Equal("SingletonObject", auto.Owner.Name);
        // Being in the kept scene is what carries the holder past the load.
        Assert.Same(Scenes.KeptScene, auto.Owner.Scene);
        // Still 1 for both kept managers: a scene change does not run their set-up again.
        Assert.Equal(1, KeptManager.Inits);
        Assert.Equal(1, HolderManager.Inits);
    }
}
