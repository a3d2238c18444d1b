/*
 * Pins the life of objects and components: when they wake, enable, start, run, disable and get
 * destroyed, and how scene loading, delayed calls and application events fit in. Tests build
 * objects in a fresh HostScope, step frames by hand and read the hooks back from the shared
 * journal. Wake and enable happen inside the call that adds or activates, while start waits for a
 * frame, so it matters whether an assertion stands before or after a Frame call. Small private
 * components at the end provide special behaviour such as throwing or destroying themselves.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// The tests compare this list from its first entry, so each relies on it being empty when its
    /// scope opens.
    /// </summary>
    private static List<string> J => HostScope.Journal;

    [Fact]
    public void Wake_runs_inside_the_add_call_and_start_waits_for_the_next_frame()
    {
        using var scope = new HostScope();
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        Assert.Equal(new[] { "a.wake", "a.enable" }, J);
        Assert.True(probe.HasWoken);
        Assert.False(probe.HasStarted);
        scope.Frame();
        // Start runs at the head of the next frame, before even the fixed pass, so no update hook
        // sees a component that has not started.
        Assert.Equal(new[] { "a.wake", "a.enable", "a.start", "a.fixed", "a.frame", "a.late" }, J);
    }

    [Fact]
    public void Disabled_component_wakes_but_starts_only_once_enabled()
    {
        using var scope = new HostScope();
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        Assert.Empty(J); // inactive object: no wake yet
        // Set while the object is still inactive, so activation wakes the component without
        // enabling it.
        probe.Enabled = false;
        obj.SetActive(true);
        Assert.Equal(new[] { "a.wake" }, J);
        scope.Frame();
        Assert.Equal(new[] { "a.wake" }, J);
        probe.Enabled = true;
        scope.Frame();
        // Enabling runs the enable hook at once, and the start that was held back comes with the
        // next frame. Wake is not repeated.
        Assert.Equal(new[] { "a.wake", "a.enable", "a.start", "a.fixed", "a.frame", "a.late" }, J);
    }

    [Fact]
    public void Disabling_stops_passes_but_not_routines_and_deactivation_stops_routines()
    {
        using var scope = new HostScope();
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        var ticks = 0;
        // The routine waits before it counts, so ticks is still 0 after this call and grows by one
        // with each frame.
        probe.StartRoutine(Count());
        scope.Frame();
        probe.Enabled = false;
        J.Clear();
        scope.Frame();
        Assert.DoesNotContain("a.frame", J);
        // The second tick came while the component was disabled: only the passes look at Enabled.
        Assert.Equal(2, ticks);
        obj.SetActive(false);
        scope.Frame();
        // Activating the object again must not revive the routine, so the count stays at 2 after
        // another frame.
        obj.SetActive(true);
        scope.Frame();
        Assert.Equal(2, ticks);

        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                yield return null;
                ticks++;
            }
        }
    }

    [Fact]
    public void Scene_load_wakes_everything_in_execution_order_before_any_start()
    {
        using var scope = new HostScope();
        // The callback adds the components in mixed order. Their wakes are held back until it has
        // finished, since otherwise they would follow the order of adding.
        Scenes.RegisterBuiltIn("s", scene =>
        {
            scene.CreateObject("plain1").AddComponent<Probe>();
            scene.CreateObject("late").AddComponent<LateProbe>();
            scene.CreateObject("early").AddComponent<EarlyProbe>();
            scene.CreateObject("plain2").AddComponent<Probe>();
        });
        var loadedSeen = new List<string>();
        // Takes a snapshot of the journal at the moment the event fires, which shows that the
        // wakes are done and no start has run by then.
        Scenes.SceneLoaded += (s, _) => loadedSeen.Add(string.Join(",", J));
        Scenes.Load("s");
        // Each component gets its wake and enable as a pair before the next one wakes.
        Assert.Equal(new[] { "early.wake", "early.enable", "plain1.wake", "plain1.enable", "plain2.wake", "plain2.enable", "late.wake", "late.enable" }, J);
        Assert.Single(loadedSeen);
        Assert.DoesNotContain("start", loadedSeen[0], StringComparison.Ordinal);
        J.Clear();
        scope.Frame();
        // All four starts come before any update hook of the frame, again sorted by execution
        // order.
        Assert.Equal(new[] { "early.start", "plain1.start", "plain2.start", "late.start" }, J.Take(4));
        Assert.Equal(new[] { "early.frame", "plain1.frame", "plain2.frame", "late.frame" }, J.Where(e => e.EndsWith(".frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void Deferred_destroy_keeps_the_object_working_until_the_end_of_the_frame()
    {
        using var scope = new HostScope();
        var obj = new SceneObject("a");
        var probe = obj.AddComponent<Probe>();
        scope.Frame();
        // Only marks the object: it stays alive until the coming frame ends, though searches
        // already leave it out.
        EngineObject.Destroy(obj);
        Assert.True(obj.IsAlive());
        Assert.True(obj.IsPendingDestroy());
        Assert.Empty(SceneObject.FindAll<Probe>()); // pending copies are not live
        J.Clear();
        scope.Frame();
        Assert.Equal(new[] { "a.fixed", "a.frame", "a.late", "a.disable", "a.destroy" }, J);
        Assert.False(obj.IsAlive());
        Assert.False(probe.IsAlive());
        EngineObject.Destroy(obj); // second destroy is a no-op
        EngineObject.DestroyNow(obj);
        // Still the five entries from the frame above, so neither repeated destroy ran a hook
        // again.
        Assert.Equal(5, J.Count);
    }

    [Fact]
    public void Immediate_destroy_runs_disable_hooks_then_destroy_hooks_children_first()
    {
        using var scope = new HostScope();
        var parent = new SceneObject("p");
        parent.AddComponent<Probe>();
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        J.Clear();
        EngineObject.DestroyNow(parent);
        // Disable goes from parent to child and finishes for the whole tree before the first
        // destroy hook, which then goes from child to parent. A parent's destroy hook therefore
        // runs after its children's.
        Assert.Equal(new[] { "p.disable", "c.disable", "c.destroy", "p.destroy" }, J);
        Assert.False(child.IsAlive());
    }

    [Fact]
    public void Destroy_hooks_run_only_for_components_that_woke()
    {
        using var scope = new HostScope();
        var obj = new SceneObject("a");
        obj.SetActive(false);
        obj.AddComponent<Probe>();
        EngineObject.DestroyNow(obj);
        // The object was never active, so the probe never woke and gets neither a disable nor a
        // destroy hook.
        Assert.Empty(J);
    }

    [Fact]
    public void A_component_destroying_itself_in_its_wake_is_gone_when_add_returns()
    {
        using var scope = new HostScope();
        var obj = new SceneObject("a");
        var c = obj.AddComponent<SelfDestroying>();
        // The add call still returns a reference, but to a component that is already dead and no
        // longer found on its object.
        Assert.False(c.IsAlive());
        Assert.Null(obj.GetComponent<SelfDestroying>());
    }

    [Fact]
    public void Component_added_during_the_frame_pass_starts_next_frame()
    {
        using var scope = new HostScope();
        var obj = new SceneObject("spawner");
        obj.AddComponent<Spawner>();
        // The spawner starts and runs in this frame. The new probe wakes inside its add call but
        // has missed this frame's starts.
        scope.Frame();
        Assert.Contains("spawned.wake", J);
        Assert.DoesNotContain("spawned.start", J);
        J.Clear();
        scope.Frame();
        // Taking the first entry of the spawned object shows that its start precedes its update
        // hooks.
        Assert.Equal("spawned.start", J.First(e => e.StartsWith("spawned", StringComparison.Ordinal)));
    }

    [Fact]
    public void Required_sibling_is_added_first()
    {
        using var scope = new HostScope();
        var obj = new SceneObject("a");
        obj.AddComponent<NeedsProbe>();
        Assert.NotNull(obj.GetComponent<Probe>());
        // NeedsProbe writes nothing to the journal, so both entries come from the probe that its
        // attribute brought in.
        Assert.Equal(new[] { "a.wake", "a.enable" }, J);
    }

    [Fact]
    public void Destroyed_objects_are_not_alive_and_null_is_not_alive()
    {
        using var scope = new HostScope();
        SceneObject? none = null;
        Assert.False(none.IsAlive());
        var obj = new SceneObject("a");
        var stale = obj;
        EngineObject.DestroyNow(obj);
        Assert.False(stale.IsAlive());
        Assert.False(stale.IsPendingDestroy());
        Assert.NotNull(stale); // no equality overloading: the reference itself stays non-null
    }

    [Fact]
    public void Application_events_reach_woken_components_and_quit_stops_the_host()
    {
        using var scope = new HostScope();
        var obj = new SceneObject("a");
        var app = obj.AddComponent<AppListener>();
        // No frame has run, so the listener has woken but not started, and that is enough to
        // receive the events.
        scope.Host.RaisePause(true);
        scope.Host.RaiseFocus(false);
        scope.Host.RaiseQuit();
        Assert.Equal(new[] { "pause:True", "focus:False", "quit" }, app.Events);
        Assert.True(scope.Host.IsStopped);
    }

    [Fact]
    public void Call_later_runs_after_its_scaled_delay_and_is_cancelled_by_destroy()
    {
        using var scope = new HostScope();
        var a = new SceneObject("a").AddComponent<Probe>();
        var b = new SceneObject("b").AddComponent<Probe>();
        var ran = new List<string>();
        a.CallLater(() => ran.Add("a"), 0.05f);
        b.CallLater(() => ran.Add("b"), 0.05f);
        var cancelled = a.CallLater(() => ran.Add("x"), 0.01f);
        cancelled.Cancel();
        EngineObject.DestroyNow(b);
        // Two frames reach 0.04, short of the 0.05 delay, and the third reaches 0.06 and runs the
        // call. The cancelled call was due at 0.01, so it would already have shown up here.
        scope.Host.RunFrames(2, 0.02f);
        Assert.Empty(ran);
        scope.Frame(0.02f);
        Assert.Equal(new[] { "a" }, ran);
    }

    [Fact]
    public void A_delayed_destroy_waits_its_scaled_delay_and_tolerates_an_object_already_gone()
    {
        using var scope = new HostScope();
        var late = new SceneObject("late");
        var gone = new SceneObject("gone");
        EngineObject.Destroy(late, 0.05f);
        // Falls due in the first frame, when the object has already been destroyed by the next
        // line, and must then do nothing.
        EngineObject.Destroy(gone, 0.01f);
        EngineObject.DestroyNow(gone);

        scope.Host.RunFrames(2, 0.02f);
        // 0.04 of the 0.05 delay has passed; the next frame brings it to 0.06.
        Assert.True(late.IsAlive());
        scope.Frame(0.02f);
        Assert.False(late.IsAlive());
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_rest_of_the_pass_runs()
    {
        using var scope = new HostScope();
        scope.Expect("System.InvalidOperationException: boom");
        new SceneObject("a").AddComponent<Probe>();
        new SceneObject("boom").AddComponent<Thrower>();
        new SceneObject("b").AddComponent<Probe>();
        var errors = new List<string>();
        // Collects exceptions only, so other log output cannot change the count.
        LogHandler handler = (text, _, kind) => { if (kind == LogKind.Exception) errors.Add(text); };
        ConsoleLog.AddHandler(handler);
        try
        {
            scope.Frame();
            scope.Frame();
        }
        finally
        {
            // The handler list is static and would outlive this test, so the handler is removed
            // even if a frame throws.
            ConsoleLog.RemoveHandler(handler);
        }
        // b was added after the throwing component, so its entries prove that the pass went on.
        // Two errors in two frames show that the thrower is called again rather than switched off.
        Assert.Equal(2, J.Count(e => e == "b.frame"));
        Assert.Equal(2, errors.Count);
    }

    private sealed class Thrower : Component, IFrameUpdate
    {
        public void OnFrame() => throw new InvalidOperationException("boom");
    }

    private sealed class SelfDestroying : Component
    {
        /// <summary>
        /// Wake runs inside AddComponent, so the component is destroyed before that call returns.
        /// </summary>
        protected internal override void OnWake() => DestroyNow(this);
    }

    private sealed class Spawner : Component, IFrameUpdate
    {
        /// <summary>
        /// Limits the spawner to one object, so the second frame's entries belong to the probe made
        /// in the first.
        /// </summary>
        private bool m_done;

        public void OnFrame()
        {
            if (m_done) return;
            m_done = true;
            new SceneObject("spawned").AddComponent<Probe>();
        }
    }

    [RequiresComponent(typeof(Probe))]
    private sealed class NeedsProbe : Component { }

    private sealed class AppListener : Component
    {
        public List<string> Events { get; } = new();
        protected internal override void OnApplicationPause(bool paused) => Events.Add("pause:" + paused);
        protected internal override void OnApplicationFocus(bool focused) => Events.Add("focus:" + focused);
        protected internal override void OnApplicationQuit() => Events.Add("quit");
    }
}
