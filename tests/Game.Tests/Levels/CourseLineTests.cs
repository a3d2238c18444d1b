using ContentBuilder.GameContent.Levels;
using Engine;

namespace Game.Tests.Levels;

// The course's coordinates: distance along the centre line and offset to its right, round square corners.
public sealed class CourseLineTests
{
    // From (0, 0, -1) up +z to a right turn at s 20, along +x to a left turn at s 40, then up +z again.
    private static readonly CourseLine s_line = CourseLine.Through([new(0f, 0f, -1f), new(0f, 0f, 20f), new(20f, 0f, 20f), new(20f, 0f, 40f)], -1f);

    [Theory]
    [InlineData(5f, 0f, 0, 0f, 5f)]
    [InlineData(5f, -4f, 0, -4f, 5f)]
    [InlineData(25f, 4f, 1, 5f, 16f)] // right of a leg heading +x is -z
    [InlineData(45f, 2f, 2, 22f, 25f)]
    [InlineData(16.5f, 3f, 0, 3f, 16.5f)] // in the square, nearer the first leg's line
    [InlineData(22.5f, -3f, 1, 2.5f, 23f)] // past the corner on the outside, nearer the second leg's line
    [InlineData(-3f, 0f, 0, 0f, -3f)] // behind the start, the first leg runs on
    public void A_point_named_by_distance_and_offset_is_found_there_again(float s, float u, int leg, float x, float z)
    {
        var at = s_line.At(s, u);
        Assert.Equal(x, at.x, 3);
        Assert.Equal(z, at.z, 3);

        var (found, along, side) = s_line.Locate(at);
        Assert.Equal(leg, found);
        Assert.Equal(s, along, 3);
        Assert.Equal(u, side, 3);
    }

    [Fact]
    public void Points_in_line_make_one_leg_and_each_corner_is_named_by_its_distance()
    {
        var line = CourseLine.Through([new(0f, 0f, 0f), new(0f, 0f, 5f), new(0f, 0f, 10f), new(-6f, 0f, 10f)], 0f);

        Assert.Equal([0f, -90f], line.Legs.Select(l => MathF.Round(l.Heading, 3)));
        Assert.Equal([10f], line.Corners);
        Assert.Equal([new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 10f), new Vector3(-3f, 0f, 10f)], line.Between(2f, 13f).Select(p => new Vector3(MathF.Round(p.x, 3), 0f, MathF.Round(p.z, 3))));
        Assert.Equal(-90f, CourseLine.Turn(0f, 270f));
        Assert.Equal(180f, CourseLine.Turn(-90f, 90f));
    }
}
