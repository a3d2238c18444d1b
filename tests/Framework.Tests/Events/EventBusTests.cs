/*
 * Covers three event tables keyed by a string id: the game table hands its listeners a context
 * object, the main table runs plain callbacks, and the cross table holds both kinds. Tests add
 * listeners, publish, and compare m_calls, to which the callbacks add their names, so the
 * comparison covers both who ran and in what order. The tables are reached through static calls
 * and ids recur between tests, so each test runs between TestChecks.Begin and End.
 */
using Vek;

namespace Framework.Tests.Events;

public sealed class EventBusTests : IDisposable
{
    private readonly List<string> m_calls = new();

    private readonly TestChecks m_checks = TestChecks.Begin();

    public void Dispose() => m_checks.End();

    /// <summary>
    /// Each call captures its name in a new closure, so two delegates made with the same name are
    /// not equal. A test that wants to remove a listener must keep the delegate it added. A null
    /// context is logged as "none".
    /// </summary>
    private Action<object?> Arg(string name) => ctx => m_calls.Add($"{name}:{ctx ?? "none"}");

    private Action NoArg(string name) => () => m_calls.Add(name);

    [Fact]
    public void One_id_with_both_kinds_reaches_only_the_kind_published()
    {
        CrossCtxEvtManager.AddNoArgEvtListener("e", NoArg("plain"));
        CrossCtxEvtManager.AddEvtListener("e", Arg("obj"));

        Assert.True(CrossCtxEvtManager.PubNoArgEvt("e"));
        Assert.True(CrossCtxEvtManager.PubEvt("e", 7));
        // A null context is still a publication of the object kind: it logs "obj:none" and does
        // not reach the plain listener.
        Assert.True(CrossCtxEvtManager.PubEvt("e", null));

        Assert.Equal(["plain", "obj:7", "obj:none"], m_calls);
    }

    [Fact]
    public void Same_callback_twice_runs_twice_and_removal_takes_the_last_equal_one()
    {
        var a = Arg("a");
        var b = Arg("b");
        CrossCtxEvtManager.AddEvtListener("e", a);
        CrossCtxEvtManager.AddEvtListener("e", b);
        CrossCtxEvtManager.AddEvtListener("e", a);
        CrossCtxEvtManager.PubEvt("e", 1);
        Assert.Equal(["a:1", "b:1", "a:1"], m_calls);

        m_calls.Clear();
        // The list is a, b, a. Taking out the last a leaves a, b; taking out the first would leave
        // b, a and log b:2 before a:2.
        Assert.True(CrossCtxEvtManager.RemoveEvtListener("e", a));
        CrossCtxEvtManager.PubEvt("e", 2);
        Assert.Equal(["a:2", "b:2"], m_calls);
    }

    [Fact]
    public void Removing_the_last_callback_drops_the_entry_and_the_id_can_be_used_again()
    {
        var a = NoArg("a");
        MainCtxEvtManager.AddEvtListener("finishRelease", a);
        Assert.True(MainCtxEvtManager.PubEvt("finishRelease"));
        Assert.True(MainCtxEvtManager.RemoveEvtListener("finishRelease", a));

        // Once its only callback is gone the id counts as unknown, so publishing and removing both
        // return false.
        Assert.False(MainCtxEvtManager.HasEntry("finishRelease"));
        Assert.False(MainCtxEvtManager.PubEvt("finishRelease"));
        Assert.False(MainCtxEvtManager.RemoveEvtListener("finishRelease", a));

        MainCtxEvtManager.AddEvtListener("finishRelease", a);
        Assert.True(MainCtxEvtManager.PubEvt("finishRelease"));
        MainCtxEvtManager.AddEvtListener("finishRelease", NoArg("b"));
        Assert.True(MainCtxEvtManager.PubEvt("finishRelease"));
        // One a comes from the first publication, none from the one that returned false, one after
        // adding it again, then a and b together.
        Assert.Equal(["a", "a", "a", "b"], m_calls);
    }

