/*
 * Tests Vek.Runloop, which takes observers from several threads, operates them on the main thread
 * as frames run, then resets them and pools them by type for Create to hand out again. The usual
 * path is to touch RL.Instance on the main thread, add items, step a frame and compare the log.
 * The pool tests skip the queue and call RecycleObserver directly, using the Reset counts to see
 * which items were kept. The rest cover the loop's lifetime: destruction, a stray copy, scene
 * loads and a worker that asks too early.
 */
using Engine;
using RL = Vek.Runloop;

namespace Framework.Tests.Runloop;

public sealed class RunloopTests
{
    private static Recording Item(string label, Action? extra = null) => new() { Label = label, Extra = extra };

    [Fact]
    public void Items_run_at_the_next_drain_in_order_including_those_added_while_draining()
    {
        using var scope = new RunloopScope();
        Recording.Log.Clear();
        // Creates the loop on the main thread first, because a worker that asks before it exists
        // gets an exception.
        _ = RL.Instance;
        RL.Add(Item("a", () => RL.Add(Item("added by a"))));
        RL.Add(Item("b"));
        var worker = new Thread(() => RL.Add(Item("from worker")));
        // Joining the worker inside Operate fixes the order of its item. It would also deadlock if
        // the drain held a lock that Add needs while an item runs.
        RL.Add(Item("c", () => { worker.Start(); worker.Join(); }));

        Assert.Empty(Recording.Log);
        scope.Frame();

        // Items added during the drain go to the back of the queue, so a's item lands behind c and
        // the worker's behind that, and one frame still runs all five.
        Assert.Equal(["a", "b", "c", "added by a", "from worker"], Recording.Log);
        Assert.Equal(0, RL.Instance.QueuedCount);
    }

    [Fact]
    public void A_failing_item_is_logged_with_its_type_removed_and_the_queue_moves_on()
    {
        using var scope = new RunloopScope();
        scope.Expect("Runloop: Framework.Tests.Runloop.Recording.Operate failed");
        Recording.Log.Clear();
        var errors = new List<string>();
        LogHandler handler = (text, _, kind) => { if (kind == LogKind.Error) errors.Add(text); };
        ConsoleLog.AddHandler(handler);
        try
        {
            var failing = Item("fails", () => throw new InvalidOperationException("broken item"));
            RL.Add(failing);
            RL.Add(Item("next"));

            scope.Frame();
            // The second frame would show a failed item being run again; "fails" must be in the
            // log once.
            scope.Frame();

            Assert.Equal(["fails", "next"], Recording.Log);
            var line = Assert.Single(errors);
            Assert.Contains(nameof(Recording), line, StringComparison.Ordinal);
            Assert.Contains("broken item", line, StringComparison.Ordinal);
            // A failing item is still recycled, with exactly one Reset.
            Assert.Equal(1, failing.Resets);
        }
        finally
        {
            // The handler is registered on the static ConsoleLog, so it has to come off even when
            // an assertion throws.
            ConsoleLog.RemoveHandler(handler);
        }
    }

    [Fact]
    public void Pools_keep_64_per_type_reset_and_never_mix_types()
    {
        using var scope = new RunloopScope();
        var loop = RL.Instance;
        // One more than the limit: i0 to i63 fill the pool and i64 is turned away.
        var items = Enumerable.Range(0, RL.MaxRecycle + 1).Select(i => Item($"i{i}")).ToList();
        foreach (var item in items)
            loop.RecycleObserver(item);

        Assert.Equal(RL.MaxRecycle, loop.PooledCount(typeof(Recording)));
        // An item that is turned away is not reset, so it keeps its label.
        Assert.Equal(0, items[^1].Resets);
        Assert.Equal("i64", items[^1].Label);
        // No Other was recycled, so this one is new, and the Recording pool must not shrink.
        Assert.IsType<Other>(RL.Create<Other>());
        Assert.Equal(RL.MaxRecycle, loop.PooledCount(typeof(Recording)));

        var reused = RL.Create<Recording>();
        // The pool hands out the oldest item first; last-in-first-out would give i63 here.
        Assert.Same(items[0], reused);
        Assert.Equal(string.Empty, reused!.Label);
        Assert.Equal(RL.MaxRecycle - 1, loop.PooledCount(typeof(Recording)));
    }

