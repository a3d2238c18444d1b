using BenchmarkDotNet.Attributes;

namespace Engine.Bench;

// One headless frame (one fixed step) with 1,000 running tweens on 1,000 objects: moves, rotations and scales spread
// over the frame, late and fixed updates, looping forever so the set stays steady; against an empty frame.
[MemoryDiagnoser]
public class TweenBenchmark
{
    private const int Count = 1000;
    private EngineHost m_host = null!;

    [Params(0, Count)]
    public int TweenCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_host = EngineHost.Create();
        TweenSystem.Install(m_host);
        for (var i = 0; i < TweenCount; i++)
        {
            var t = new SceneObject("t" + i).Transform;
            var tween = (i % 3) switch
            {
                0 => t.LocalMoveTo(new Vector3(i, 1f, 0f), 0.5f).SetLoops(-1, LoopKind.Yoyo),
                1 => t.LocalRotateTo(new Vector3(0f, 0f, -30f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Incremental),
                _ => t.ScaleTo(1.2f, 0.7f).SetEase(Ease.OutElastic).SetLoops(-1, LoopKind.Restart),
            };
            tween.SetUpdate((TweenUpdate)(i % 3));
        }
        for (var i = 0; i < 10; i++)
            m_host.Step(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark]
    public void Frame() => m_host.Step(0.02f);
}
