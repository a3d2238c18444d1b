/*
 * Checks the two kinds of listener on a scene event: persistent ones, which name a target and a
 * public method and are saved, and run-time delegates, which are not. Each test attaches
 * listeners, invokes the event and reads the effect from a Marker's Received total. LogCapture
 * collects the warnings and exceptions that Invoke logs instead of throwing.
 */
using Engine.Tests.Diagnostics;
using Xunit;

namespace Engine.Tests.SceneFiles;

public sealed class SceneEventTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly EngineHost _host;
    private readonly LogCapture _log = new();

    public SceneEventTests()
    {
        Fixtures.Register();
        _host = EngineHost.Create();
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        m_checks.End();
    }

    [Fact]
    public void Persistent_listeners_call_public_methods_with_their_constant_or_the_event_argument()
    {
        var marker = new SceneObject("M").AddComponent<Marker>();
        var clicked = new SceneEvent();
        clicked.AddPersistentListener(new PersistentListener(marker, nameof(Marker.Receive), ListenerArgument.Int) { IntArgument = 5 });
        clicked.AddPersistentListener(new PersistentListener(marker, nameof(Marker.Hear), ListenerArgument.String) { StringArgument = "hi" });
        clicked.AddPersistentListener(new PersistentListener(marker, nameof(Marker.Ping)));
        // BoolArgument is left unset and so is false, which makes this call switch the owner off.
        // The second Invoke thus also shows that listeners on an inactive object still run.
        clicked.AddPersistentListener(new PersistentListener(marker.Owner, nameof(SceneObject.SetActive), ListenerArgument.Bool));
        var changed = new SceneEvent<int>();
        // With no ListenerArgument named, the listener receives the event's own argument, here
        // 100.
        changed.AddPersistentListener(new PersistentListener(marker, nameof(Marker.Receive)));

        clicked.Invoke();
        clicked.Invoke();
        changed.Invoke(100);

        // Each click adds 5 through Receive and 1 through Ping, so two clicks give 12, and changed
        // adds 100 for a total of 112.
        Assert.Equal((5 + 1) * 2 + 100, marker.Received);
        Assert.Equal("hi", marker.Heard);
        Assert.False(marker.Owner.ActiveSelf);
        Assert.Empty(_log.TextsOf(LogKind.Warning));
    }

    [Fact]
    public void A_missing_or_non_public_method_warns_once_and_the_other_listeners_still_run()
    {
        var marker = new SceneObject("M").AddComponent<Marker>();
        var clicked = new SceneEvent();
        clicked.AddPersistentListener(new PersistentListener(marker, "Nope"));
        clicked.AddPersistentListener(new PersistentListener(marker, "Hidden", ListenerArgument.Int) { IntArgument = 3 });
        // Receive is public but takes an int, so asking for it with a string argument finds no
        // match.
        clicked.AddPersistentListener(new PersistentListener(marker, nameof(Marker.Receive), ListenerArgument.String));
        clicked.AddPersistentListener(new PersistentListener(marker, nameof(Marker.Ping)));
        // Send would reach the non-public method by name: it is no listener target.
        clicked.AddPersistentListener(new PersistentListener(marker.Owner, nameof(SceneObject.Send), ListenerArgument.String) { StringArgument = "Hidden" });

        clicked.Invoke();
        clicked.Invoke();

        // Ping alone gets through, once per Invoke; a call to Hidden or Receive would raise the
        // total.
        Assert.Equal(2, marker.Received);
        var warnings = _log.TextsOf(LogKind.Warning).ToList();
        // Four bad listeners over two calls give four warnings, not eight, so each warns only the
        // first time.
        Assert.Equal(4, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("Marker.Nope()", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("Marker.Hidden(Int32)", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("Marker.Receive(String)", StringComparison.Ordinal));
    }

    [Fact]
    public void Run_time_listeners_follow_the_persistent_ones_and_only_persistent_ones_are_saved_and_copied()
    {
        m_checks.Expect("System.InvalidOperationException: boom");
        var root = new SceneObject("Button");
        var e = root.AddComponent<Everything>();
        var marker = root.AddComponent<Marker>();
        e.clicked.AddPersistentListener(new PersistentListener(marker, nameof(Marker.Ping)));
        var order = new List<int>();
        // Reads Received when it runs, so the 1 recorded below proves that the persistent Ping
        // came first.
        Action runtime = () => order.Add(marker.Received);
        e.clicked.AddListener(runtime);
        e.clicked.AddListener(() => throw new InvalidOperationException("boom"));
        // Placed after the throwing listener: its -1 in the list shows that one exception does not
        // stop the rest.
        e.clicked.AddListener(() => order.Add(-1));

        e.clicked.Invoke();
        Assert.Equal([1, -1], order);
        Assert.Single(_log.TextsOf(LogKind.Exception));
        e.clicked.RemoveListener(runtime);
        // Three were added and one removed; ListenerCount leaves out the persistent listener.
        Assert.Equal(2, e.clicked.ListenerCount);

        var copy = EngineObject.Copy(root);
        var loaded = SceneData.Parse(SceneDataWriter.WriteTemplate(root)).CreateTemplate();
        foreach (var tree in new[] { copy, loaded })
        {
            var ce = tree.GetComponent<Everything>()!;
            var cm = tree.GetComponent<Marker>()!;
            Assert.Equal((0, 1), (ce.clicked.ListenerCount, ce.clicked.PersistentListenerCount));
            ce.clicked.Invoke();
            // Each tree's listener must call the Marker in its own tree. The original's total,
            // still 1 after the loop, confirms that it was not called instead.
            Assert.Equal(1, cm.Received);
        }
        Assert.Equal(1, marker.Received);

        e.clicked.RemoveAllListeners();
        Assert.Equal((0, 1), (e.clicked.ListenerCount, e.clicked.PersistentListenerCount));
    }
}
