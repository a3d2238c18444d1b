/*
 * Times a host step with physics installed while kinematic bodies are moved through static
 * colliders. Setup installs physics before it creates any collider, builds the course, and keeps
 * the transforms of the racers and pieces. Step then writes new poses to those transforms and
 * steps the host. m_frame drives the poses and is never reset, so successive calls carry on along
 * the course.
 */
using BenchmarkDotNet.Attributes;

namespace Engine.Bench;

// One fixed step of a course-sized world: 300 static boxes and coin triggers along a 300-unit course and
// 6 kinematic racers walking it, each with a swinging trigger piece in front, moved by code between steps.
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Racers = 6;
    private EngineHost m_host = null!;
    private Transform[] m_racers = null!;
    private Transform[] m_pieces = null!;
    private int m_frame;

    [GlobalSetup]
    public void Setup()
    {
        m_host = EngineHost.Create();
        PhysicsSystem.Install(m_host);
        for (var i = 0; i < 300; i++)
        {
            var platform = new SceneObject("platform" + i);
            // The platforms cycle through six columns, x = 0, 3 to 15, which are the same x values
            // the racers use (r * 3).
            platform.Transform.Position = new Vector3((i % 6) * 3f, -1f, i);
            platform.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 0.9f);
            if (i % 3 == 0)
            {
                var coin = new SceneObject("coin" + i);
                coin.Transform.Position = new Vector3((i % 6) * 3f, 0.5f, i + 0.5f);
                var trigger = coin.AddComponent<SphereCollider>();
                trigger.IsTrigger = true;
                trigger.Radius = 0.3f;
            }
        }
        m_racers = new Transform[Racers];
        m_pieces = new Transform[Racers];
        for (var r = 0; r < Racers; r++)
        {
            var racer = new SceneObject("racer" + r);
            racer.AddComponent<CapsuleCollider>();
            racer.AddComponent<RigidBody>().IsKinematic = true;
            m_racers[r] = racer.Transform;
            var piece = new SceneObject("piece" + r);
            var box = piece.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.5f, 0.1f, 3f);
            piece.AddComponent<RigidBody>().IsKinematic = true;
            m_pieces[r] = piece.Transform;
        }
        // Ten unmeasured steps get first-time work done and leave m_frame at 10 before measuring
        // starts.
        for (var i = 0; i < 10; i++)
            Step();
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();

    [Benchmark]
    public void Step()
    {
        m_frame++;
        for (var r = 0; r < Racers; r++)
        {
            // Racers start 7 units apart and advance 0.1 a step, wrapping at 300. At m_frame 10,
            // racer 2 is at 1 + 14 = 15.
            var z = ((m_frame * 0.1f) + (r * 7f)) % 300f;
            m_racers[r].Position = new Vector3(r * 3f, 1f, z);
            m_pieces[r].Position = new Vector3(r * 3f, 0f, z + 2f);
            // The yaw climbs 3 degrees a step from -90 to 87, then jumps back, so the swing
            // repeats every 60 steps.
            m_pieces[r].Rotation = Quaternion.Euler(0f, (m_frame * 3f) % 180f - 90f, 0f);
        }
        m_host.Step(0.02f);
    }
}
