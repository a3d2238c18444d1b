/*
 * Measures what the host's step adds to plain calls on the same Ticker components. Setup creates
 * the host before the scene objects, steps once, then captures the two callbacks of each ticker as
 * delegates. BareLoop walks those arrays, fixed callbacks first, while EngineFrame reaches the
 * tickers through the host.
 */
using BenchmarkDotNet.Attributes;

namespace Engine.Bench;

// One headless frame of 1,000 components (one fixed step each), against a bare loop over the same callbacks.
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Count = 1000;
    private EngineHost m_host = null!;
    private Action[] m_frame = null!;
    private Action[] m_fixed = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = EngineHost.Create();
        var tickers = new Ticker[Count];
        for (var i = 0; i < Count; i++)
            tickers[i] = new SceneObject("t" + i).AddComponent<Ticker>();
        m_host.Step(0.02f); // starts
        m_frame = tickers.Select(t => (Action)t.OnFrame).ToArray();
        m_fixed = tickers.Select(t => (Action)t.OnFixedStep).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark(Baseline = true)]
    public void BareLoop()
    {
        // Copying the field to a local keeps repeated field reads out of the baseline loop.
        var f = m_fixed;
        for (var i = 0; i < f.Length; i++) f[i]();
        var u = m_frame;
        for (var i = 0; i < u.Length; i++) u[i]();
    }

    [Benchmark]
    public void EngineFrame() => m_host.Step(0.02f);
}
