/*
 * Checks scene loading and unloading through the static Scenes class: what survives, when events
 * fire, how progress moves and how failures show. Each test opens a HostScope, registers or offers
 * scenes by name, loads them, and then inspects objects, events or the clock. An asynchronous load
 * or unload advances only as the test runs frames, so frame counts are part of what is asserted.
 * The Probe components leave lines in the journal shared through HostScope, which lets a test
 * prove the order of teardown.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public sealed class SceneTests
{
    private static List<string> J => HostScope.Journal;

    /// <summary>
    /// The callback runs when the scene is loaded, not here, so a test can register a scene and
    /// still assert that its objects are absent. With no object names the scene loads empty.
    /// </summary>
    private static void Register(string name, params string[] objects) =>
        Scenes.RegisterBuiltIn(name, scene =>
        {
            foreach (var o in objects)
                scene.CreateObject(o).AddComponent<Probe>();
        });

    [Fact]
    public void Single_load_destroys_old_objects_raises_unloaded_then_loaded_and_keeps_kept_objects()
    {
        using var scope = new HostScope();
        Register("one", "a");
        Register("two", "b");
        Scenes.Load("one");
        var kept = new SceneObject("kept");
        kept.AddComponent<Probe>();
        EngineObject.KeepAcrossScenes(kept);
        var events = new List<string>();
        // The journal is joined at the moment the event fires, so the expected text proves that a
        // was disabled and destroyed before the unload was announced. An entry from the kept
        // object would break the exact match.
        Scenes.SceneUnloaded += s => events.Add("unloaded:" + s.Name + ":" + string.Join(",", J));
        Scenes.SceneLoaded += (s, m) => events.Add("loaded:" + s.Name + ":" + m);
        // Drops what setup wrote, leaving only entries caused by the second load.
        J.Clear();
        Scenes.Load("two");
        Assert.Equal("unloaded:one:a.disable,a.destroy", events[0]);
        Assert.Equal("loaded:two:Single", events[1]);
        Assert.True(kept.IsAlive());
        Assert.NotNull(SceneObject.Find("kept"));
        Assert.NotNull(SceneObject.Find("b"));
        Assert.Null(SceneObject.Find("a"));
        Assert.Equal("two", Scenes.ActiveScene.Name);
        // The scene holding kept objects is not part of this count.
        Assert.Equal(1, Scenes.SceneCount);
    }

    [Fact]
    public void Keeping_a_child_keeps_its_root_with_a_warning()
    {
        using var scope = new HostScope();
        Register("one");
        Register("two");
        Scenes.Load("one");
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var warnings = new List<string>();
        // Filters by kind so that other log lines cannot upset the count of one. The handler comes
        // off in the finally block because the log is static and would otherwise keep it after a
        // throw.
        LogHandler handler = (text, _, kind) => { if (kind == LogKind.Warning) warnings.Add(text); };
        ConsoleLog.AddHandler(handler);
        try
        {
            EngineObject.KeepAcrossScenes(child);
        }
        finally
        {
            ConsoleLog.RemoveHandler(handler);
        }
        // A single load destroys what belongs to the old scene, so the root survives only if
        // keeping the child moved the whole tree.
        Scenes.Load("two");
        Assert.True(root.IsAlive());
        Assert.Same(Scenes.KeptScene, root.Scene);
        Assert.Single(warnings);
    }

    [Fact]
    public void Held_activation_stops_progress_at_point_nine_until_allowed()
    {
        using var scope = new HostScope();
        Register("next", "n");
        Scenes.LoadFrames = 3;
        var op = Scenes.LoadAsync("next");
        op.AllowActivation = false;
        var progress = new List<float>();
        // Five frames outlast the three the load needs: the first three readings must rise
        // strictly, and the fifth must still stand at 0.9.
        for (var i = 0; i < 5; i++)
        {
            scope.Frame();
            progress.Add(op.Progress);
        }
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, progress[^1], 5);
        Assert.True(progress[0] < progress[1] && progress[1] < progress[2]);
        Assert.Null(SceneObject.Find("n"));
        // Permission alone changes nothing until a frame runs; that one frame completes the load
        // and creates the objects.
        op.AllowActivation = true;
        scope.Frame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(SceneObject.Find("n"));
    }

    [Fact]
    public void Additive_load_and_async_unload()
    {
        using var scope = new HostScope();
        Register("base", "a");
        Register("extra", "x");
        Scenes.Load("base");
        var op = Scenes.LoadAsync("extra", LoadSceneMode.Additive);
        scope.Host.RunFrames(Scenes.LoadFrames, 0.02f);
        Assert.True(op.IsDone);
        Assert.Equal(2, Scenes.SceneCount);
        // An additive load adds to the count but leaves the active scene as it was.
        Assert.Equal("base", Scenes.ActiveScene.Name);
        J.Clear();
        var unload = Scenes.UnloadAsync("extra");
        Assert.NotNull(unload);
        scope.Frame();
        Assert.True(unload!.IsDone);
        Assert.Contains("x.destroy", J);
        Assert.Equal(1, Scenes.SceneCount);
        // A name that is not loaded yields null instead of an operation, so callers must check
        // before they wait.
        Assert.Null(Scenes.UnloadAsync("missing"));
    }

    [Fact]
    public void A_load_whose_scene_is_withdrawn_meanwhile_finishes_with_an_error_line()
    {
        using var scope = new HostScope();
        scope.Expect("Scene 'bundled' is not in the built-in list and no open container");
        Scenes.Offer("bundled", "Assets/bundled.scene", scene => scene.CreateObject("b"));
        var op = Scenes.LoadAsync("bundled", LoadSceneMode.Additive);
        // The name was known when the load was requested but is gone before the first frame, so
        // the failure arises while the load is running.
        Scenes.Withdraw("bundled");
        var errors = new List<string>();
        LogHandler handler = (text, _, kind) => { if (kind == LogKind.Error) errors.Add(text); };
        ConsoleLog.AddHandler(handler);
        try
        {
            scope.Host.RunFrames(Scenes.LoadFrames, 0.02f);
        }
        finally
        {
            ConsoleLog.RemoveHandler(handler);
        }
        // The failed operation still reports done, so waiting code does not hang; a null Scene is
        // what tells failure from success.
        Assert.True(op.IsDone);
        Assert.Null(op.Scene);
        Assert.Single(errors);
        Assert.Null(SceneObject.Find("b"));
    }

    [Fact]
    public void Unknown_scene_names_fail_with_the_fix_in_the_message()
    {
        using var scope = new HostScope();
        var ex = Assert.Throws<SceneNotFoundException>(() => Scenes.Load("nowhere"));
        Assert.Contains("RegisterBuiltIn", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Listeners_may_unsubscribe_during_dispatch()
    {
        using var scope = new HostScope();
        Register("s");
        var calls = new List<string>();
        // Declared before it is assigned because the lambda refers to its own variable to
        // unsubscribe.
        Action<Scene, LoadSceneMode>? first = null;
        first = (_, _) =>
        {
            calls.Add("first");
            Scenes.SceneLoaded -= first;
        };
        Scenes.SceneLoaded += first;
        Scenes.SceneLoaded += (_, _) => calls.Add("second");
        Scenes.Load("s");
        Scenes.Load("s");
        // The first load calls both listeners although one removes itself midway; the second load
        // reaches only the other.
        Assert.Equal(new[] { "first", "second", "second" }, calls);
    }

    [Fact]
    public void Time_since_scene_load_restarts_with_each_single_load()
    {
        using var scope = new HostScope();
        Register("s");
        // Five frames of 0.1 s pass before the load and one after it, so total time reads 0.6
        // while the time since loading reads 0.1.
        scope.Host.RunFrames(5, 0.1f);
        Scenes.Load("s");
        scope.Frame(0.1f);
        Assert.Equal(0.1f, Clock.TimeSinceSceneLoad, 4);
        Assert.Equal(0.6f, Clock.Time, 4);
    }
}
