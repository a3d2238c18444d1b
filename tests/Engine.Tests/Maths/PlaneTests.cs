/*
 * Checks Ray and Plane together, since Raycast measures its distance along the ray's unit
 * direction. The plane is a floor at height 1, so expected values can be read off the y
 * coordinates.
 */
using Xunit;

namespace Engine.Tests.Maths;

public class PlaneTests
{
    [Fact]
    public void Ray_normalises_its_direction()
    {
        var ray = new Ray(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 5f));

        Assert.Equal(Vector3.Forward, ray.Direction);
        Assert.Equal(new Vector3(1f, 0f, 3f), ray.GetPoint(3f));
    }

    [Fact]
    public void Distance_is_signed_by_the_normal()
    {
        // The normal has length 2 and must be normalised: height 3 is then 3 − 1 = 2 from the
        // plane, not 4.
        var floor = new Plane(new Vector3(0f, 2f, 0f), new Vector3(0f, 1f, 0f));

        Assert.Equal(-1f, floor.Distance);
        Assert.Equal(2f, floor.GetDistanceToPoint(new Vector3(5f, 3f, 5f)));
        Assert.True(floor.GetSide(new Vector3(0f, 1.5f, 0f)));
        Assert.False(floor.GetSide(new Vector3(0f, 0.5f, 0f)));
        Assert.Equal(new Vector3(5f, 1f, 5f), floor.ClosestPointOnPlane(new Vector3(5f, 3f, 5f)));
    }

    /// <summary>
    /// A plane behind the origin is a miss but still reports its signed distance, −4; a parallel
    /// ray reports 0. The slanted ray drops 2 units at 45°, so it travels 2√2.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, true, 4f)]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f, false, -4f)]
    [InlineData(0f, 5f, 0f, 1f, 0f, 0f, false, 0f)]
    [InlineData(0f, 3f, -2f, 0f, -1f, 1f, true, 2.828427f)]
    public void Raycast_reports_hits_in_front_only(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float enter)
    {
        var floor = new Plane(Vector3.Up, new Vector3(0f, 1f, 0f));

        bool result = floor.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float distance);

        Assert.Equal(hit, result);
        MathAssert.Near(enter, distance, 1e-4f);
    }
}
