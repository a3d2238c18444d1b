/*
 * Tests the global host that keeps mediators alive outside any page and, on request, drives their
 * update hooks through its BehaviourBinder. Pumped and the extra binder callbacks write to one
 * static Journal, which tests that read it clear before use. A mediator added through the host is
 * also registered with the facade, so the tests compare both views after adding and removing.
 */
using Engine;
using Vek;

namespace Framework.Tests.Mediators;

public sealed class GlobalBehaviourMangerTests
{
    /// <summary>
    /// Static because AddGlobalMeditor is given only a type and creates the mediator itself, which
    /// leaves no way to hand it a list.
    /// </summary>
    internal static readonly List<string> Journal = new();

    private class Pumped : GameMediator
    {
        public int Registrations;

        public Pumped() : base("Pumped") { }

        /// <summary>
        /// InitData runs on registration, so this counts how often the instance was registered.
        /// </summary>
        public override void InitData() => Registrations++;

        public override void Update() => Journal.Add("med.update");

        public override void FixedUpdate() => Journal.Add("med.fixed");

        public override void LateUpdate() => Journal.Add("med.late");
    }

    /// <summary>
    /// A different type that inherits the name "Pumped", used to provoke a name clash between
    /// types.
    /// </summary>
    private sealed class PumpedTwin : Pumped { }

    [Fact]
    public void Instance_makes_one_scene_surviving_binder_object()
    {
        using var scope = new MediatorScope();
        Scenes.RegisterBuiltIn("other", _ => { });

        var host = GlobalBehaviourManger.Instance;
        Assert.Same(host, GlobalBehaviourManger.Instance);
        // Loading another scene and stepping a frame would drop an object tied to the earlier
        // scene.
        Scenes.Load("other");
        scope.Frame();

        var holder = SceneObject.FindAnywhere("GlobalBehaviour");
        Assert.NotNull(holder);
        Assert.Same(host.Binder, holder.GetComponent<BehaviourBinder>());
        Assert.True(holder.IsAlive());
    }

    [Fact]
    public void A_pumped_mediator_runs_after_hooks_already_there_until_removed()
    {
        using var scope = new MediatorScope();
        Journal.Clear();
        var host = GlobalBehaviourManger.Instance;
        // These callbacks are attached before the mediator is added, so each must come directly
        // before the mediator's entry in its pass.
        host.Binder.updateCallback += () => Journal.Add("pre.update");
        host.Binder.fixedUpdateCallback += () => Journal.Add("pre.fixed");
        host.Binder.lateUpdateCallback += () => Journal.Add("pre.late");

        var mediator = host.AddGlobalMeditor<Pumped>(true);
        Assert.Equal(1, mediator.Registrations);
        Assert.Same(mediator, host.GetGlobalMediator("Pumped"));
        Assert.Same(mediator, Mvc.Facade.Instance.RetrieveMediator("Pumped"));
        scope.Frame();

        foreach (var pass in new[] { "update", "fixed", "late" })
        {
            var at = Journal.IndexOf("med." + pass);
            // Rejects -1, the hook never ran, as well as 0, nothing ran before it; it also keeps
            // the index at - 1 valid. The pass name is the failure message.
            Assert.True(at > 0, pass);
            Assert.Equal("pre." + pass, Journal[at - 1]);
        }

        host.RemoveGlobalMediator("Pumped");
        Journal.Clear();
        scope.Frame();

        Assert.True(scope.Logged("RemoveMediator: Pumped", LogKind.Warning));
        Assert.True(scope.Logged("Remove GameMediator:Pumped", LogKind.Log));
        Assert.DoesNotContain(Journal, l => l.StartsWith("med.", StringComparison.Ordinal));
        // Removal must detach the mediator's hooks alone and leave the other callbacks in place.
        Assert.Contains("pre.update", Journal);
        Assert.Null(host.GetGlobalMediator("Pumped"));
        Assert.False(Mvc.Facade.Instance.HasMediator("Pumped"));
    }

    [Fact]
    public void Without_updates_the_mediator_is_registered_but_never_pumped()
    {
        using var scope = new MediatorScope();
        Journal.Clear();
        var mediator = GlobalBehaviourManger.Instance.AddGlobalMeditor<Pumped>(false);
        scope.Frame();

        // Pumped would write an entry in any pass it received, so an empty journal proves it was
        // not driven.
        Assert.Empty(Journal);
        Assert.Equal(1, mediator.Registrations);
        Assert.True(Mvc.Facade.Instance.HasMediator("Pumped"));
    }

    [Fact]
    public void A_second_mediator_of_a_held_name_is_refused_whole()
    {
        using var scope = new MediatorScope();
        scope.Expect("Can not add same meditor Pumped");
        Journal.Clear();
        var host = GlobalBehaviourManger.Instance;
        var held = host.AddGlobalMeditor<Pumped>(true);

        var again = host.AddGlobalMeditor<Pumped>(true);
        Assert.Same(held, again);
        Assert.True(scope.Logged("Can not add same meditor Pumped", LogKind.Error));
        // A repeated request for the same type can return the held mediator, but a held Pumped is
        // not a PumpedTwin, so this one throws.
        Assert.Throws<InvalidOperationException>(() => host.AddGlobalMeditor<PumpedTwin>(true));
        scope.Frame();

        Assert.Equal(1, held.Registrations);
        Assert.Single(Mvc.Facade.Instance.MediatorMap);
        // A single entry after one frame shows that the refused attempts did not attach the update
        // hook again.
        Assert.Equal(1, Journal.Count(l => l == "med.update"));
    }

    [Fact]
    public void Removing_an_unknown_name_only_logs_and_spares_a_page_mediator_of_that_name()
    {
        using var scope = new MediatorScope();
        var page = new GameMediator("Page");
        // Registered with the facade directly, so the global host does not hold it and must not
        // remove it despite the equal name.
        Mvc.Facade.Instance.RegisterMediator(page);

        GlobalBehaviourManger.Instance.RemoveGlobalMediator("Page");

        Assert.True(scope.Logged("RemoveMediator: Page", LogKind.Warning));
        Assert.Same(page, Mvc.Facade.Instance.RetrieveMediator("Page"));
    }
}
