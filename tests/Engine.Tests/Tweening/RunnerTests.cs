/*
 * Checks the runner behind the static Tweens calls: that steady frames do not allocate, which
 * tweens the live list shows, and that a new host starts with its own runner and default settings.
 * The tests fill the runner with tweens, step frames through the scope and then read its counters
 * and lists.
 */
namespace Engine.Tests.Tweening;

public sealed class RunnerTests : IDisposable
{
    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void A_steady_frame_of_running_tweens_allocates_nothing()
    {
        for (var i = 0; i < 100; i++)
        {
            var t = TweenScope.Thing("t" + i);
            t.LocalMoveTo(new Vector3(i, 1f, 0f), 0.5f).SetLoops(-1, LoopKind.Yoyo);
            t.LocalRotateTo(new Vector3(0f, 0f, -30f), 1f).SetLoops(-1, LoopKind.Incremental).SetUpdate(TweenUpdate.Fixed);
            Tweens.Virtual(0f, 1f, 0.3f, _ => { }).SetLoops(-1).SetUpdate(TweenUpdate.Late, ignoreTimeScale: true);
        }
        Tweens.Sequence().Append(Tweens.Virtual(0f, 1f, 0.2f, _ => { })).AppendInterval(0.1f).SetLoops(-1, LoopKind.Yoyo);
        // Warm-up: the tweens start here, so one-time costs such as first runs and growing lists
        // fall before the measurement. All loops are endless, so none ends inside it.
        m_scope.Frames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        m_scope.Frames(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 100 objects with three tweens each, plus the sequence; the tween nested in it is not
        // counted.
        Assert.Equal(301, Tweens.ActiveCount);
    }

    [Fact]
    public void The_live_list_holds_running_tweens_and_sequences_with_their_targets_but_not_killed_or_nested_ones()
    {
        var moved = TweenScope.Thing("moved");
        var move = moved.LocalMoveTo(Vector3.One, 1f);
        var killed = TweenScope.Thing("killed").LocalMoveTo(Vector3.One, 1f);
        var nested = Tweens.Virtual(0f, 1f, 0.2f, _ => { });
        var sequence = Tweens.Sequence().Append(nested);
        killed.Kill(false);
        m_scope.Frames(1);

        var live = Tweens.Live();

        // The list follows the order in which the tweens were made.
        Assert.Equal([move, sequence], live);
        Assert.Same(moved, live[0].Target);
        Assert.Equal(Tweens.ActiveCount, live.Count);
    }

    [Fact]
    public void Each_host_has_its_own_runner_and_settings()
    {
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        Tweens.DefaultEase = Ease.Linear;
        TweenScope.Thing().LocalMoveTo(Vector3.One, 1f);

        // Opened while the first scope is still alive, and disposed before it, since the using
        // ends with the test.
        using var next = new TweenScope();

        Assert.Equal((TweenUpdate.Normal, Ease.OutQuad, 0), (Tweens.DefaultUpdate, Tweens.DefaultEase, Tweens.ActiveCount));
    }
}
