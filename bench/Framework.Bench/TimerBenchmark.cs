using BenchmarkDotNet.Attributes;
using Engine;
using Vek;

namespace Framework.Bench;

/// <summary>
/// One headless frame at 30 frames a second with 600 endless scheduled events (intervals spread from 0.5 s to
/// 3.5 s, so a few fire every frame and the set stays steady) against the same frame with none scheduled.
/// The timer's share is the difference; the goal is under 10 µs per frame.
/// </summary>
[MemoryDiagnoser]
public class TimerBenchmark
{
    private const float FrameDelta = 1f / 30f;

    private EngineHost m_host = null!;
    private long m_calls;

    [Params(0, 600)]
    public int EventCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
        QoTimer.DestroyAll();
        Action tick = () => m_calls++;
        for (var i = 0; i < EventCount; i++)
            QoTimer.In(0.5f + (i * 0.005f), tick, 0, null);
        // Warm the frame and let the first due times pass.
        for (var i = 0; i < 300; i++)
            m_host.Step(FrameDelta);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        QoTimer.DestroyAll();
        m_host.Dispose();
    }

    [Benchmark]
    public void Frame() => m_host.Step(FrameDelta);
}
