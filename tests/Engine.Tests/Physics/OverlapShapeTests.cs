namespace Engine.Tests.Physics;

// Shapes meet by their true outline, not by their world boxes.
public sealed class OverlapShapeTests : IDisposable
{
    private readonly PhysicsScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // The world boxes overlap in every case but the scaled one, so only the shapes decide.
    private bool Meet(Collider moving, Collider other, bool boundsOverlap = true)
    {
        PhysicsScope.Body(moving, kinematic: true);
        if (boundsOverlap)
            Assert.True(moving.Bounds.Intersects(other.Bounds));
        return m_scope.StepAndTake().Count > 0;
    }

    // Two unit boxes turned 45° about y, side by side along their shared diagonal: apart at 0.75, touching at 0.68.
    [Theory]
    [InlineData(0.75f, false)]
    [InlineData(0.68f, true)]
    public void Turned_boxes(float offset, bool meet)
    {
        var a = PhysicsScope.Box("a", Vector3.Zero, trigger: true, yaw: 45f);
        var b = PhysicsScope.Box("b", new Vector3(offset, 0f, offset), yaw: 45f);

        Assert.Equal(meet, Meet(b, a));
    }

    // A sphere just off, or just into, a face of a box turned 45°.
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(-0.05f, true)]
    public void Sphere_against_a_turned_box(float gap, bool meet)
    {
        var box = PhysicsScope.Box("box", Vector3.Zero, trigger: true, yaw: 45f);
        var sphere = PhysicsScope.Sphere("ball", box.Transform.Rotation * new Vector3(1f + gap, 0f, 0f));

        Assert.Equal(meet, Meet(sphere, box));
    }

    // The object's scale applies, and a negative size counts as its absolute value.
    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.6f, false)]
    public void Scaled_box_with_a_negative_size(float x, bool meet)
    {
        var box = PhysicsScope.Box("box", Vector3.Zero, new Vector3(-1f, 1f, 1f), trigger: true);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var sphere = PhysicsScope.Sphere("ball", new Vector3(x, 0f, 0f), 0.5f);

        Assert.Equal(meet, Meet(sphere, box, boundsOverlap: false));
    }

    // A capsule lying along x beside the corner of a box: its round end decides.
    [Theory]
    [InlineData(-0.05f, true)]
    [InlineData(0.05f, false)]
    public void Capsule_end_against_a_box_corner(float gap, bool meet)
    {
        var box = PhysicsScope.Box("box", Vector3.Zero, trigger: true);
        var obj = new SceneObject("capsule");
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleAxis.X;
        capsule.Radius = 0.5f;
        capsule.Height = 3f;
        // End cap centre sits diagonally off the box corner at (0.5, 0.5, 0).
        var d = (0.5f + gap) / MathF.Sqrt(2f);
        obj.Transform.Position = new Vector3(0.5f + d + 1f, 0.5f + d, 0f);

        Assert.Equal(meet, Meet(capsule, box));
    }

    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(1.05f, false)]
    public void Spheres(float distance, bool meet)
    {
        var a = PhysicsScope.Sphere("a", Vector3.Zero, trigger: true);
        var b = PhysicsScope.Sphere("b", new Vector3(distance * 0.6f, distance * 0.8f, 0f));

        Assert.Equal(meet, Meet(b, a));
    }
}
