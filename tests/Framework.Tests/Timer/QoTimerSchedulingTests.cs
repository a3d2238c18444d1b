/*
 * Tests when QoTimer runs its callbacks and what drives it. Scheduling creates a hidden Timers
 * object whose component examines events once a frame, at most 500 of them, and resumes where it
 * stopped. The tests step TimerScope frames of 0.25 s and compare recorded times, counts or order
 * with hand-worked values. The other cases cover a stopped time scale, scene loads, stray timer
 * components, missing callbacks and callbacks that throw. Each test opens its TimerScope before it
 * touches the timer, since the timer's state is static.
 */
using Engine;
using Vek;

namespace Framework.Tests.Timers;

public sealed class QoTimerSchedulingTests
{
    // Each call exercises one overload; frames are 0.25 s so every due time lands on a frame.
    [Theory]
    [InlineData("once", 0f, 0, 0f, new[] { 0.25f })]
    [InlineData("once", -1f, 0, 0f, new[] { 0.25f })]
    [InlineData("once", 1f, 0, 0f, new[] { 1f })]
    [InlineData("times", 1f, 3, 0f, new[] { 1f, 2f, 3f })]
    [InlineData("times", 1f, 0, 0f, new[] { 1f, 2f, 3f, 4f })]
    [InlineData("times", 1f, -5, 0f, new[] { 1f, 2f, 3f, 4f })]
    [InlineData("interval", 0.5f, 2, 1f, new[] { 0.5f, 1.5f })]
    [InlineData("interval", 0.5f, 3, -2f, new[] { 0.5f, 0.5f, 0.5f })]
    [InlineData("interval", 0.5f, 2, -1f, new[] { 0.5f, 1f })]
    [InlineData("arg-once", 0.5f, 0, 0f, new[] { 0.5f })]
    [InlineData("arg-times", 0.5f, 2, 0f, new[] { 0.5f, 1f })]
    [InlineData("arg-interval", 0.5f, 2, 0.75f, new[] { 0.5f, 1.25f })]
    public void Callbacks_run_at_their_due_times(string call, float delay, int iterations, float interval, float[] expected)
    {
        // A due time at or before now runs on the next frame, at 0.25 s. An interval of -1 repeats
        // the delay, so 0.5 s gives runs at 0.5 and 1.0. An interval of -2 leaves no gap between
        // runs, so all three land in the frame at 0.5.
        using var scope = new TimerScope();
        var times = new List<float>();
        var args = new List<object?>();
        void F() => times.Add(Clock.Time);
        void G(object? a)
        {
            times.Add(Clock.Time);
            args.Add(a);
        }
        var handle = new QoTimer.Handle();

        // Each overload gets only the row values it takes; a zero in the other columns is filler.
        switch (call)
        {
            case "once": QoTimer.In(delay, F, handle); break;
            case "times": QoTimer.In(delay, F, iterations, handle); break;
            case "interval": QoTimer.In(delay, F, iterations, interval, handle); break;
            case "arg-once": QoTimer.In(delay, G, "x", handle); break;
            case "arg-times": QoTimer.In(delay, G, "x", iterations, handle); break;
            case "arg-interval": QoTimer.In(delay, G, "x", iterations, interval, handle); break;
        }

        // Sixteen frames reach 4 s, which is why the endless rows expect exactly four runs.
        scope.Frames(16);

        Assert.Equal(expected, times.ToArray());
        // Calls without an argument leave this list empty, and the check then passes trivially.
        Assert.All(args, a => Assert.Equal("x", a));
        // The call name is needed here because the "once" rows also carry 0 iterations, yet never
        // pass it on and finish after one run.
        var endless = iterations <= 0 && call is "times";
        Assert.Equal(endless, handle.Active);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Timer_clock_follows_the_time_scale_unless_it_is_ignored(bool ignoreTimeScale, int expected)
    {
        using var scope = new TimerScope();
        QoTimeUtility.ignoreTimeScale = ignoreTimeScale;
        Clock.TimeScale = 0f;
        var ran = 0;
        QoTimer.In(0.5f, () => ran++, null);
        // Four frames are 1 s of unscaled time, well past the 0.5 s delay. With the scale at 0
        // only the clock that ignores it gets there.
        scope.Frames(4);

        Assert.Equal(expected, ran);
    }

    [Fact]
    public void The_hidden_Timers_object_appears_on_the_first_schedule_and_survives_scene_loads()
    {
        using var scope = new TimerScope();
        Scenes.RegisterBuiltIn("next", scene => scene.CreateObject("floor"));
        // Must be read before the first In call, which creates the object.
        Assert.Null(QoTimer.MainObject);

        var ran = 0;
        QoTimer.In(1f, () => ran++, null);
        var timers = QoTimer.MainObject;

        Assert.NotNull(timers);
        Assert.Equal("Timers", timers.Name);
        Assert.True(timers.HiddenFromHierarchy);
        Assert.NotNull(timers.GetComponent<QoTimer>());
        // The first event is still pending during the load, so its later run shows that events
        // survive as well as the object.
        Scenes.Load("next");
        scope.Frames(4);
        QoTimer.In(0f, () => ran++, null);
        scope.Frames(1);

        Assert.True(timers.IsAlive());
        Assert.Same(timers, SceneObject.Find("Timers"));
        Assert.Same(timers, QoTimer.MainObject);
        Assert.Equal(2, ran);
    }

    [Fact]
    public void A_timer_component_added_elsewhere_destroys_itself_and_does_not_drive_events()
    {
        using var scope = new TimerScope();
        var ran = 0;
        QoTimer.In(0f, () => ran++, 0, null);
        var stray = new SceneObject("stray").AddComponent<QoTimer>();
        // Being on the right object is not enough: a second component there is destroyed just like
        // the stray one.
        var second = QoTimer.MainObject!.AddComponent<QoTimer>();
        scope.Frames(1);

        Assert.False(stray.IsAlive());
        Assert.False(second.IsAlive());
        Assert.False(stray.WasAddedCorrectly);
        Assert.True(QoTimer.MainObject.GetComponent<QoTimer>()!.WasAddedCorrectly);
        // One driver: an endless zero-interval event runs once per examination, 500 a frame.
        Assert.Equal(QoTimer.MaxEventsPerFrame, ran);
    }

    [Fact]
    public void A_missing_callback_is_logged_and_nothing_is_scheduled()
    {
        using var scope = new TimerScope();
        scope.Expect("Error: (QoTimer) Aborted event because function is null.");
        // The casts pick the overload, since a bare null would not say whether the callback takes
        // an argument.
        QoTimer.In(1f, (Action)null!, null);
        QoTimer.In(1f, (Action<object?>)null!, 5, 2, null);

        Assert.Equal(2, scope.Errors.Count);
        Assert.All(scope.Errors, e => Assert.EndsWith("Aborted event because function is null.", e, StringComparison.Ordinal));
        // The null check comes before an event is taken or created, so even the created count
        // stays at 0.
        Assert.Equal(new QoTimer.Stats(0, 0, 0), QoTimer.EditorGetStats());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_counts_as_run()
    {
        using var scope = new TimerScope();
        scope.Expect("Error: (Event 1 delegate()) callback failed");
        var calls = 0;
        var after = 0;
        QoTimer.In(0.25f, () =>
        {
            calls++;
            throw new InvalidOperationException("boom");
        }, 2, null);
        QoTimer.In(0.25f, () => after++, null);
        // The throwing event uses up both iterations in the first two frames. The other event is
        // due in the same frame as the first throw and must still run.
        scope.Frames(4);

        Assert.Equal(2, calls);
        Assert.Equal(1, after);
        Assert.Equal(2, scope.Errors.Count);
        Assert.All(scope.Errors, e => Assert.Contains("boom", e, StringComparison.Ordinal));
        Assert.Equal(0, QoTimer.EditorGetStats().Active);
    }

    [Fact]
    public void With_600_events_each_frame_examines_at_most_500_and_every_due_one_runs_within_two_frames()
    {
        using var scope = new TimerScope();
        const int count = 600;
        var ran = new int[count];
        for (var i = 0; i < count; i++)
        {
            // A for loop shares one i between all its lambdas; without this copy each callback
            // would index ran[600], past the end of the array.
            var index = i;
            QoTimer.In(0.5f, () => ran[index]++, null);
        }

        scope.Frames(1);
        Assert.Equal(QoTimer.MaxEventsPerFrame, QoTimer.EventBatch);
        // Events that are not due still count towards the 500, so this frame uses up its limit
        // without running anything.
        Assert.All(ran, r => Assert.Equal(0, r));

        scope.Frames(1); // t = 0.5: all due
        // Only the total is checked here, as the test does not fix which 500 run first; the
        // remaining 100 follow in the next frame.
        Assert.Equal(QoTimer.MaxEventsPerFrame, ran.Sum());
        scope.Frames(1);

        Assert.All(ran, r => Assert.Equal(1, r));
        Assert.Equal(new QoTimer.Stats(count, count, 0), QoTimer.EditorGetStats());
    }

    [Fact]
    public void Examination_resumes_where_the_previous_frame_stopped()
    {
        using var scope = new TimerScope();
        var order = new List<int>();
        for (var i = 0; i < 700; i++)
        {
            var index = i;
            QoTimer.In(i < 600 ? 10f : 0.5f, () => order.Add(index), null);
        }

        scope.Frames(2); // frame 1 stops at 500; frame 2 starts at 500 and meets the due tail first
        // Frame 2 passes 500 to 599, which are not due, and then runs 600 to 699 in order. Had it
        // started again at 0, it would have used its 500 on events due at 10 s and the list would
        // be empty.
        Assert.Equal(Enumerable.Range(600, 100), order);
    }
}
