using BenchmarkDotNet.Attributes;
using Engine;
using Vek;

namespace Framework.Bench;

/// <summary>
/// One headless frame with 50 path meshes whose settings and paths do not change, against the same frame with none.
/// Each late pass only compares what the last build read, so the goal is no allocation and under 10 µs for all 50.
/// </summary>
[MemoryDiagnoser]
public class PathWrapperIdleBenchmark
{
    private const float FrameDelta = 1f / 30f;

    private EngineHost m_host = null!;

    [Params(0, 50)]
    public int WrapperCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
        for (var i = 0; i < WrapperCount; i++)
        {
            var obj = new SceneObject("Road" + i);
            obj.SetActive(false);
            obj.AddComponent<QoPathWrapper>();
            var path = obj.GetComponent<QoPathMagic>()!;
            path.autoStart = false;
            for (var k = 0; k < 8; k++)
                path.waypoints.Add(new Waypoint { position = new Vector3(k % 2, 0f, k * 3f) });
            obj.SetActive(true);
        }
        // The first frames build and hand over every mesh.
        for (var i = 0; i < 10; i++)
            m_host.Step(FrameDelta);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark]
    public void Frame() => m_host.Step(FrameDelta);
}
