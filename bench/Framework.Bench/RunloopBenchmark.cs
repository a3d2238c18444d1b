/*
 * Compares posting pooled observers through Runloop with queuing one shared delegate on a
 * ConcurrentQueue. In the threaded pair, a WorkerCrew posts while the benchmark thread drains; in
 * the warm pair, one thread posts a batch and then drains it. Both sides add 1 to m_sum per item,
 * so they do equal work. Setup creates the host before it takes Runloop.Instance, and runs both
 * warm batches before measuring.
 */
using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using Engine;
using Vek;

namespace Framework.Bench;

/// <summary>Worker results reaching the main thread: the run loop against a bare concurrent queue of actions.</summary>
[MemoryDiagnoser]
public class RunloopBenchmark
{
    private const int Producers = 4;
    private const int PerProducer = 1000;
    /// <summary>
    /// The batch is tied to the run loop's recycle limit, so changing that limit also changes the
    /// size of both warm benchmarks.
    /// </summary>
    private const int WarmBatch = Runloop.MaxRecycle;

    private EngineHost m_host = null!;
    private Runloop m_loop = null!;
    private WorkerCrew m_crew = null!;
    private readonly ConcurrentQueue<Action> m_bare = new();
    private Action m_bareItem = null!;
    private Action<int> m_postRunloop = null!;
    private Action<int> m_postBare = null!;
    /// <summary>
    /// Runs on across calls and is never reset; returning it gives each benchmark a result that
    /// depends on the work done.
    /// </summary>
    private long m_sum;

    private sealed class Progress : RunloopObserver
    {
        public RunloopBenchmark? Owner;
        public int Value;

        public override void Operate() => Owner!.m_sum += Value;

        /// <summary>
        /// Dropping Owner keeps a recycled item from holding on to the benchmark object.
        /// </summary>
        public override void Reset()
        {
            Owner = null;
            Value = 0;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
        m_loop = Runloop.Instance;
        m_crew = new WorkerCrew(Producers);
        m_bareItem = () => m_sum++;
        m_postRunloop = _ =>
        {
            for (var i = 0; i < PerProducer; i++)
            {
                // The fields are filled before Add, because the draining thread may run the item
                // as soon as it is posted.
                var item = Runloop.Create<Progress>()!;
                item.Owner = this;
                item.Value = 1;
                Runloop.Add(item);
            }
        };
        m_postBare = _ =>
        {
            for (var i = 0; i < PerProducer; i++)
                m_bare.Enqueue(m_bareItem);
        };
        // Warm the pool and the queue's storage.
        WarmRunloop();
        WarmBare();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_crew.Dispose();
        m_host.Dispose();
    }

    /// <summary>4 threads post 1000 items each while the main thread drains, as a frame does.</summary>
    [Benchmark(OperationsPerInvoke = Producers * PerProducer)]
    public long Runloop4Threads()
    {
        m_crew.Start(m_postRunloop);
        while (!m_crew.Finished)
            m_loop.Drain();
        // Items can arrive after the last Drain in the loop and before Finished turns true, so one
        // more pass is needed to handle all 4 * 1000 of them within this call.
        m_loop.Drain();
        return m_sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Producers * PerProducer)]
    public long ConcurrentQueue4Threads()
    {
        m_crew.Start(m_postBare);
        while (!m_crew.Finished)
            DrainBare();
        DrainBare();
        return m_sum;
    }

    /// <summary>A pool-sized batch on the main thread: shows the per-item cost with warm pools.</summary>
    [Benchmark(OperationsPerInvoke = WarmBatch)]
    public long RunloopWarmBatch() => WarmRunloop();

    [Benchmark(OperationsPerInvoke = WarmBatch)]
    public long ConcurrentQueueWarmBatch() => WarmBare();

    private long WarmRunloop()
    {
        for (var i = 0; i < WarmBatch; i++)
        {
            var item = Runloop.Create<Progress>()!;
            item.Owner = this;
            item.Value = 1;
            Runloop.Add(item);
        }
        m_loop.Drain();
        return m_sum;
    }

    private long WarmBare()
    {
        for (var i = 0; i < WarmBatch; i++)
            m_bare.Enqueue(m_bareItem);
        DrainBare();
        return m_sum;
    }

    private void DrainBare()
    {
        // Runs the actions on the calling thread until the queue is momentarily empty; producers
        // may still be adding more.
        while (m_bare.TryDequeue(out var action))
            action();
    }
}