    [Fact]
    public void Recyclers_on_four_threads_keep_exactly_64_and_reset_only_those_kept()
    {
        using var scope = new RunloopScope();
        var loop = RL.Instance;
        var items = Enumerable.Range(0, 400).Select(i => Item($"i{i}")).ToList();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            // Each thread takes every fourth index from its own start, so the 400 items are split
            // without overlap and each is recycled once.
            for (var i = t; i < items.Count; i += 4)
                loop.RecycleObserver(items[i]);
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(RL.MaxRecycle, loop.PooledCount(typeof(Recording)));
        // A Reset count of 1 marks an item as kept. The other 336 must stay at 0, so a thread has
        // to secure its place in the pool before it resets the item.
        var kept = items.Where(i => i.Resets == 1).ToHashSet();
        Assert.Equal(RL.MaxRecycle, kept.Count);
        Assert.All(items, i => Assert.InRange(i.Resets, 0, 1));
        // Draining the pool must return exactly the marked items, without duplicates; the Create
        // after that has to build a new one.
        var taken = Enumerable.Range(0, RL.MaxRecycle).Select(_ => RL.Create<Recording>()!).ToList();
        Assert.True(kept.SetEquals(taken));
        var fresh = RL.Create<Recording>()!;
        Assert.DoesNotContain(fresh, items);
        Assert.Equal(0, loop.PooledCount(typeof(Recording)));
    }

    [Fact]
    public void An_item_whose_Reset_fails_is_logged_and_never_handed_out_again()
    {
        using var scope = new RunloopScope();
        scope.Expect("Runloop: Framework.Tests.Runloop.RunloopTests+FailingReset.Reset failed, the item is not pooled");
        var loop = RL.Instance;
        var broken = new FailingReset();
        loop.RecycleObserver(broken);
        var healthy = new FailingReset { Broken = false };
        loop.RecycleObserver(healthy);

        Assert.Same(healthy, RL.Create<FailingReset>());
        // The pool is empty again by now, so this must be a new object and not the broken one.
        var next = RL.Create<FailingReset>();
        Assert.NotSame(broken, next);
        Assert.NotNull(next);
    }

    [Fact]
    public void After_the_run_loop_is_destroyed_Add_drops_and_Create_gives_nothing()
    {
        using var scope = new RunloopScope();
        Recording.Log.Clear();
        var loop = RL.Instance;
        RL.Add(Item("queued before"));
        // Destroying the loop also discards what is already queued, so neither item ever runs.
        // Create returns null from then on, which callers must allow for.
        EngineObject.DestroyNow(loop.Owner);

        RL.Add(Item("dropped"));
        Assert.True(RL.IsShutDown);
        Assert.Null(RL.Create<Recording>());
        scope.Frame();
        Assert.Empty(Recording.Log);
    }

    [Fact]
    public void Destroying_a_stray_copy_that_is_not_the_instance_keeps_the_loop_running()
    {
        using var scope = new RunloopScope();
        Recording.Log.Clear();
        var stray = new SceneObject("stray").AddComponent<RL>();
        var main = new SceneObject("RunLoop").AddComponent<RL>();
        // The stray was added first, yet Instance must resolve to the component on the object
        // named RunLoop.
        Assert.Same(main, RL.Instance);

        // Removes only the stray component; this must not mark the real loop as shut down.
        EngineObject.DestroyNow(stray);
        RL.Add(Item("still runs"));
        scope.Frame();

        Assert.False(RL.IsShutDown);
        Assert.Equal(["still runs"], Recording.Log);
    }

