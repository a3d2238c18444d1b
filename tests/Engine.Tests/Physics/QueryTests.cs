/*
 * Checks rays and sphere sweeps against colliders: which are found, in what order, and with what
 * distance, point and normal. Most tests place objects and query at once, with no physics step
 * between, so queries must see the scene as it stands. Expected numbers follow from unit boxes and
 * spheres of radius 0.5, whose near side lies half a unit before their centre.
 */
namespace Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.Forward);
    private readonly PhysicsScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // Unit boxes along +z: near ones switched off, a trigger, two at the same place, and two on other layers.
    private static void BuildRow()
    {
        // Its face at 0.5 would be the nearest, so a query that failed to skip disabled colliders
        // would return it.
        PhysicsScope.Box("disabled", new Vector3(0f, 0f, 1f)).Enabled = false;
        // Here the collider stays enabled and its object is switched off, which must hide it as
        // well.
        PhysicsScope.Box("inactive", new Vector3(0f, 0f, 1.5f)).Owner.SetActive(false);
        PhysicsScope.Box("trigger", new Vector3(0f, 0f, 3f), trigger: true).Owner.Layer = 1;
        // Shares its place with the twin below, so a tie at 4.5 has to go to the one made first.
        PhysicsScope.Box("first", new Vector3(0f, 0f, 5f));
        PhysicsScope.Box("twin", new Vector3(0f, 0f, 5f));
        PhysicsScope.Box("far", new Vector3(0f, 0f, 10f)).Owner.Layer = 3;
        // Layer 31 is the sign bit of the mask: 1 << 31 is negative and must still match.
        PhysicsScope.Box("top", new Vector3(0f, 0f, 20f)).Owner.Layer = 31;
    }

    [Theory]
    [InlineData(-1, float.PositiveInfinity, "trigger", 2.5f)]
    [InlineData(1 << 0, float.PositiveInfinity, "first", 4.5f)]
    [InlineData(1 << 3, float.PositiveInfinity, "far", 9.5f)]
    [InlineData(1 << 31, float.PositiveInfinity, "top", 19.5f)]
    [InlineData((1 << 0) | (1 << 3), 4.5f, "first", 4.5f)]
    [InlineData(1 << 0, 4.4f, null, 0f)]
    [InlineData(0, float.PositiveInfinity, null, 0f)]
    public void Raycast_takes_the_nearest_on_the_mask_within_the_distance(int mask, float maxDistance, string? expected, float distance)
    {
        // Mask -1 has the bits of all layers set and 0 has none. The distance limit is inclusive:
        // a face at 4.5 is hit with 4.5 and missed with 4.4.
        BuildRow();

        var found = PhysicsWorld.Raycast(Forward, out var hit, maxDistance, mask);

        Assert.Equal(expected, found ? hit.Collider.Name : null);
        if (found)
        {
            Assert.Equal(distance, hit.Distance, 1e-4f);
            Assert.Equal(new Vector3(0f, 0f, distance), hit.Point);
            Assert.Equal(Vector3.Back, hit.Normal);
            Assert.Same(hit.Collider.Transform, hit.Transform);
        }
    }

    [Fact]
    public void RaycastAll_lists_each_collider_once_in_creation_order_and_the_sorted_form_nearest_first()
    {
        // Made before the row and at the same place as the row's own "far", so creation order and
        // distance order differ.
        PhysicsScope.Box("far", new Vector3(0f, 0f, 10f));
        BuildRow();

        Assert.Equal(["far", "trigger", "first", "twin", "far", "top"], PhysicsWorld.RaycastAll(Forward).Select(h => h.Collider.Name));
        var sorted = PhysicsWorld.RaycastAllSorted(Forward);
        Assert.Equal(["trigger", "first", "twin", "far", "far", "top"], sorted.Select(h => h.Collider.Name));
        // Both lie at 9.5; the lower id shows that the sort keeps the earlier one in front.
        Assert.True(sorted[3].Collider.InstanceId < sorted[4].Collider.InstanceId);
    }

    [Fact]
    public void Queries_follow_objects_moved_since_the_last_step_and_skip_objects_being_destroyed()
    {
        var box = PhysicsScope.Box("box", new Vector3(0f, 0f, 5f));
        // No step follows the move, so 7.5 (8 less half a box) proves that the new place is used;
        // the old one would give 4.5.
        box.Transform.Position = new Vector3(0f, 0f, 8f);

        Assert.True(PhysicsWorld.Raycast(Forward, out var hit));
        Assert.Equal(7.5f, hit.Distance, 1e-4f);

        // Destroy is not DestroyNow, yet the object must be gone from queries right away.
        EngineObject.Destroy(box.Owner);
        Assert.False(PhysicsWorld.Raycast(Forward, out _));
    }

    public enum Shape
    {
        TurnedBox,
        Sphere,
        Capsule,
        ScaledSphere,
    }

    // Each shape hit straight on, from outside, and missed when the ray starts inside it.
    [Theory]
    [InlineData(Shape.TurnedBox, 0.2f, 4.4928932f, 0.70710677f, 0f, -0.70710677f)]
    [InlineData(Shape.Sphere, 0f, 4.5f, 0f, 0f, -1f)]
    [InlineData(Shape.Capsule, 0f, 4.5f, 0f, 0f, -1f)]
    [InlineData(Shape.ScaledSphere, 0f, 4f, 0f, 0f, -1f)]
    public void Shapes_report_distance_and_normal_and_a_ray_from_inside_misses(Shape shape, float x, float distance, float nx, float ny, float nz)
    {
        var ray = new Ray(new Vector3(x, 0f, 0f), Vector3.Forward);
        var obj = new SceneObject("target");
        obj.Transform.Position = new Vector3(0f, 0f, 5f);
        // The plain and the scaled sphere use the same collider and differ in the object's scale.
        Collider collider = shape switch
        {
            Shape.TurnedBox => obj.AddComponent<BoxCollider>(),
            Shape.Capsule => obj.AddComponent<CapsuleCollider>(),
            _ => obj.AddComponent<SphereCollider>(),
        };
        // The turned box points a corner at the ray, √0.5 ≈ 0.7071 before its centre. At x = 0.2
        // the slanted side has receded by 0.2, so the distance is 5 - (0.7071 - 0.2) = 4.4929.
        if (shape == Shape.TurnedBox)
            obj.Transform.Rotation = Quaternion.Euler(0f, 45f, 0f);
        // Lying across the ray, the capsule is met on its side, one radius before the centre.
        if (collider is CapsuleCollider capsule)
            capsule.Direction = CapsuleAxis.X;
        // A sphere takes its largest scale and stays round: 0.5 * 2 = 1, so it is hit at 4.
        if (shape == Shape.ScaledSphere)
            obj.Transform.LocalScale = new Vector3(1f, 2f, 1f);

        Assert.True(PhysicsWorld.Raycast(ray, out var hit));
        Assert.Equal(distance, hit.Distance, 1e-4f);
        Assert.True((hit.Normal - new Vector3(nx, ny, nz)).Magnitude < 1e-4f, hit.Normal.ToString("F4"));
        Assert.False(PhysicsWorld.Raycast(new Ray(obj.Transform.Position, Vector3.Forward), out _));
        // The limit is tried just short of the surface and just past it.
        Assert.False(collider.Raycast(ray, out _, distance - 0.01f));
        Assert.True(collider.Raycast(ray, out _, distance + 0.01f));
    }

    // A quad facing the ray: the hit carries the texture coordinate of the point, interpolated across the triangle.
    [Fact]
    public void A_mesh_collider_hit_gives_the_texture_coordinate_and_its_back_is_not_hit()
    {
        var quad = new SceneObject("quad");
        quad.Transform.Position = new Vector3(0f, 0f, 5f);
        // Doubled, the quad spans -1 to 1. The point (0.5, -0.5) is then (0.25, -0.25) in its own
        // space, and counting from the lower left corner gives (0.75, 0.25).
        quad.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        quad.AddComponent<MeshFilter>().SharedMesh = Primitives.CreateQuad();
        // Given no mesh of its own, the collider uses the one from the mesh filter.
        var collider = quad.AddComponent<MeshCollider>();

        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(0.5f, -0.5f, 0f), Vector3.Forward), out var hit));
        Assert.Same(collider, hit.Collider);
        Assert.Equal(5f, hit.Distance, 1e-4f);
        Assert.Equal(new Vector2(0.75f, 0.25f), hit.TextureCoord);
        Assert.Equal(Vector3.Back, hit.Normal);
        Assert.False(PhysicsWorld.Raycast(new Ray(new Vector3(0.5f, -0.5f, 10f), Vector3.Back), out _));
        Assert.False(PhysicsWorld.Raycast(new Ray(new Vector3(1.1f, 0f, 0f), Vector3.Forward), out _));

        // Setting null takes the shape away, although the filter still has its mesh.
        collider.Mesh = null;
        Assert.False(PhysicsWorld.Raycast(new Ray(new Vector3(0.5f, -0.5f, 0f), Vector3.Forward), out _));
    }

    [Fact]
    public void A_sphere_cast_starting_inside_reports_distance_zero_at_its_origin()
    {
        PhysicsScope.Box("box", new Vector3(0f, 0f, 5f));
        // The face is at 4.5 and the sphere reaches to 4.7, so it overlaps the box before it
        // moves.
        var origin = new Vector3(0f, 0f, 4.2f);

        Assert.True(PhysicsWorld.SphereCast(new Ray(origin, Vector3.Forward), 0.5f, out var hit));

        Assert.Equal((0f, origin), (hit.Distance, hit.Point));
        // A plain ray that starts inside misses, unlike the sweep above.
        Assert.False(PhysicsWorld.Raycast(new Ray(new Vector3(0f, 0f, 5f), Vector3.Forward), out _));
    }

    // A sphere of radius 0.5 swept along z beside a unit box: it meets a face head on, or the round edge off to the side.
    [Theory]
    [InlineData(0f, 4f, 0f, 0f, -1f)]
    [InlineData(0.8f, 4.1f, 0.6f, 0f, -0.8f)]
    public void A_sphere_cast_meets_faces_and_rounded_edges(float x, float distance, float nx, float ny, float nz)
    {
        PhysicsScope.Box("box", Vector3.Zero);

        // Head on, the centre stops at z = -1, which is 4 from the start. At x = 0.8 it passes 0.3
        // beside the edge and touches when 0.4 before it (0.3² + 0.4² = 0.5²), so it stops at -0.9
        // after 4.1, with normal (0.3, 0, -0.4) / 0.5.
        Assert.True(PhysicsWorld.SphereCast(new Ray(new Vector3(x, 0f, -5f), Vector3.Forward), 0.5f, out var hit));

        Assert.Equal(distance, hit.Distance, 1e-3f);
        Assert.True((hit.Normal - new Vector3(nx, ny, nz)).Magnitude < 1e-3f, hit.Normal.ToString("F4"));
        Assert.Equal(0f, ShapeDistance(hit), 1e-3f);
    }

    // Onto the ground plane from above: the sphere stops one radius over the triangles, and the mesh holder's mesh is taken.
    [Fact]
    public void A_sphere_cast_meets_mesh_triangles()
    {
        var ground = new SceneObject("ground");
        // Turning about y leaves the ground level, so the expected values stay plain while the
        // triangles lie at an angle.
        ground.Transform.Rotation = Quaternion.Euler(0f, 30f, 0f);
        ground.AddComponent<MeshFilter>().SharedMesh = Primitives.CreatePlane(10f, 2);
        ground.AddComponent<MeshCollider>();

        Assert.True(PhysicsWorld.SphereCast(new Ray(new Vector3(1f, 5f, 2f), Vector3.Down), 0.5f, out var hit));

        // The distance is how far the centre travels, 5 - 0.5, while the point lies on the ground.
        Assert.Equal(4.5f, hit.Distance, 1e-4f);
        Assert.True((hit.Point - new Vector3(1f, 0f, 2f)).Magnitude < 1e-4f, hit.Point.ToString("F5"));
        Assert.True((hit.Normal - Vector3.Up).Magnitude < 1e-4f, hit.Normal.ToString("F5"));
        // From below, the sweep meets the back of the triangles and passes.
        Assert.False(PhysicsWorld.SphereCast(new Ray(new Vector3(1f, -5f, 2f), Vector3.Up), 0.5f, out _));
    }

    [Fact]
    public void Sphere_cast_ties_go_to_the_first_made_and_all_hits_are_listed()
    {
        // Made before "a", so the order cannot come from the names.
        PhysicsScope.Sphere("b", new Vector3(0f, 0f, 5f));
        PhysicsScope.Sphere("a", new Vector3(0f, 0f, 5f));
        PhysicsScope.Sphere("side", new Vector3(3f, 0f, 5f));

        Assert.True(PhysicsWorld.SphereCast(Forward, 0.5f, out var hit));
        // The centres are 5 apart and the radii add up to 1, so the spheres touch after 4.
        Assert.Equal(("b", 4f), (hit.Collider.Name, hit.Distance));
        Assert.Equal(["b", "a"], PhysicsWorld.SphereCastAll(Forward, 0.5f).Select(h => h.Collider.Name));
        // "side" stands 3 off the path: 0.5 + 0.5 falls short of it, 2.6 + 0.5 reaches it.
        Assert.Equal(["b", "a", "side"], PhysicsWorld.SphereCastAll(Forward, 2.6f).Select(h => h.Collider.Name));
    }

    // The hit point lies on the collider's surface.
    private static float ShapeDistance(RayHit hit) => (hit.Collider.ClosestPoint(hit.Point) - hit.Point).Magnitude;
}
