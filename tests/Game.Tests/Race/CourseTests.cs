/*
 * Builds fences and arrow rows from small hand-made scenes and checks where the pieces end up.
 * AirWall reads its corner points from the children of PathParent and rebuilds a child group
 * called AirWall, with one segment per pair of neighbouring points. Arrow lays copies of its
 * template under a road tile. Both copy from inert templates, which the tests make by writing a
 * live object out and parsing it back.
 */
using Engine;

namespace Game.Tests.Race;

// The course-building tools: the fence of wall segments and the row of arrows.
public sealed class CourseTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Makes a wall ready for CreateFenceWall. The children P0, P1 and so on give the corners in
    /// child order, and their names become the segment names.
    /// </summary>
    private static AirWall Fence(bool isClose, params Vector3[] points)
    {
        var path = new SceneObject("Points");
        for (var i = 0; i < points.Length; i++)
        {
            var point = new SceneObject("P" + i);
            point.Transform.SetParent(path.Transform, false);
            point.Transform.Position = points[i];
        }
        var template = new SceneObject("wall");
        template.AddComponent<BoxCollider>();
        // The round trip through the writer and parser turns the live object into a template that
        // is not part of the scene. The live one is then destroyed at once, so that its collider
        // does not stay behind.
        var inert = SceneData.Parse(SceneDataWriter.WriteTemplate(template)).CreateTemplate();
        EngineObject.DestroyNow(template);
        var wall = new SceneObject("AirLeftPos").AddComponent<AirWall>();
        wall.PathParent = path;
        wall.IsClose = isClose;
        wall.airWallTemplate = inert;
        return wall;
    }

    private static readonly Vector3[] s_square = [new(0f, 0f, 0f), new(10f, 0f, 0f), new(10f, 0f, 10f), new(0f, 0f, 10f)];

    /// <summary>
    /// An open fence over n points has n - 1 segments. A closed one adds the segment from the last
    /// point back to the first, here P3-&gt;P0.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "P0->P1", "P1->P2", "P2->P3" })]
    [InlineData(true, new[] { "P0->P1", "P1->P2", "P2->P3", "P3->P0" })]
    public void A_fence_has_one_segment_per_pair_of_points_named_after_them(bool isClose, string[] names)
    {
        var wall = Fence(isClose, s_square);
        wall.CreateFenceWall();

        var group = wall.Transform.Find("AirWall")!;
        Assert.Equal(names, group.Children.Select(c => c.Owner.Name));
    }

    [Fact]
    public void A_segment_spans_its_points_plus_the_bare_size_from_2_below_to_8_above()
    {
        var wall = Fence(false, new Vector3(0f, 1f, 0f), new Vector3(10f, 1f, 0f));
        wall.CreateFenceWall();

        var segment = wall.Transform.Find("AirWall")!.GetChild(0);
        var block = segment.GetChild(0);
        // The points are 10 apart and the bare size adds 0.5, so the x scale is 10.5 while the
        // centre stays midway at 5. In height the block is measured from the points at y 1, so it
        // runs from -1 to 9.
        Assert.Equal(new Vector3(10.5f, 1f, 1f), block.LocalScale);
        Assert.Equal(new Vector3(5f, 1f, 0f), segment.Position);
        var bounds = block.Owner.GetComponent<BoxCollider>()!.Bounds;
        Assert.Equal(1f - 2f, bounds.min.y, 4);
        Assert.Equal(1f + 8f, bounds.max.y, 4);
    }

    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(0f, 10f)]
    [InlineData(-10f, 0f)]
    [InlineData(0f, -10f)]
    [InlineData(7f, 7f)]
    [InlineData(-7f, 7f)]
    public void A_segment_lies_along_its_points_whatever_their_direction(float dx, float dz)
    {
        var wall = Fence(false, Vector3.Zero, new Vector3(dx, 0f, dz));
        wall.CreateFenceWall();

        var segment = wall.Transform.Find("AirWall")!.GetChild(0);
        var along = new Vector3(dx, 0f, dz).Normalized;
        // The absolute value accepts a segment facing either way along its points. A wall looks
        // the same from both ends, and for some directions its right axis does point backwards.
        Assert.Equal(1f, MathF.Abs(Vector3.Dot(segment.Right, along)), 4);
    }

    // The yaw laid on the segment: its local x axis along the points for +x and +z ends, the reverse for -x.
    [Theory]
    [InlineData(10f, 0f, 0f)]
    [InlineData(0f, 10f, -90f)]
    [InlineData(0f, -10f, 90f)]
    [InlineData(10f, 10f, -45f)]
    [InlineData(-10f, 10f, 45f)]
    [InlineData(-10f, 0f, 0f)]
    public void The_wall_yaw_follows_the_left_handed_frame(float dx, float dz, float yaw) =>
        Assert.Equal(yaw, AirWall.WallYaw(Vector3.Zero, new Vector3(dx, 0f, dz)), 3);

    [Fact]
    public void Building_twice_leaves_one_group_and_too_few_points_build_nothing()
    {
        var wall = Fence(false, s_square);
        wall.CreateFenceWall();
        // The second build has to replace the first group. If it added to it, there would be two
        // groups or six segments.
        wall.CreateFenceWall();
        Assert.Single(wall.Transform.Children, c => c.Owner.Name == "AirWall");
        Assert.Equal(3, wall.Transform.Find("AirWall")!.ChildCount);

        // Closed with one point is the case that could yield a segment from P0 to itself. The
        // group is still made, but stays empty.
        var single = Fence(true, Vector3.Zero);
        single.CreateFenceWall();
        Assert.Equal(0, single.Transform.Find("AirWall")!.ChildCount);
    }

    [Fact]
    public void Arrow_init_lays_two_arrows_along_the_road_position_by_default()
    {
        var template = new SceneObject("arrow");
        var inert = SceneData.Parse(SceneDataWriter.WriteTemplate(template)).CreateTemplate();
        EngineObject.DestroyNow(template);
        var arrow = new SceneObject("SignCenterPos").AddComponent<Arrow>();
        arrow.directionTemplate = inert;
        var road = new SceneObject("tile");
        // The road is moved and turned so that local and world values differ. The arrows are read
        // in the road's own space, where they must sit at 0 and 1.8 with no rotation of their own.
        road.Transform.Position = new Vector3(3f, 0f, 3f);
        road.Transform.Rotation = Quaternion.Euler(0f, 90f, 0f);

        arrow.Init(road.Transform, Quaternion.Identity);

        Assert.Equal([0f, 1.8f], road.Transform.Children.Select(c => c.LocalPosition.z));
        Assert.All(road.Transform.Children, c => Assert.Equal(Quaternion.Identity, c.LocalRotation));
    }
}
