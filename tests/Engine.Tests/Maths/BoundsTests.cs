/*
 * Checks the axis-aligned box Bounds, which is built from a centre and a full size. The cases use
 * small boxes whose faces can be worked out by hand, and look closely at the edges: points on the
 * surface, boxes that just touch, and rays that start inside or point away.
 */
using Xunit;

namespace Engine.Tests.Maths;

public class BoundsTests
{
    [Fact]
    public void Corners_follow_centre_and_size()
    {
        var box = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));

        // Half the size lies on each side of the centre: in x, 1 - 1 = 0 and 1 + 1 = 2.
        Assert.Equal(new Vector3(0f, 0f, 0f), box.min);
        Assert.Equal(new Vector3(2f, 4f, 6f), box.max);
        Assert.Equal(new Vector3(1f, 2f, 3f), box.extents);
    }

    [Fact]
    public void Encapsulate_grows_just_enough()
    {
        // A box of zero size still counts as the point at the origin, so the origin stays inside
        // the grown box.
        var box = new Bounds(Vector3.Zero, Vector3.Zero);

        box.Encapsulate(new Vector3(2f, -1f, 0f));
        // This box spans -1 to 1 in x and y and 4 to 6 in z, which lowers min.x to -1 and lifts
        // max.z to 6.
        box.Encapsulate(new Bounds(new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f)));

        Assert.Equal(new Vector3(-1f, -1f, 0f), box.min);
        Assert.Equal(new Vector3(2f, 1f, 6f), box.max);
    }

    [Fact]
    public void Expand_adds_to_the_full_size()
    {
        var box = new Bounds(Vector3.Zero, Vector3.One);

        // The amount is shared by both sides, so each face moves out by only 0.5.
        box.Expand(1f);

        Assert.Equal(new Vector3(2f, 2f, 2f), box.size);
    }

    [Theory]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(1.001f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0f, true)]
    public void Contains_includes_the_surface(float x, float y, float z, bool expected)
    {
        Assert.Equal(expected, new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f)).Contains(new Vector3(x, y, z)));
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(2.01f, false)]
    [InlineData(0.5f, true)]
    public void Intersects_counts_touching_boxes(float offset, bool expected)
    {
        var a = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        var b = new Bounds(new Vector3(offset, 0f, 0f), new Vector3(2f, 2f, 2f));

        // Both boxes reach 1 from their centres, so at offset 2 their faces meet, and that counts
        // as a hit.
        Assert.Equal(expected, a.Intersects(b));
    }

    [Fact]
    public void ClosestPoint_clamps_onto_the_box()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));

        // Each axis is clamped alone: 5 becomes 1, 0.5 is inside and stays, and -9 becomes -1.
        Assert.Equal(new Vector3(1f, 0.5f, -1f), box.ClosestPoint(new Vector3(5f, 0.5f, -9f)));
    }

    [Theory]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, true, 4f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, true, 0f)]
    [InlineData(-5f, 3f, 0f, 1f, 0f, 0f, false, 0f)]
    [InlineData(5f, 0f, 0f, 1f, 0f, 0f, false, 0f)]
    [InlineData(-5f, -5f, 0f, 1f, 1f, 0f, true, 5.656854f)]
    [InlineData(-5f, -2.5f, 0f, 1f, 0.5f, 0f, true, 4.472136f)]
    public void IntersectRay_reports_the_entry_distance(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float distance)
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));

        bool result = box.IntersectRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float enter);

        Assert.Equal(hit, result);
        // The distance is a true length even for a direction that is not of unit length: from (-5,
        // -5) along (1, 1) the box is entered at (-1, -1), 4 * √2 = 5.657 away, not 4. A miss
        // gives 0, as does a start inside, so only the result tells them apart.
        MathAssert.Near(distance, enter, 1e-4f);
    }
}
