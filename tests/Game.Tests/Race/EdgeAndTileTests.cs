/*
 * Checks the geometry along a path of points: edge lines beside it, direction tiles on it and rows
 * of wall blocks. CalculateEdge is a pure function from points and offset to shifted points.
 * DrawPath works on the state of RoadSign and its Arrow, and refills arrowList on each call. Wall
 * offers two ways in, Add and Init, which begin their rows at different places.
 */
using Engine;

namespace Game.Tests.Race;

// Edge lines, direction tiles and wall rows.
public sealed class EdgeAndTileTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose()
    {
        m_scope.Dispose();
    }

    private static readonly float s_r2 = MathF.Sqrt(2f);

    [Theory]
    [InlineData("0,0,0;0,0,10", 1f, "1,0,0;1,0,10")]                 // two points: both shifted sideways
    [InlineData("0,0,0;0,0,10;10,0,10", 2f, "2,0,0;2,0,8;10,0,8")]   // right turn, +d: the inner corner
    [InlineData("0,0,0;0,0,10;10,0,10", -2f, "-2,0,0;-2,0,12;10,0,12")] // -d: the outer corner
    [InlineData("0,0,0;0,0,5;0,0,10", 1f, "1,0,0;1,0,5;1,0,10")]     // in line: shifted like the ends
    public void Edge_lines_keep_the_offset_from_every_segment(string path, float offset, string expected)
    {
        // Reads points written as x,y,z and separated by semicolons, which lets whole paths be
        // given as attribute arguments.
        static Vector3[] Parse(string text) => text.Split(';').Select(p => p.Split(',').Select(float.Parse).ToArray()).Select(v => new Vector3(v[0], v[1], v[2])).ToArray();
        var edge = RoadSign.CalculateEdge(Parse(path), offset);
        var want = Parse(expected);
        Assert.Equal(want.Length, edge.Count);
        for (var i = 0; i < want.Length; i++)
            Assert.True((edge[i] - want[i]).Magnitude < 1e-4f, $"point {i}: {edge[i]} not {want[i]}");
        // Only the paths with a corner get this check; testing the length first keeps the index 2
        // away from the two-point path. A corner point moves off both segments at once, so for an
        // offset of 2 the distance from (0, 0, 10) to (2, 0, 8) is 2 * 1.414 = 2.828.
        if (want.Length == 3 && Parse(path)[2].x > 0f)
            Assert.Equal(MathF.Abs(offset) * s_r2, (edge[1] - Parse(path)[1]).Magnitude, 4);
        Assert.Empty(RoadSign.CalculateEdge([Vector3.Zero], 1f));
    }

    [Fact]
    public void Tiles_are_laid_per_segment_at_the_widened_spacing_and_a_second_call_lays_the_same()
    {
        // Announced before the one-point path further down logs this message.
        m_scope.Expect("navPath.Length < 2");
        var obj = new SceneObject("SignCenterPos");
        var arrow = obj.AddComponent<Arrow>();
        arrow.roadSignNum = 2;
        arrow.spaceOffset = 0.5f;
        var sign = obj.AddComponent<RoadSign>();
        sign.tileSpacing = 1f;
        sign.groudHeight = 0f;
        sign.directionTemplate = new SceneObject("tile");
        arrow.directionTemplate = new SceneObject("arrow");
        // The first segment is 6 long and the second 1.5. With the spacing of 1 widened to 2, the
        // first takes tiles at 0, 2 and 4 with none on its end point, and the second is too short
        // for any.
        sign.navPath = [new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 6f), new Vector3(1.5f, 0f, 6f)];
        sign.ResetPosY();
        var parent = new SceneObject("tiles").Transform;

        sign.DrawPath(SignEnum.kCenter, parent, 0f);
        Assert.Equal([0f, 2f, 4f], sign.arrowList.Select(t => t.Transform.Position.z));
        Assert.All(sign.arrowList, t => Assert.Equal(1f, t.Transform.Position.y, 4));
        Assert.All(sign.arrowList, t => Assert.Equal(2, t.Transform.ChildCount));
        // The second call must replace the three tiles, and tileSpacing must still read 1. Were
        // the widened value written back, each call would widen it further and lay fewer tiles.
        sign.DrawPath(SignEnum.kCenter, parent, 0f);
        Assert.Equal(3, sign.arrowList.Count);
        Assert.Equal(1f, sign.tileSpacing);

        // A path too short to draw still clears the tiles of the call before, so arrowList never
        // shows an outdated path.
        sign.navPath = [Vector3.Zero];
        sign.DrawPath(SignEnum.kCenter, parent, 0f);
        Assert.Empty(sign.arrowList);
        Assert.Equal(1, m_scope.Count("navPath.Length < 2"));
    }

    [Fact]
    public void Wall_rows_run_on_the_edge_from_the_start_or_beside_the_path_one_block_in()
    {
        var wall = new SceneObject("wall").AddComponent<Wall>();
        wall.airWallTemplate = new SceneObject("block");
        var right = new SceneObject("right").Transform;
        var left = new SceneObject("left").Transform;
        Vector3[] path = [new(0f, 0f, 0f), new(0f, 0f, 3f)];

        // Both rows have three blocks for a path 3 long, and both stand 5 to their side of it. Add
        // starts on the first point, giving z 0, 1, 2, whereas Init starts one block in, giving 1,
        // 2, 3.
        wall.Add([.. path], WallEnum.kRight, right);
        wall.Init(path, WallEnum.kLeft, left);

        Assert.Equal([(5f, 0f), (5f, 1f), (5f, 2f)], right.Children.Select(c => (c.Position.x, c.Position.z)));
        Assert.Equal([(-5f, 1f), (-5f, 2f), (-5f, 3f)], left.Children.Select(c => (c.Position.x, c.Position.z)));
        // Records the number of blocks per segment: one segment of length 3 gives the single entry
        // 3.
        wall.HowBlock(path);
        Assert.Equal([3], wall.m_block);
    }
}
