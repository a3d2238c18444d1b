/*
 * Checks how routines advance: what runs inside the start call, what each kind of wait holds back,
 * and what ends a routine early. Each test starts a local iterator on a component, steps frames by
 * hand and looks at a list, a counter or IsFinished. A routine moves only when started or when a
 * frame is stepped, so the number of Frame calls is part of each expectation.
 */
using System.Collections;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public sealed class RoutineTests
{
    /// <summary>
    /// An empty component, needed only because a routine must belong to one.
    /// </summary>
    private sealed class Host : Component { }

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_start_call()
    {
        using var scope = new HostScope();
        var c = new SceneObject("a").AddComponent<Host>();
        var steps = new List<int>();
        var r = c.StartRoutine(Body());
        Assert.Equal(new[] { 1 }, steps);
        scope.Frame();
        Assert.Equal(new[] { 1, 2 }, steps);
        Assert.True(r.IsFinished);

        IEnumerator Body()
        {
            steps.Add(1);
            yield return null;
            steps.Add(2);
        }
    }

    [Fact]
    public void Scaled_waits_freeze_with_time_scale_zero_but_real_waits_go_on()
    {
        using var scope = new HostScope();
        var c = new SceneObject("a").AddComponent<Host>();
        var scaled = c.StartRoutine(Wait(new WaitSeconds(0.1f)));
        var real = c.StartRoutine(Wait(new WaitRealSeconds(0.1f)));
        Clock.TimeScale = 0f;
        // Ten frames pass 0.2 s of real time, enough for the real wait of 0.1, while scaled time
        // stands still.
        scope.Host.RunFrames(10, 0.02f);
        Assert.False(scaled.IsFinished);
        Assert.True(real.IsFinished);
        Clock.TimeScale = 1f;
        // Five frames of 0.02 add up to the full 0.1, so the frozen wait had kept its whole delay.
        scope.Host.RunFrames(5, 0.02f);
        Assert.True(scaled.IsFinished);

        static IEnumerator Wait(object wait)
        {
            yield return wait;
        }
    }

    [Fact]
    public void Nested_enumerators_operations_and_predicates_are_waited_for()
    {
        using var scope = new HostScope();
        var c = new SceneObject("a").AddComponent<Host>();
        var log = new List<string>();
        var flag = false;
        var op = new FakeOperation();
        c.StartRoutine(Outer());
        scope.Frame();
        // One frame ends the inner routine and also carries the outer one on to the operation, so
        // the end of a nested routine costs no extra frame.
        Assert.Equal(new[] { "outer", "inner", "inner-end" }, log);
        op.IsDone = true;
        scope.Frame();
        Assert.Equal("op", log[^1]);
        // The predicate is still false, so this frame must add nothing to the log.
        scope.Frame();
        Assert.Equal("op", log[^1]);
        flag = true;
        scope.Frame();
        Assert.Equal("until", log[^1]);

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            yield return op;
            log.Add("op");
            yield return new WaitUntil(() => flag);
            log.Add("until");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner-end");
        }
    }

    [Fact]
    public void Routines_stop_with_their_component_and_can_be_stopped()
    {
        using var scope = new HostScope();
        var c = new SceneObject("a").AddComponent<Host>();
        var ticks = 0;
        var r1 = c.StartRoutine(Forever());
        var r2 = c.StartRoutine(Forever());
        c.StopRoutine(r1);
        scope.Frame();
        // Two routines were started but one was stopped before its first tick, so a count of 1
        // belongs to r2 alone.
        Assert.Equal(1, ticks);
        EngineObject.DestroyNow(c);
        // Holds straight after the destroy, before another frame is stepped.
        Assert.True(r2.IsFinished);
        scope.Frame();
        Assert.Equal(1, ticks);

        IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
                ticks++;
            }
        }
    }

    [Fact]
    public void Starting_from_another_thread_is_refused()
    {
        using var scope = new HostScope();
        var c = new SceneObject("a").AddComponent<Host>();
        Exception? caught = null;
        var t = new Thread(() =>
        {
            // Caught on the thread itself, because an unhandled exception there would end the test
            // process instead of failing the test.
            try { c.StartRoutine(Empty()); }
            catch (WrongThreadException ex) { caught = ex; }
        });
        t.Start();
        // Waits for the thread to end, so that caught is final before it is checked.
        t.Join();
        Assert.NotNull(caught);

        static IEnumerator Empty()
        {
            yield break;
        }
    }

    /// <summary>
    /// An operation that the test completes by hand, so it decides in which frame the waiting
    /// routine moves on.
    /// </summary>
    private sealed class FakeOperation : IAsyncOperation
    {
        public bool IsDone { get; set; }
        public float Progress => IsDone ? 1f : 0f;
    }
}
