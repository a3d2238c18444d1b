/*
 * Pins down when IEnumeratorTool serves its static requests: starting and stopping routines,
 * running actions and making delayed calls. A test makes requests, advances frames through
 * m_scope, then compares its own tick or text list and the error lines the scope collected. xUnit
 * creates the class anew for each test, so every test gets a fresh host and runner, and ids count
 * from zero again.
 */
using System.Collections;
using Engine;
using Vek;

namespace Framework.Tests.Routines;

public sealed class IEnumeratorToolTests : IDisposable
{
    private readonly RoutineScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // Counts one step per frame until stopped.
    private static IEnumerator Ticker(List<int> ticks, int id)
    {
        // The loop never ends by itself, so the number of entries with an id equals the frames its
        // routine has run.
        while (true)
        {
            ticks.Add(id);
            yield return null;
        }
    }

    [Fact]
    public void Ids_start_at_zero_and_routines_start_at_the_next_frame()
    {
        var ticks = new List<int>();

        // The id is returned at once, before the routine has run its first step.
        Assert.Equal(0, IEnumeratorTool.StartRoutine(Ticker(ticks, 0)));
        Assert.Equal(1, IEnumeratorTool.StartRoutine(Ticker(ticks, 1)));
        Assert.Empty(ticks);

        m_scope.Frames(1);
        Assert.Equal([0, 1], ticks);
        Assert.Equal(2, IEnumeratorTool.StartRoutine(Ticker(ticks, 2)));
    }

    [Fact]
    public void Immediate_actions_all_run_next_frame_before_one_plain_action_per_frame()
    {
        // The plain actions are requested first on purpose: x and y must still overtake them.
        // Frame one gives x, x done, y, a, a done, and frame two gives b, six entries in all. A
        // callback directly follows its own action.
        var log = new List<string>();
        IEnumeratorTool.ExecAction(() => log.Add("a"), () => log.Add("a done"));
        IEnumeratorTool.ExecAction(() => log.Add("b"));
        IEnumeratorTool.ExecActionImmediately(() => log.Add("x"), () => log.Add("x done"));
        IEnumeratorTool.ExecActionImmediately(() => log.Add("y"));

        m_scope.Frames(1);
        Assert.Equal(["x", "x done", "y", "a", "a done"], log);

        m_scope.Frames(1);
        Assert.Equal("b", log[^1]);
        Assert.Equal(6, log.Count);
    }

    [Fact]
    public void A_task_without_an_action_is_logged_and_the_tasks_behind_it_still_run()
    {
        m_scope.Expect("IEnumeratorTool: an action task without an action was skipped; pass");
        var log = new List<string>();
        // With no action the callback is dropped as well, so only "next" may reach the log.
        IEnumeratorTool.ExecActionImmediately(null!, () => log.Add("skipped callback"));
        IEnumeratorTool.ExecActionImmediately(() => log.Add("next"));

        m_scope.Frames(1);

        Assert.Equal(["next"], log);
        Assert.Contains(m_scope.Errors, e => e.Contains("without an action", StringComparison.Ordinal));
    }

    [Fact]
    public void WaitingForExec_counts_real_time_so_it_runs_at_time_scale_zero()
    {
        // At scale zero scaled time stands still, so only a wait on real time can ever end.
        Clock.TimeScale = 0f;
        var ran = 0;
        IEnumeratorTool.WaitingForExec(1f, () => ran++);

        m_scope.Frames(4); // started in the first frame, 0.75 s of real time since
        Assert.Equal(0, ran);

        // The fifth frame brings the wait to 4 × 0.25 = 1 s. A quarter is exact in binary, so no
        // rounding can shift the frame.
        m_scope.Frames(1);
        Assert.Equal(1, ran);
        // A null callback with no delay is accepted and must log no error.
        IEnumeratorTool.WaitingForExec(0f, null);
        m_scope.Frames(2);
        Assert.Empty(m_scope.Errors);
    }

    [Fact]
    public void A_served_stop_ends_the_routine_and_a_second_stop_of_it_is_an_error()
    {
        m_scope.Expect("此id协程不存在,无法停止:0");
        m_scope.Expect("此id协程不存在,无法停止:42");
        var ticks = new List<int>();
        var id = IEnumeratorTool.StartRoutine(Ticker(ticks, 0));
        m_scope.Frames(2);

        // The stop takes effect before the routine's next step, so the count stays at the two
        // ticks of the first two frames.
        IEnumeratorTool.StopRoutine(id);
        m_scope.Frames(3);
        Assert.Equal(2, ticks.Count);
        Assert.Empty(m_scope.Errors);

        // The served stop has used up the id, so stopping it again fails just like the unknown id
        // 42, and the errors come in request order.
        IEnumeratorTool.StopRoutine(id);
        IEnumeratorTool.StopRoutine(42);
        m_scope.Frames(1);
        Assert.Equal(["此id协程不存在,无法停止:0", "此id协程不存在,无法停止:42"], m_scope.Errors);
    }

    [Fact]
    public void A_stop_in_the_start_frame_is_an_error_and_the_routine_still_runs()
    {
        m_scope.Expect("此id协程不存在,无法停止:0");
        var ticks = new List<int>();
        var id = IEnumeratorTool.StartRoutine(Ticker(ticks, 0));
        // An id cannot be stopped until a frame has passed since its start. The early request ends
        // in an error and is not kept for later, so the routine ticks in all three frames.
        IEnumeratorTool.StopRoutine(id);

        m_scope.Frames(3);

        Assert.Equal(["此id协程不存在,无法停止:0"], m_scope.Errors);
        Assert.Equal(3, ticks.Count);
    }

    [Fact]
    public void Stop_all_ends_every_routine_but_keeps_their_ids_for_later_stops()
    {
        var ticks = new List<int>();
        var first = IEnumeratorTool.StartRoutine(Ticker(ticks, 0));
        IEnumeratorTool.StartRoutine(Ticker(ticks, 1));
        m_scope.Frames(1);

        IEnumeratorTool.StopAllRoutine();
        m_scope.Frames(2);
        // Both routines ticked only in the frame before the stop.
        Assert.Equal([0, 1], ticks);
        Assert.Single(m_scope.Lines, "停止所有携程");

        // The map still names the stopped routine, so this stop is served without an error.
        IEnumeratorTool.StopRoutine(first);
        m_scope.Frames(1);
        Assert.Empty(m_scope.Errors);

        IEnumeratorTool.StartRoutine(Ticker(ticks, 2));
        m_scope.Frames(1);
        Assert.Equal(2, ticks[^1]);
    }

    [Fact]
    public void Nothing_is_served_without_a_runner()
    {
        EngineObject.DestroyNow(m_scope.Runner.Owner);
        var ran = false;
        // Without a runner the request is still accepted without an exception, but its action
        // never runs.
        IEnumeratorTool.ExecActionImmediately(() => ran = true);

        m_scope.Frames(2);

        Assert.False(ran);
        // The null check happens in the call itself, so it throws even with no runner present.
        Assert.Throws<ArgumentNullException>(() => IEnumeratorTool.StartRoutine(null!));
    }
}
