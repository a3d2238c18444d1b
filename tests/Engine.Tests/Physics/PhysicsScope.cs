/*
 * Sets up the world for the physics tests and builds their objects. Box and Sphere add a Listener
 * beside the collider, Step lets the physics run, and the listeners fill the static journal that
 * StepAndTake hands over and empties.
 */
namespace Engine.Tests.Physics;

// A fresh host with physics installed; Step runs exactly one fixed step per frame.
internal sealed class PhysicsScope : HeadlessScope
{
    /// <summary>
    /// The journal is static and outlives a scope, so its clearing is registered once for the type.
    /// </summary>
    static PhysicsScope() => StaticResets.Register(static () => Journal.Clear());

    public PhysicsScope()
    {
        PhysicsSystem.Install(Host);
    }

    // What the receivers heard, as "receiver:phase:other".
    public static List<string> Journal { get; } = new();

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.Step(Clock.FixedDeltaTime);
    }

    public List<string> StepAndTake()
    {
        Step();
        // Copied before the clear; returning Journal itself would hand back an emptied list.
        var heard = Journal.ToList();
        Journal.Clear();
        return heard;
    }

    /// <summary>
    /// A null size means a unit box, because Vector3.One cannot be a default value. Yaw is in
    /// degrees.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, float yaw = 0f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        obj.AddComponent<Listener>();
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        obj.AddComponent<Listener>();
        return sphere;
    }

    /// <summary>
    /// Box and Sphere leave an object without a body; this adds one, with gravity off unless asked
    /// for.
    /// </summary>
    public static RigidBody Body(Collider collider, bool kinematic, bool gravity = false)
    {
        var body = collider.Owner.AddComponent<RigidBody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }
}