    [Fact]
    public void The_fallback_object_survives_scene_loads()
    {
        using var scope = new RunloopScope();
        Scenes.RegisterBuiltIn("next", _ => { });
        // With no loop in the scene, Instance creates its own object, named Runloop, which has to
        // outlive the load.
        var loop = RL.Instance;
        Assert.Equal("Runloop", loop.Owner.Name);

        Scenes.Load("next");

        Assert.True(loop.IsAlive());
        Assert.Same(loop, RL.Instance);
        Assert.False(RL.IsShutDown);
    }

    [Fact]
    public void A_worker_asking_before_the_loop_exists_gets_a_clear_error()
    {
        using var scope = new RunloopScope();
        Exception? caught = null;
        // The exception is recorded on the worker, since one left unhandled there would end the
        // test process. It is read only after Join.
        var worker = new Thread(() => caught = Record.Exception(() => RL.Add(Item("early"))));
        worker.Start();
        worker.Join();

        var ex = Assert.IsType<Vek.RunloopNotCreatedException>(caught);
        Assert.Contains("main thread", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Four_producers_posting_10000_items_while_frames_run_each_run_once_on_main_in_producer_order()
    {
        const int Producers = 4;
        const int PerProducer = 2500;
        using var scope = new RunloopScope();
        var loop = RL.Instance;
        var mainThread = Environment.CurrentManagedThreadId;
        // A plain list without a lock works only because Operate appends on the main thread alone,
        // which the thread check below confirms.
        var seen = new List<(int Producer, int Seq, int Thread)>();
        var workers = Enumerable.Range(0, Producers).Select(p => new Thread(() =>
        {
            for (var i = 0; i < PerProducer; i++)
            {
                // The item may be a reused one whose fields Reset has cleared, so all three are
                // set before Add. After Add it must not be touched, as the main thread may run and
                // recycle it at once.
                var item = RL.Create<Tagged>()!;
                item.Producer = p;
                item.Seq = i;
                item.Sink = seen;
                RL.Add(item);
            }
        })).ToList();
        workers.ForEach(w => w.Start());

        var maxPool = 0;
        // The order of the tests matters: once no worker is alive nothing more can arrive, so an
        // empty queue then means all work is done.
        while (workers.Any(w => w.IsAlive) || loop.QueuedCount > 0)
        {
            scope.Frame();
            maxPool = Math.Max(maxPool, loop.PooledCount(typeof(Tagged)));
        }
        workers.ForEach(w => w.Join());
        scope.Frame();

        Assert.Equal(Producers * PerProducer, seen.Count);
        Assert.All(seen, s => Assert.Equal(mainThread, s.Thread));
        // Producers may interleave freely; only each one's own sequence, 0 to 2499, must stay in
        // order.
        for (var p = 0; p < Producers; p++)
            Assert.Equal(Enumerable.Range(0, PerProducer), seen.Where(s => s.Producer == p).Select(s => s.Seq));
        // The lower bound shows that run items really reach the pool.
        Assert.InRange(maxPool, 1, RL.MaxRecycle);
    }

    private sealed class FailingReset : Vek.RunloopObserver
    {
        /// <summary>
        /// Items fail by default; the test clears this for the healthy one.
        /// </summary>
        public bool Broken = true;

        public override void Reset()
        {
            if (Broken)
                throw new InvalidOperationException("reset broke");
        }
    }

    private sealed class Tagged : Vek.RunloopObserver
    {
        public int Producer;
        public int Seq;
        public List<(int, int, int)>? Sink;

        public override void Operate() => Sink!.Add((Producer, Seq, Environment.CurrentManagedThreadId));

        /// <summary>
        /// -1 lies outside the real producer and sequence values, and a null Sink makes Operate
        /// throw, so an item queued without being filled in again cannot pass unnoticed.
        /// </summary>
        public override void Reset()
        {
            Producer = -1;
            Seq = -1;
            Sink = null;
        }
    }
}
