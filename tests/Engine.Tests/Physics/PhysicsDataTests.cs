/*
 * Checks that physics components survive being written as template JSON, parsed and copied. A mesh
 * cannot travel inside that data, so it goes by its asset key: the constructor registers the key
 * and Resolver turns it back into the same instance. The first test also steps the world, to show
 * that a copy takes part in physics.
 */
namespace Engine.Tests.Physics;

public sealed class PhysicsDataTests : IDisposable
{
    private readonly PhysicsScope m_scope = new();
    private readonly Mesh m_mesh = Primitives.CreateQuad();

    /// <summary>
    /// Must be set before a template is written, since the key is what Resolver gets to find the
    /// mesh by.
    /// </summary>
    public PhysicsDataTests() => AssetKeys.Set(m_mesh, "meshes/quad");

    public void Dispose()
    {
        AssetKeys.Remove(m_mesh);
        m_scope.Dispose();
    }

    private sealed class Resolver(Mesh mesh) : IAssetResolver
    {
        public EngineObject? Resolve(string key, Type expectedType) => key == "meshes/quad" ? mesh : null;
    }

    // Colliders and bodies saved in a template come back with their settings and work in the copies made from it.
    [Fact]
    public void Collider_and_body_fields_round_trip_through_scene_data_and_copies_work()
    {
        var original = new SceneObject("gate");
        var box = original.AddComponent<BoxCollider>();
        box.Centre = new Vector3(0f, 0.5f, 0f);
        // The negative size has to come back as -1, not as its absolute value.
        box.Size = new Vector3(2f, -1f, 3f);
        box.IsTrigger = true;
        var sphere = original.AddComponent<SphereCollider>();
        sphere.Centre = new Vector3(1f, 2f, 3f);
        sphere.Radius = 0.25f;
        // Switched off, to show that the enabled state is saved too.
        sphere.Enabled = false;
        var capsule = original.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Direction) = (0.3f, 4f, CapsuleAxis.Z);
        original.AddComponent<MeshCollider>().Mesh = m_mesh;
        var body = original.AddComponent<RigidBody>();
        (body.IsKinematic, body.UseGravity, body.Mass) = (true, false, 3f);
        var json = SceneDataWriter.WriteTemplate(original);
        // Takes the original out of the scene, so the copy has to do the work in the later step.
        EngineObject.DestroyNow(original);

        var template = SceneData.Parse(json).CreateTemplate(new Resolver(m_mesh));
        var copy = EngineObject.Copy(template);

        var b = copy.GetComponent<BoxCollider>()!;
        Assert.Equal((new Vector3(0f, 0.5f, 0f), new Vector3(2f, -1f, 3f), true), (b.Centre, b.Size, b.IsTrigger));
        var s = copy.GetComponent<SphereCollider>()!;
        Assert.Equal((new Vector3(1f, 2f, 3f), 0.25f, false), (s.Centre, s.Radius, s.Enabled));
        var c = copy.GetComponent<CapsuleCollider>()!;
        // IsTrigger was set on the box alone, so the capsule must still have false.
        Assert.Equal((0.3f, 4f, CapsuleAxis.Z, false), (c.Radius, c.Height, c.Direction, c.IsTrigger));
        Assert.Same(m_mesh, copy.GetComponent<MeshCollider>()!.Mesh);
        var r = copy.GetComponent<RigidBody>()!;
        Assert.Equal((true, false, 3f), (r.IsKinematic, r.UseGravity, r.Mass));

        // Added after copying, so the saved data holds no listener.
        copy.AddComponent<Listener>();
        // The coin spans -0.5 to 0.5 in y and the gate's box 0 to 1, its centre being at 0.5, so
        // they overlap at once.
        PhysicsScope.Box("coin", Vector3.Zero, trigger: true);
        Assert.Contains("coin:enter:gate (Copy)", m_scope.StepAndTake());
    }

    // Outline paths are data: their points and threshold survive a template round trip, and bad indexes say what to do.
    [Fact]
    public void Outline_paths_round_trip_and_refuse_a_missing_path()
    {
        var original = new SceneObject("sticker");
        var outline = original.AddComponent<OutlinePaths2D>();
        // Makes two paths but fills just the second; path 0 must come back present and empty.
        outline.PathCount = 2;
        outline.SetPath(1, [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f)]);
        // Zero is a value to keep, not a sign that nothing was set.
        outline.DistanceThreshold = 0f;
        var json = SceneDataWriter.WriteTemplate(original);
        EngineObject.DestroyNow(original);

        var copy = EngineObject.Copy(SceneData.Parse(json).CreateTemplate(new Resolver(m_mesh)));
        var read = copy.GetComponent<OutlinePaths2D>()!;
        Assert.Equal((2, 0f), (read.PathCount, read.DistanceThreshold));
        Assert.Empty(read.GetPath(0));
        Assert.Equal([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f)], read.GetPath(1));
        // Valid indexes run from 0 to PathCount - 1, so 2 is the first one refused, with a message
        // that names PathCount.
        Assert.Contains("PathCount", Assert.Throws<ArgumentOutOfRangeException>(() => read.GetPath(2)).Message);
    }
}
