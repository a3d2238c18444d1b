/*
 * Tests how a QoTimer.Handle follows its event: empty before use, attached by a schedule, by Start
 * or by an assigned id, and inactive once the event is cancelled or reused. A test opens a
 * TimerScope, schedules through QoTimer, steps frames of 0.25 s by default, then compares the
 * handle's state with what the callbacks recorded or the statistics say.
 */
using Engine;
using Vek;

namespace Framework.Tests.Timers;

public sealed class QoTimerHandleTests
{
    [Fact]
    public void A_new_handle_is_empty_and_cancelling_it_does_nothing()
    {
        using var scope = new TimerScope();
        var handle = new QoTimer.Handle();
        handle.Cancel();
        QoTimer.Cancel(null);

        Assert.Equal(0, handle.Id);
        Assert.Equal(1, handle.StartIterations);
        Assert.False(handle.Active);
    }

    [Fact]
    public void Scheduling_again_with_the_same_handle_replaces_the_pending_event()
    {
        using var scope = new TimerScope();
        var log = new List<string>();
        var handle = new QoTimer.Handle();
        QoTimer.In(1f, () => log.Add("old"), handle);
        var first = handle.Id;
        QoTimer.In(1f, () => log.Add("new"), 2, handle);
        // Twelve frames cover 3 s, so the replaced event would have logged at 1 s had it stayed
        // pending; the new one runs at 1 s and 2 s.
        scope.Frames(12);

        Assert.Equal(new[] { "new", "new" }, log);
        Assert.NotEqual(first, handle.Id);
        Assert.Equal(2, handle.StartIterations);
        Assert.Equal(1f, handle.FirstDueTime);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Cancelling_inside_a_repeating_callback_stops_it(int iterations)
    {
        using var scope = new TimerScope();
        var handle = new QoTimer.Handle();
        var calls = 0;
        QoTimer.In(0.25f, () =>
        {
            if (++calls == 2)
                handle.Cancel();
        }, iterations, handle);
        // Without the cancel, these frames would give 12 calls in the endless case and 5 in the
        // limited one.
        scope.Frames(12);

        Assert.Equal(2, calls);
        Assert.False(handle.Active);
        Assert.Equal(0, QoTimer.EditorGetStats().Active);
    }

    [Fact]
    public void A_handle_whose_event_was_reused_is_inactive_and_cannot_cancel_the_new_owner()
    {
        using var scope = new TimerScope();
        var stale = new QoTimer.Handle();
        QoTimer.In(0f, () => { }, stale);
        scope.Frames(1);
        var ran = 0;
        var fresh = new QoTimer.Handle();
        QoTimer.In(0.5f, () => ran++, fresh); // takes the pooled event

        // Both steps must leave fresh alone, although its event is the very one stale once pointed
        // to. Created staying at 1 below proves the reuse.
        stale.Cancel();
        stale.Id = 0;
        scope.Frames(2);

        Assert.False(stale.Active);
        Assert.Equal(1, ran);
        Assert.Equal(1, QoTimer.EditorGetStats().Created);
    }

    [Fact]
    public void Start_keeps_a_handle_active_as_a_marker_until_cancelled()
    {
        using var scope = new TimerScope();
        var marker = new QoTimer.Handle();
        QoTimer.Start(marker);
        // These frames add up to 40,000 s, so the marker does not end by waiting.
        scope.Frames(40, 1000f);
        Assert.True(marker.Active);

        QoTimer.Cancel(marker);
        scope.Frames(1);

        Assert.False(marker.Active);
        Assert.Equal(0, QoTimer.EditorGetStats().Active);
    }

    [Fact]
    public void Assigning_an_unknown_id_logs_and_leaves_the_handle_inactive()
    {
        using var scope = new TimerScope();
        // The handle shows as 0 in the text because it still has its empty id when the assignment
        // of 99 fails.
        scope.Expect("Error: (QoTimer.Handle 0) Failed to assign event with Id '99'.");
        QoTimer.In(1f, () => { }, null);
        var handle = new QoTimer.Handle { Id = 99 };

        Assert.False(handle.Active);
        var error = Assert.Single(scope.Errors);
        Assert.StartsWith("Error: (", error, StringComparison.Ordinal);
        Assert.EndsWith(") Failed to assign event with Id '99'.", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Assigning_a_scheduled_id_attaches_the_handle_to_that_event()
    {
        using var scope = new TimerScope();
        var ran = 0;
        QoTimer.In(1f, () => ran++, 3, null);
        var handle = new QoTimer.Handle { Id = QoTimer.EditorGetMethodId(0) };

        Assert.True(handle.Active);
        // The 3 is read from the event; an unattached handle reports 1.
        Assert.Equal(3, handle.StartIterations);
        handle.Cancel();
        scope.Frames(8);
        Assert.Equal(0, ran);
    }
}