    [Fact]
    public void Removing_a_callback_that_was_never_added_still_reports_true_for_a_known_id()
    {
        GameCtxEvtManager.AddEvtListener("TryNext", Arg("a"));

        // The result says whether the id is known, not whether a callback was taken out: the
        // unmatched delegate gives true, and the real listener still runs below.
        Assert.True(GameCtxEvtManager.RemoveEvtListener("TryNext", Arg("other")));
        Assert.False(GameCtxEvtManager.RemoveEvtListener("unknown", Arg("other")));
        Assert.True(GameCtxEvtManager.PubEvt("TryNext", "x"));
        Assert.Equal(["a:x"], m_calls);
    }

    [Theory]
    [InlineData("game", "cross")]
    [InlineData("cross", "game")]
    [InlineData("main", "cross")]
    [InlineData("cross", "main")]
    public void Buses_keep_separate_tables(string listenOn, string publishOn)
    {
        if (listenOn == "game") GameCtxEvtManager.AddEvtListener("id", Arg("l"));
        if (listenOn == "cross") { CrossCtxEvtManager.AddEvtListener("id", Arg("l")); CrossCtxEvtManager.AddNoArgEvtListener("id", NoArg("l")); }
        if (listenOn == "main") MainCtxEvtManager.AddEvtListener("id", NoArg("l"));

        // The cross arm uses | rather than ||, so the plain publication runs even when the first
        // returns true, and both kinds are tried.
        var reached = publishOn switch
        {
            "game" => GameCtxEvtManager.PubEvt("id", 1),
            "main" => MainCtxEvtManager.PubEvt("id"),
            _ => CrossCtxEvtManager.PubEvt("id", 1) | CrossCtxEvtManager.PubNoArgEvt("id"),
        };

        Assert.False(reached);
        Assert.Empty(m_calls);
    }

    [Fact]
    public void A_listener_removing_itself_mid_publish_finishes_and_the_others_still_run()
    {
        // Declared before it is assigned because the lambda has to name its own delegate to remove
        // it.
        Action<object?>? self = null;
        self = ctx =>
        {
            CrossCtxEvtManager.RemoveEvtListener("LevelStart", self!);
            m_calls.Add("self done");
        };
        CrossCtxEvtManager.AddEvtListener("LevelStart", Arg("before"));
        CrossCtxEvtManager.AddEvtListener("LevelStart", self);
        CrossCtxEvtManager.AddEvtListener("LevelStart", Arg("after"));

        CrossCtxEvtManager.PubEvt("LevelStart", 1);
        CrossCtxEvtManager.PubEvt("LevelStart", 2);

        // The removal does not disturb the pass in progress, so "after:1" is still logged. It
        // shows in the second pass, where "self done" is missing.
        Assert.Equal(["before:1", "self done", "after:1", "before:2", "after:2"], m_calls);
    }

    [Fact]
    public void A_failing_callback_stops_the_publication_and_reaches_the_publisher()
    {
        CrossCtxEvtManager.AddNoArgEvtListener("applicationQuit", NoArg("first"));
        CrossCtxEvtManager.AddNoArgEvtListener("applicationQuit", () => throw new InvalidOperationException("boom"));
        CrossCtxEvtManager.AddNoArgEvtListener("applicationQuit", NoArg("never"));

        // Assert.Throws accepts only the exact type, so the exception must arrive unwrapped. The
        // listener added after the failing one must not run.
        Assert.Throws<InvalidOperationException>(() => CrossCtxEvtManager.PubNoArgEvt("applicationQuit"));
        Assert.Equal(["first"], m_calls);
    }

    [Fact]
    public void Removal_matches_method_and_target_not_just_method()
    {
        var one = new Recorder(m_calls, "one");
        var two = new Recorder(m_calls, "two");
        // Both delegates use the same method on different targets. Each mention of one.On builds a
        // new delegate, yet removal finds the added one because delegates compare equal by method
        // and target.
        GameCtxEvtManager.AddEvtListener("currencyChangeNotify", one.On);
        GameCtxEvtManager.AddEvtListener("currencyChangeNotify", two.On);

        GameCtxEvtManager.RemoveEvtListener("currencyChangeNotify", one.On);
        GameCtxEvtManager.PubEvt("currencyChangeNotify", 5);

        Assert.Equal(["two:5"], m_calls);
    }

    private sealed class Recorder(List<string> calls, string name)
    {
        public void On(object? ctx) => calls.Add($"{name}:{ctx}");
    }
}
