/*
 * Checks the timer calls that act on the whole set of events: cancelling by function name or all
 * at once, destroying the pool, and describing what is pending. Each test opens a TimerScope
 * first, schedules events, advances 0.25 s frames, and then reads handles, a run counter or the
 * statistics. The named callback Tick counts in a static field, so the test that reads it sets it
 * to zero first.
 */
using Vek;

namespace Framework.Tests.Timers;

public sealed class QoTimerBulkTests
{
    private static int s_ticks;

    private static void Tick() => s_ticks++;

    private static void Other() { }

    [Fact]
    public void CancelAll_by_name_cancels_only_that_function()
    {
        using var scope = new TimerScope();
        s_ticks = 0;
        var tick = new QoTimer.Handle();
        var other = new QoTimer.Handle();
        // Zero iterations means endless, so tick can only turn inactive through the cancel, not by
        // running out.
        QoTimer.In(0.25f, Tick, 0, tick);
        QoTimer.In(0.25f, Other, 0, other);
        QoTimer.CancelAll("Tick");
        scope.Frames(2);

        Assert.False(tick.Active);
        Assert.True(other.Active);
        Assert.Equal(0, s_ticks);
        QoTimer.CancelAll();
        Assert.False(other.Active);
    }

    [Fact]
    public void DestroyAll_drops_every_event_and_their_handles_turn_inactive()
    {
        using var scope = new TimerScope();
        var ran = 0;
        var handle = new QoTimer.Handle();
        QoTimer.In(0f, () => ran++, null);
        scope.Frames(1); // one event now in the pool
        QoTimer.In(0.5f, () => ran++, handle);
        QoTimer.In(0.5f, () => ran++, null);
        QoTimer.DestroyAll();
        scope.Frames(4);

        Assert.False(handle.Active);
        Assert.Equal(1, ran);
        Assert.Equal(new QoTimer.Stats(0, 0, 0), QoTimer.EditorGetStats());
    }

    [Fact]
    public void Inspection_describes_the_scheduled_events()
    {
        using var scope = new TimerScope();
        QoTimer.In(1f, Tick, null);
        QoTimer.In(1f, _ => { }, new object[] { 1, "a", 2.5 }, null);
        QoTimer.In(1f, _ => { }, 7, null);
        QoTimer.In(0f, Other, null);
        scope.Frames(1);

        // Of four created events, Other has run and sits in the pool, which leaves three pending.
        Assert.Equal(new QoTimer.Stats(4, 1, 3), QoTimer.EditorGetStats());
        Assert.Equal("Tick()", QoTimer.EditorGetMethodInfo(0));
        Assert.Equal("delegate(1, a, 2.5)", QoTimer.EditorGetMethodInfo(1));
        Assert.Equal("delegate(7)", QoTimer.EditorGetMethodInfo(2));
        // Indexes count pending events only, so 3 is out of range although four events were
        // created.
        Assert.Equal("Argument out of range.", QoTimer.EditorGetMethodInfo(-1));
        Assert.Equal("Argument out of range.", QoTimer.EditorGetMethodInfo(3));
        Assert.Equal(0, QoTimer.EditorGetMethodId(3));
        Assert.Equal(new[] { 1, 2, 3 }, new[] { 0, 1, 2 }.Select(QoTimer.EditorGetMethodId));
    }
}
