/*
 * Tests how BehaviourBinder hosts entities: the calls made on adding and removing, the order
 * inside each update pass, lookup by type and what happens on destruction. Each Probe writes
 * "label.Hook" to a journal shared with the binder's callbacks, so one list shows how the two
 * interleave. Tests build probes through Make, add them, usually clear the journal to drop the
 * calls made on adding, and then step a frame through MediatorScope.
 */
using Engine;
using Vek;

namespace Framework.Tests.Mediators;

public sealed class BehaviourBinderTests
{
    private sealed class Probe(string label, List<string> journal, bool update) : ComponentLikeEntity
    {
        /// <summary>
        /// Lets a test act from inside an update pass; the action is used up by the next Update.
        /// </summary>
        public Action? OnUpdateOnce;

        /// <summary>
        /// Copies the constructor argument into the inherited flag; Make calls it before the probe
        /// reaches a binder.
        /// </summary>
        public void Init() => needUpdate = update;

        public override void Start() => journal.Add(label + ".Start");

        public override void OnEnable() => journal.Add(label + ".OnEnable");

        public override void Update()
        {
            journal.Add(label + ".Update");
            var act = OnUpdateOnce;
            // Emptied before the call, so the action does not run again even if it throws or leads
            // back into Update.
            OnUpdateOnce = null;
            act?.Invoke();
        }

        public override void FixedUpdate() => journal.Add(label + ".FixedUpdate");

        public override void LateUpdate() => journal.Add(label + ".LateUpdate");

        public override void OnDestroy() => journal.Add(label + ".OnDestroy");
    }

    private static Probe Make(string label, List<string> journal, bool update)
    {
        var probe = new Probe(label, journal, update);
        probe.Init();
        return probe;
    }

    [Fact]
    public void Passes_run_the_callback_then_entities_that_ask_for_updates()
    {
        using var scope = new MediatorScope();
        var journal = new List<string>();
        var binder = new SceneObject("b").AddComponent<BehaviourBinder>();
        binder.startCallback = () => journal.Add("start");
        binder.updateCallback = () => journal.Add("update");
        binder.fixedUpdateCallback = () => journal.Add("fixed");
        binder.lateUpdateCallback = () => journal.Add("late");
        var idle = Make("idle", journal, false);
        var busy = Make("busy", journal, true);

        Assert.Same(idle, binder.AddHotFixComponent(idle));
        binder.AddHotFixComponent(busy);
        // No frame has been stepped yet, so OnEnable and Start are called by AddHotFixComponent
        // itself, one entity after the other.
        Assert.Equal(new[] { "idle.OnEnable", "idle.Start", "busy.OnEnable", "busy.Start" }, journal);
        Assert.True(idle.enable);

        journal.Clear();
        scope.Frame();

        // The start callback waits for the first frame and comes ahead of the passes, unlike the
        // entities' own Start.
        Assert.Equal("start", journal[0]);
        Assert.DoesNotContain(journal, l => l.StartsWith("idle.", StringComparison.Ordinal));
        AssertFollows(journal, "fixed", "busy.FixedUpdate");
        AssertFollows(journal, "update", "busy.Update");
        AssertFollows(journal, "late", "busy.LateUpdate");
        Assert.Equal(1, journal.Count(l => l == "start"));
    }

    [Fact]
    public void Lookup_is_by_short_type_name_and_removal_destroys_only_hosted_entities()
    {
        using var scope = new MediatorScope();
        var journal = new List<string>();
        var binder = new SceneObject("b").AddComponent<BehaviourBinder>();
        var first = binder.AddHotFixComponent(Make("first", journal, true));
        binder.AddHotFixComponent(Make("second", journal, true));

        // Both hosted probes have the same type, and the lookup yields the one added first.
        Assert.Same(first, binder.GetHotFixComponent(typeof(Probe)));
        Assert.Null(binder.GetHotFixComponent(typeof(BehaviourBinderTests)));

        journal.Clear();
        // Three removals leave one OnDestroy: the stranger was never hosted, and the second
        // removal of the first probe finds it already gone.
        binder.RemoveHotFixComponent(Make("stranger", journal, true));
        binder.RemoveHotFixComponent(first);
        binder.RemoveHotFixComponent(first);
        Assert.Equal(new[] { "first.OnDestroy" }, journal);
    }

    [Fact]
    public void An_entity_removing_a_later_one_mid_pass_neither_throws_nor_updates_it()
    {
        using var scope = new MediatorScope();
        var journal = new List<string>();
        var binder = new SceneObject("b").AddComponent<BehaviourBinder>();
        var remover = Make("remover", journal, true);
        var victim = Make("victim", journal, true);
        binder.AddHotFixComponent(remover);
        binder.AddHotFixComponent(victim);
        // A full frame runs before the action is armed, so the removal strikes entities that are
        // already being updated.
        scope.Frame();
        // The remover was added first, so its Update runs while the victim's turn in the same pass
        // is still to come.
        remover.OnUpdateOnce = () => binder.RemoveHotFixComponent(victim);
        journal.Clear();

        scope.Frame();

        Assert.DoesNotContain("victim.Update", journal);
        Assert.DoesNotContain("victim.LateUpdate", journal);
        Assert.Contains("victim.OnDestroy", journal);
    }

    [Fact]
    public void Destroying_the_binder_drops_entities_without_destroy_calls()
    {
        using var scope = new MediatorScope();
        var journal = new List<string>();
        var binder = new SceneObject("b").AddComponent<BehaviourBinder>();
        var probe = binder.AddHotFixComponent(Make("p", journal, true));
        journal.Clear();

        EngineObject.Destroy(binder.Owner);
        scope.Frame();

        Assert.DoesNotContain("p.OnDestroy", journal);
        // The lookup is made on a binder whose owner was destroyed; it has to answer null and not
        // throw.
        Assert.Null(binder.GetHotFixComponent(typeof(Probe)));
        Assert.NotNull(probe);
    }

    /// <summary>
    /// Checks the entry after each occurrence of the hook. For "fixed", "busy.FixedUpdate",
    /// "fixed", "busy.FixedUpdate" it compares indexes 1 and 3. The Contains check stops an absent
    /// hook from passing unnoticed, and a hook at the very end fails because index i + 1 is out of
    /// range.
    /// </summary>
    private static void AssertFollows(List<string> journal, string hook, string entityCall)
    {
        Assert.Contains(hook, journal);
        for (var i = 0; i < journal.Count; i++)
        {
            if (journal[i] == hook)
                Assert.Equal(entityCall, journal[i + 1]);
        }
    }
}
