/*
 * Times Scenes.Load on a scene rebuilt from JSON text. Setup registers Ticker as a saved type,
 * writes 500 objects to m_json and destroys them, so the source objects don't stay beside the
 * loaded ones. It then registers a builder under the name that LoadScene asks for.
 */
using BenchmarkDotNet.Attributes;

namespace Engine.Bench;

// Loading a 500-object scene from scene data: parse, build, set fields and wake.
[MemoryDiagnoser]
public class SceneLoadBenchmark
{
    private const int Count = 500;
    private EngineHost m_host = null!;
    private string m_json = "";

    [GlobalSetup]
    public void Setup()
    {
        m_host = EngineHost.Create();
        SavedTypes.Register<Ticker>();
        var roots = new List<SceneObject>();
        for (var i = 0; i < Count; i++)
        {
            var o = new SceneObject("o" + i);
            o.Transform.Position = new Vector3(i, 0, i * 0.5f);
            o.AddComponent<Ticker>().Frames = i;
            roots.Add(o);
        }
        m_json = SceneDataWriter.Write("bench", roots);
        foreach (var o in roots)
            EngineObject.DestroyNow(o);
        // Parsing sits inside the callback so that its cost counts as part of the load.
        Scenes.RegisterBuiltIn("bench", scene => SceneData.Parse(m_json).Populate(scene));
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark]
    public Scene LoadScene() => Scenes.Load("bench");
}
